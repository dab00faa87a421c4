namespace Quelt.Bingo.Foundation;

/// <summary>
/// What the event classes share: the list of those that have been used, so that one call forgets the listeners of
/// all of them without the caller knowing which events a run touched.
/// </summary>
public static class GEventBus
{
    static readonly Lock gate = new();
    static readonly List<Action> clears = [];

    /// <summary>Notes an event class's way of forgetting its listeners; each class notes itself once, on first use.</summary>
    internal static void Track(Action clearListeners)
    {
        lock (gate) clears.Add(clearListeners);
    }

    /// <summary>Forgets the listeners of every event class used so far.</summary>
    public static void ResetForTests()
    {
        Action[] all;
        lock (gate) all = [.. clears];
        foreach (var clear in all) clear();
    }
}
