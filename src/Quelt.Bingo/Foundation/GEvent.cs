namespace Quelt.Bingo.Foundation;

/// <summary>
/// Base of the event bus's events: each event class has one listener list shared by the whole app, and an event
/// object fires once, synchronously, to the listeners registered at that moment.
/// </summary>
public abstract class GEvent<T> where T : GEvent<T>
{
    public delegate void EventListener(T e);

    static EventListener[] listeners = [];

    public string Description = "";
    public bool UserEvent = true;
    bool hasFired;

    public static bool isNull => listeners.Length == 0;

    public static void RegisterListener(EventListener listener)
    {
        EventListener[] current, next;
        do
        {
            current = listeners;
            next = [.. current, listener];
        } while (Interlocked.CompareExchange(ref listeners, next, current) != current);
    }

    public static void UnregisterListener(EventListener listener)
    {
        EventListener[] current, next;
        do
        {
            current = listeners;
            var index = Array.LastIndexOf(current, listener);
            if (index < 0) return;
            next = [.. current[..index], .. current[(index + 1)..]];
        } while (Interlocked.CompareExchange(ref listeners, next, current) != current);
    }

    public virtual void FireEvent()
    {
        if (hasFired) throw new InvalidOperationException("This event has already fired, to prevent infinite loops you can't refire an event");
        hasFired = true;
        foreach (var listener in listeners) listener((T)this);
    }
}
