namespace Quelt.Engine;

/// <summary>
/// Awaitable waits on the engine's clocks. They complete on the main loop during the routine phase of a later
/// frame, so an <c>await</c> resumes there. Game code uses these, never the thread pool's timers.
/// </summary>
public static class GameTask
{
    sealed record Waiter(TaskCompletionSource Done, Func<bool> Ready);

    static readonly List<Waiter> waiters = [];

    /// <summary>Waits the given milliseconds of scaled game time (real time when <paramref name="realtime"/>).</summary>
    public static Task Delay(int milliseconds, bool realtime = false)
    {
        var due = (realtime ? Time.Realtime : Time.Now) + milliseconds / 1000.0;
        return realtime ? Add(() => Time.Realtime >= due) : Add(() => Time.Now >= due);
    }

    public static Task Delay(TimeSpan span, bool realtime = false) => Delay((int)span.TotalMilliseconds, realtime);

    public static Task NextFrame() => Frames(1);

    public static Task Frames(int frames)
    {
        var due = Time.FrameCount + frames;
        return Add(() => Time.FrameCount >= due);
    }

    public static Task Until(Func<bool> condition) => Add(condition);

    static Task Add(Func<bool> ready)
    {
        var tcs = new TaskCompletionSource();
        waiters.Add(new Waiter(tcs, ready));
        return tcs.Task;
    }

    public static int Count => waiters.Count;

    internal static void RunFrame()
    {
        if (waiters.Count == 0) return;
        var n = waiters.Count;
        for (var i = 0; i < n && i < waiters.Count; i++)
        {
            var w = waiters[i];
            bool ready;
            try { ready = w.Ready(); }
            catch (Exception e) { Diagnostics.Report(e, "wait condition"); w.Done.TrySetException(e); continue; }
            if (ready) w.Done.TrySetResult();
        }
        waiters.RemoveAll(static w => w.Done.Task.IsCompleted);
    }

    internal static void Reset() => waiters.Clear();
}
