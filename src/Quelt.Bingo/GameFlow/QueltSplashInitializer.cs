/*
 * Runs the splash step of start-up and calls the step's callback when start-up may go on.
 * LoadQueltSplash takes the remote settings, or the local ones when there are none, and either
 * skips the clip or hands it to QueltSplashVideoPlay. Two signals come back: VideoEnded when the
 * clip stops, which starts the button's exit and resets the bar, and later the finish callback,
 * which completes the step.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// "Quelt Splash": plays the splash clip as configured and reports ready when the splash is over; when the clip
/// ends the start-up bar runs again from 0.
/// </summary>
public sealed class QueltSplashInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.QueltSplash;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new QueltSplashInitializer());

    public override QueltLinker Link => new(Name, true, true, "Q_SPLASH",
        [QueltNames.RemoteConfig, QueltNames.Localization], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters) => LoadQueltSplash(parameters.Callback);

    public static void LoadQueltSplash(Action callback)
    {
        var video = QueltSplashVideoPlay.i;
        var config = RemoteConfig.RemoteConfigManager.Splash ?? QueltSplashRC.Current;
        if (config.SplashMode == QueltSplashModeEnum.none)
        {
            video?.Element.SetActive(false);
            QueltContext.ResetProgressBar();
            callback();
            return;
        }
        if (video == null)
        {
            // Without a player component there is no clip to wait for, so the step completes at
            // once.
            callback();
            return;
        }
        var moreGames = config.SplashMode == QueltSplashModeEnum.SplashNMoreGames ? video.MoreGames : null;
        moreGames?.SetMoreGames(true, config.startMoreGamesAnim, config.playStoreLink, config.playStoreBackUpLink);
        void Ended()
        {
            // VideoEnded is static and outlives this call, so the handler takes itself off when it
            // runs.
            QueltSplashVideoPlay.VideoEnded -= Ended;
            moreGames?.EndAnimation(config.endSplashAnim);
            QueltContext.ResetProgressBar();
        }
        QueltSplashVideoPlay.VideoEnded += Ended;
        video.StartSplash(config.endSplashAnim, "splash1", (isError, error) =>
        {
            if (isError) Trace.LogWarning("Quelt Splash: skipping Splash, error ocurred: " + error);
            callback();
        });
    }
}
