namespace Quelt.Bingo.Foundation;

/// <summary>A pair of whole bounds; <see cref="GetRandomValue"/> picks between them, both included.</summary>
public struct RangedInt(int min, int max)
{
    public int minValue = min;
    public int maxValue = max;

    // Drawn from the game's generator, so a seeded run picks the same values.
    public readonly int GetRandomValue() => GameRandom.Range(minValue, maxValue + 1);
}
