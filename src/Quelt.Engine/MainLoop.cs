using System.Collections.Concurrent;

namespace Quelt.Engine;

/// <summary>
/// The main loop's queue. Work posted from any thread runs at the start of the next frame, on the main thread;
/// <c>await</c> in game code resumes here because the loop installs <see cref="Context"/> on its thread.
/// </summary>
public static class MainLoop
{
    static readonly ConcurrentQueue<Action> queue = new();
    static int mainThreadId = Environment.CurrentManagedThreadId;

    public static SynchronizationContext Context { get; } = new LoopContext();

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public static void Post(Action action) => queue.Enqueue(action);

    /// <summary>Runs now when on the main thread, else at the start of the next frame.</summary>
    public static void Run(Action action)
    {
        if (IsMainThread) action();
        else queue.Enqueue(action);
    }

    /// <summary>Makes this thread the main one; with <paramref name="installContext"/> its awaits resume on the loop.</summary>
    internal static void BindToCurrentThread(bool installContext = true)
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        if (installContext) SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    internal static void Drain()
    {
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var action); i++)
        {
            var mark = FrameProfile.Mark();
            try { action(); }
            catch (Exception e) { Diagnostics.Report(e, "main-loop callback"); }
            FrameProfile.NoteIfSlow(mark, "a main-loop callback", action.Target);
        }
    }

    public static int Pending => queue.Count;

    sealed class LoopContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue(() => d(state));

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (IsMainThread) { d(state); return; }
            using var done = new ManualResetEventSlim();
            queue.Enqueue(() => { try { d(state); } finally { done.Set(); } });
            done.Wait();
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
