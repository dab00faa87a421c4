namespace Quelt.Desktop.Window;

/// <summary>
/// When the memory that loading a scene left behind goes back to the system, once a scene: at once when the game
/// says that a cover hides the new scene; else once the scene has stood <see cref="Seconds"/>, in a frame that
/// showed the same picture as the one before it (the collector's pause is not seen on a still screen) or, with no
/// such frame, as long again later.
/// </summary>
internal sealed class SceneSettling(double seconds)
{
    object? scene;
    double due = -1;
    long shown = -1;

    /// <summary>
    /// Told after each frame: the scene then active, the time, the count of drawn changes so far, and whether the
    /// game said that the screen is covered. True when the release is due now.
    /// </summary>
    public bool AfterFrame(object? activeScene, double now, long changes, bool covered)
    {
        var still = changes == shown;
        shown = changes;
        if (!ReferenceEquals(activeScene, scene))
        {
            scene = activeScene;
            due = now + seconds;
        }
        if (covered || (due >= 0 && now >= due && (still || now >= due + seconds)))
        {
            due = -1;
            return true;
        }
        return false;
    }
}
