namespace Quelt.Bingo.Slots;

/// <summary>
/// The slot library's draws: the game's generator, or, with a seed set, a private stream of its own that replays
/// from the seed and leaves the game's sequence as it was.
/// </summary>
public static class SlotsRandom
{
    static bool seedSet;
    static int seed;
    static RandomState currState;

    public static bool IsSeedSet => seedSet;

    public static int CurrentSeed => seedSet ? seed : 0;

    public static void SetSeed(int newSeed)
    {
        if (newSeed == 0)
        {
            UnSetSeed();
            return;
        }
        var global = GameRandom.State;
        GameRandom.InitState(newSeed);
        currState = GameRandom.State;
        GameRandom.State = global;
        seed = newSeed;
        seedSet = true;
    }

    public static void UnSetSeed()
    {
        seedSet = false;
        seed = 0;
    }

    public static int Range(int minInclusive, int maxExclusive)
    {
        if (!seedSet) return GameRandom.Range(minInclusive, maxExclusive);
        var global = GameRandom.State;
        GameRandom.State = currState;
        var value = GameRandom.Range(minInclusive, maxExclusive);
        currState = GameRandom.State;
        GameRandom.State = global;
        return value;
    }
}
