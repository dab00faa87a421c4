namespace Quelt.Bingo.Quests;

/// <summary>
/// An ordered list of callbacks: a callback already listed (same target and method) is not added again, and the
/// list is called on a snapshot, so listeners may remove themselves or others while it runs.
/// </summary>
public sealed class ListenerList<T>
{
    readonly List<Action<T>> listeners = [];

    public int Count => listeners.Count;

    public bool Contains(Action<T> listener) => listeners.Contains(listener);

    public void Add(Action<T> listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void Remove(Action<T> listener) => listeners.Remove(listener);

    public void Clear() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray()) listener(value);
    }
}
