namespace Quelt.Engine;

/// <summary>
/// One frame, in order: time; the main-loop queue; input (pointer events reach their handlers); Start of new
/// components; Update; routines and game-time waits; LateUpdate; layout and drawing by the host's surface;
/// end-of-frame routines; due scene loads. While suspended only time and the main-loop queue run.
/// </summary>
public static class GameLoop
{
    public static bool Suspended { get; set; }

    /// <summary>
    /// An element that holds the screen with the game suspended under it, as a full-screen ad does on a phone:
    /// game time stands still and no other component, routine, wait or scene load runs, while input, layout and
    /// drawing go on so that the element can be watched and closed. It reads real time (<see cref="Time.Realtime"/>).
    /// Cleared when the element is destroyed; the first frame after it counts one frame's time at most.
    /// </summary>
    public static Element? Exclusive { get; set; }

    static bool wasExclusive;

    const double ResumedFrameSeconds = 1.0 / 60.0;

    public static bool QuitRequested { get; private set; }

    public static void Initialize()
    {
        MainLoop.BindToCurrentThread();
        // The SVG reader costs a noticeable pause on first use: pay it on a worker while the game starts.
        _ = Rendering.Sprite.Warm();
    }

    /// <summary>Runs one frame. <paramref name="draw"/> draws the scenes onto the host's surface, or is null.</summary>
    public static void Frame(double realSeconds, Action? draw = null)
    {
        if (Exclusive is { IsDestroyed: true }) Exclusive = null;
        var exclusive = Exclusive;
        // Game time resumes with one frame's worth; the calendar clock keeps all the time that passed.
        var resumed = exclusive == null && wasExclusive && !Suspended;
        wasExclusive = exclusive != null;
        Time.Advance(realSeconds, Suspended || exclusive != null, resumed ? ResumedFrameSeconds : double.MaxValue);
        using (FrameProfile.Measure(FrameCost.Scripts)) MainLoop.Drain();
        if (Suspended) return;
        using (FrameProfile.Measure(FrameCost.Scripts))
        {
            var mark = FrameProfile.Mark();
            Input.ApplyFrame();
            FrameProfile.NoteIfSlow(mark, "input", "the pointer and the keys' handlers");
        }
        if (exclusive != null)
        {
            ExclusiveFrame(exclusive, draw);
            return;
        }
        using (FrameProfile.Measure(FrameCost.Scripts))
        {
            Hooks.RunStarts();
            Hooks.RunUpdates(late: false);
            Routines.RunFrame(atEndOfFrame: false);
            GameTask.RunFrame();
            Hooks.RunUpdates(late: true);
        }
        if (draw != null)
        {
            try { draw(); }
            catch (Exception e) { Diagnostics.Report(e, "drawing"); }
        }
        using (FrameProfile.Measure(FrameCost.Scripts)) Routines.RunFrame(atEndOfFrame: true);
        using (FrameProfile.Measure(FrameCost.SceneLoad)) Scenes.ApplyPending();
    }

    static void ExclusiveFrame(Element exclusive, Action? draw)
    {
        Hooks.RunStarts(exclusive);
        Hooks.RunUpdates(late: false, exclusive);
        Hooks.RunUpdates(late: true, exclusive);
        if (draw != null)
        {
            try { draw(); }
            catch (Exception e) { Diagnostics.Report(e, "drawing"); }
        }
    }

    public static void SendFocus(bool focused)
    {
        if (!focused) Input.ReleaseAll();
        Hooks.Broadcast(c => c.OnFocusChanged(focused), "focus notice");
    }

    public static void SendPause(bool paused) => Hooks.Broadcast(c => c.OnPauseChanged(paused), "pause notice");

    /// <summary>Sends the quit notice; the host then stops calling frames.</summary>
    public static void SendQuit() => Hooks.Broadcast(c => c.OnQuit(), "quit notice");

    /// <summary>The game asks to close; the host sends focus lost and quit, then exits.</summary>
    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Live components, routines and waits: what a leak would make grow.</summary>
    public static (int Components, int Routines, int Waits) Census => (Hooks.LoopedCount, Routines.Count, GameTask.Count);

    /// <summary>Forgets every scene, component, routine, wait and input: a fresh engine, for tests.</summary>
    public static void ResetForTests()
    {
        Scenes.Reset();
        Hooks.Reset();
        Routines.Reset();
        GameTask.Reset();
        Input.Reset();
        Time.Reset();
        Audio.AudioMixer.StopAll();
        Assets.AssetCatalog.Reset();
        Rendering.GraphicRaster.ReleaseAll();
        Ui.DrawingWarmUp.Clear();
        Ui.Canvas.ResetNested();
        Suspended = false;
        Exclusive = null;
        wasExclusive = false;
        QuitRequested = false;
        // A test's own awaits must not wait for a loop that nobody runs; tests that need one call Initialize.
        MainLoop.BindToCurrentThread(installContext: false);
        if (SynchronizationContext.Current == MainLoop.Context) SynchronizationContext.SetSynchronizationContext(null);
        while (MainLoop.Pending > 0) MainLoop.Drain();
    }
}
