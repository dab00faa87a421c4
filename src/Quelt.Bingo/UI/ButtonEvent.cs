/*
 * Keeps listeners in the order they were added and calls them in that order, with or without a
 * value. Null listeners are ignored on adding and removing, while one added twice is called twice.
 */
namespace Quelt.Bingo.UI;

/// <summary>An ordered list of listeners with no argument.</summary>
public sealed class ButtonEvent
{
    readonly List<Action> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action? listener)
    {
        if (listener != null) listeners.Add(listener);
    }

    public void RemoveListener(Action? listener)
    {
        // Takes out only the first match, so a listener added twice remains once.
        if (listener != null) listeners.Remove(listener);
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // Looping over a copy lets a listener add or remove listeners while running; such changes
        // count from the next Invoke. An exception from one listener keeps the later ones from
        // being called.
        foreach (var l in listeners.ToArray()) l();
    }
}

/// <summary>An ordered list of listeners that receive one value.</summary>
public sealed class ButtonEvent<T>
{
    readonly List<Action<T>> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action<T>? listener)
    {
        if (listener != null) listeners.Add(listener);
    }

    public void RemoveListener(Action<T>? listener)
    {
        if (listener != null) listeners.Remove(listener);
    }

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray()) l(value);
    }
}
