namespace Quelt.Desktop.Hosting;

/// <summary>
/// What the desktop does to the game in place of a phone's operating system. Going to the background (focus lost
/// or minimised; with a shared server only minimised, so a match plays on behind other windows) sends focus lost,
/// then pause, and stops game time and drawing; coming back resumes, then sends pause off and focus. Under a
/// full-screen ad neither trip sends notices. Closing sends focus lost, if the game still had it, then quit.
/// </summary>
public sealed class HostLifecycle(bool focusSuspends)
{
    bool focused = true, minimised, away, closed, noticesHeld;

    /// <summary>True while the window has the focus.</summary>
    public bool Focused => focused;

    /// <summary>True while the game is in the background.</summary>
    public bool Away => away;

    /// <summary>True for the first frame after coming back, so its time does not count the gap.</summary>
    public bool JustResumed { get; set; }

    /// <summary>A phone sends a pause-off notice once the game runs; the game expects it.</summary>
    public void Started() => GameLoop.SendPause(false);

    public void SetFocused(bool value)
    {
        focused = value;
        Apply();
    }

    public void SetMinimised(bool value)
    {
        minimised = value;
        Apply();
    }

    public void Close()
    {
        if (closed) return;
        closed = true;
        if (!away) GameLoop.SendFocus(false);
        AppInfo.IsQuitting = true;
        GameLoop.SendQuit();
    }

    void Apply()
    {
        var shouldBeAway = minimised || (focusSuspends && !focused);
        if (shouldBeAway == away || closed) return;
        away = shouldBeAway;
        if (away)
        {
            // A full-screen ad already holds the game suspended: as on a phone, it alone sees the trip away.
            noticesHeld = GameLoop.Exclusive.IsAlive();
            if (!noticesHeld)
            {
                GameLoop.SendFocus(false);
                GameLoop.SendPause(true);
            }
            GameLoop.Suspended = true;
        }
        else
        {
            GameLoop.Suspended = false;
            JustResumed = true;
            if (!noticesHeld)
            {
                GameLoop.SendPause(false);
                GameLoop.SendFocus(true);
            }
            noticesHeld = false;
        }
    }
}
