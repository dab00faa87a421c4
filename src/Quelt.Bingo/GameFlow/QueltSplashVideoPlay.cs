/*
 * Runs one splash from clip to callback. StartSplash attaches the player and starts the clip,
 * EndReached plays the configured end animation, and Finish waits out a more-games attempt before
 * it raises SplashEnded, calls the callback and hides the element. A failure while the player is
 * made or attached goes straight to Finish with an error. Animate is the shared tween, which
 * QueltSplashMoreGames uses too.
 */
using Quelt.Bingo.Foundation;
using Quelt.Platform.Video;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// Plays the splash clip, then its end animation (melt away, or darken then fade), then reports the splash over.
/// </summary>
public sealed class QueltSplashVideoPlay : Component
{
    static QueltSplashVideoPlay? _instance;

    public static QueltSplashVideoPlay? i => SceneSingleton.Resolve(ref _instance);

    IVideoPlayer? player;
    Action<bool, string>? finishCallback;
    bool errorOcurred;
    QueltSplashEndAnimationConfig AnimConfig = new();

    public static event Action? VideoAndSplashStarted, VideoEnded, SplashEnded;

    public required QueltSplashMoreGames MoreGames;

    /// <summary>Makes the player; the desktop's draws its clips with the engine.</summary>
    public static Func<IVideoPlayer> PlayerFactory { get; set; } = () => new DrawnClipPlayer();

    public IVideoPlayer? Player => player;

    public void StartSplash(QueltSplashEndAnimationConfig config, string path, Action<bool, string> callback)
    {
        AnimConfig = config;
        finishCallback = callback;
        errorOcurred = false;
        try
        {
            player ??= PlayerFactory();
            if (player.Surface.Parent != Element) Element.Children.Add(player.Surface);
            player.Surface.SetAsFirstSibling();
        }
        catch (Exception e)
        {
            ErrorPath("could not load from resources path: " + e.Message);
            return;
        }
        // The player is kept between runs, and an earlier end animation can leave it transparent
        // or black.
        player.Alpha = 1;
        player.Tint = Color.White;
        // Removing first keeps a single subscription when a splash starts again before the last
        // clip ended.
        player.EndOfClip -= EndReached;
        player.EndOfClip += EndReached;
        player.Play(path);
        VideoAndSplashStarted?.Invoke();
    }

    void EndReached()
    {
        player!.EndOfClip -= EndReached;
        VideoEnded?.Invoke();
        switch (AnimConfig.Animation)
        {
            case QueltSplashEndAnimation.Melding:
                StartRoutine(Animate(1, 0, AnimConfig.time, a => player.Alpha = a, () => Finish("")));
                break;
            case QueltSplashEndAnimation.Fade:
                // Two halves in sequence: with time 1 the tint goes from white to black in 0.5 s,
                // then alpha goes from 1 to 0 in another 0.5 s.
                StartRoutine(Animate(1, 0, AnimConfig.time * 0.5f, v => player.Tint = new Color(v, v, v), () =>
                    StartRoutine(Animate(1, 0, AnimConfig.time * 0.5f, a => player.Alpha = a, () => Finish("")))));
                break;
            // The value none, or a configured number the enum does not name, finishes without an
            // animation.
            default:
                Finish("");
                break;
        }
    }

    void ErrorPath(string error)
    {
        errorOcurred = true;
        Finish(error);
    }

    void Finish(string error) => StartRoutine(FinishRoutine(error));

    System.Collections.IEnumerator FinishRoutine(string error)
    {
        while (MoreGames.inMoreGames) yield return null;
        SplashEnded?.Invoke();
        var cb = finishCallback;
        // Cleared before the call, so a second finish finds null and does not report twice.
        finishCallback = null;
        cb?.Invoke(errorOcurred, error);
        Element.SetActive(false);
    }

    /// <summary>Moves a value from <paramref name="from"/> to <paramref name="to"/> over game time, then calls back.</summary>
    public static System.Collections.IEnumerator Animate(float from, float to, float time, Action<float> set, Action? then)
    {
        var counter = 0f;
        set(from);
        // A time of zero or less skips the loop and its division: set gets from, then to, and then
        // runs in the same step.
        while (counter < time)
        {
            yield return null;
            counter += Time.DeltaTime;
            set(from + (to - from) * Math.Clamp(counter / time, 0, 1));
        }
        set(to);
        then?.Invoke();
    }
}
