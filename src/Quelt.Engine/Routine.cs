using System.Collections;

namespace Quelt.Engine;

/// <summary>A running routine: a handle to stop it and to tell whether it has ended.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal bool ResumeAtEndOfFrame;

    internal Routine(Component? owner) => Owner = owner;

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Stack.Clear();
        Waiting = null;
    }

    internal void End() => Stop();
}
