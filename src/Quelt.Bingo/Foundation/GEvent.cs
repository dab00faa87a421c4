namespace Quelt.Bingo.Foundation;

/// <summary>
/// Base of every event of the event bus: <c>class GEvent_X : GEvent&lt;GEvent_X&gt;</c>. Each event class has one
/// listener list for the whole game; <see cref="FireEvent"/> delivers the object synchronously to a snapshot of it,
/// in registration order. An event object fires once, so a listener cannot re-fire what it is handling.
/// </summary>
public abstract class GEvent<T> where T : GEvent<T>
{
    public delegate void EventListener(T e);

    // Swapped whole on every change, so a fire in progress keeps its snapshot and no lock is needed.
    static EventListener[] listeners = [];

    // Runs once per event class, before its first use: the bus can then clear this class with all the others.
    static GEvent() => GEventBus.Track(ClearListeners);

    /// <summary>Free text for whoever reads a trace of the events.</summary>
    public string Description = "";

    public bool UserEvent = true;

    bool hasFired;

    public bool HasFired => hasFired;

    /// <summary>True when nobody listens to this event class.</summary>
    public static bool isNull => Volatile.Read(ref listeners).Length == 0;

    /// <summary>Appends a listener; one registered twice is called twice.</summary>
    public static void RegisterListener(EventListener listener) => Swap(old => [.. old, listener]);

    /// <summary>Removes the most recent registration of an equal listener (same method on the same object).</summary>
    public static void UnregisterListener(EventListener listener) => Swap(old =>
    {
        var at = Array.LastIndexOf(old, listener);
        return at < 0 ? old : [.. old[..at], .. old[(at + 1)..]];
    });

    static void Swap(Func<EventListener[], EventListener[]> change)
    {
        while (true)
        {
            var old = Volatile.Read(ref listeners);
            var updated = change(old);
            if (ReferenceEquals(updated, old) || Interlocked.CompareExchange(ref listeners, updated, old) == old) return;
        }
    }

    /// <summary>Delivers this object to every listener; a listener's exception reaches the caller and ends the fire.</summary>
    public void FireEvent()
    {
        if (hasFired) throw new InvalidOperationException("This event has already fired, to prevent infinite loops you can't refire an event");
        hasFired = true;
        var snapshot = Volatile.Read(ref listeners);
        foreach (var listener in snapshot)
        {
            // Profiled, a listener that holds its frame up is named, so a slow frame tells which of them it was.
            var mark = FrameProfile.Mark();
            listener((T)this);
            if (mark != 0) FrameProfile.NoteIfSlow(mark, typeof(T).Name, listener.Target ?? listener.Method.DeclaringType);
        }
    }

    /// <summary>Forgets every listener of this event class; for a test that clears one class on purpose (the one reset clears them all).</summary>
    public static void ClearListeners() => Volatile.Write(ref listeners, []);
}
