namespace Quelt.Engine;

/// <summary>
/// A private generator whose sequence depends only on its seed: the same on every run and machine, so players who
/// share a seed (an online match's ball order) draw the same numbers. Seeds are integers in [1, 999999999).
/// </summary>
public sealed class SeededRandom
{
    RandomState state;

    public SeededRandom(int seed)
    {
        Seed = seed;
        state = RandomState.FromSeed(seed);
    }

    public int Seed { get; }

    /// <summary>Uniform in [min, maxExclusive); min when the range is empty.</summary>
    public int Next(int min, int maxExclusive) => state.Range(min, maxExclusive);

    public int Next(int maxExclusive) => state.Range(0, maxExclusive);

    /// <summary>Shuffles in place, forward: for i from 0, swaps item i with a uniform index in [i, n).</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var j = Next(i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
