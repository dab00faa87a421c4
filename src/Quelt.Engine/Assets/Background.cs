namespace Quelt.Engine.Assets;

/// <summary>
/// Loads that finish in a later frame, on the main loop. The slow part runs on a worker thread in a window;
/// headless, on virtual time, it runs at once, so a seed and a script replay to the same frame.
/// </summary>
internal static class Background
{
    public static Task<TResult> Load<TWork, TResult>(Func<TWork> work, Func<TWork, TResult> finish)
    {
        var done = new TaskCompletionSource<TResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (AppInfo.Headless) Deliver(Capture(work), finish, done);
        else Task.Run(() => Deliver(Capture(work), finish, done));
        return done.Task;
    }

    static (TWork? Value, Exception? Error) Capture<TWork>(Func<TWork> work)
    {
        try { return (work(), null); }
        catch (Exception e) { return (default, e); }
    }

    static void Deliver<TWork, TResult>((TWork? Value, Exception? Error) outcome, Func<TWork, TResult> finish, TaskCompletionSource<TResult> done) =>
        MainLoop.Post(() =>
        {
            if (outcome.Error != null) { done.SetException(outcome.Error); return; }
            try { done.SetResult(finish(outcome.Value!)); }
            catch (Exception e) { done.SetException(e); }
        });
}
