/*
 * Shows a store button during the splash and handles its click. SetMoreGames schedules the
 * fade-in, EndAnimation takes the button away, and ClickMoreGames starts LinkAttempt. That routine
 * keeps inMoreGames true while it waits, and QueltSplashVideoPlay does not report the splash over
 * until it clears. OnPauseChanged tells the routine, through IsAppLeft, that the game was paused.
 */
namespace Quelt.Bingo.GameFlow;

/// <summary>
/// The splash's more-games button: appears after a delay and opens the configured store link with the device's link
/// opener, then the back-up link when the first did not take the player out of the game within a second.
/// </summary>
public sealed class QueltSplashMoreGames : Component
{
    public required Element MoreGamesGO;
    public required CanvasGroup FadeOutGraphics;
    public string mainLink = new QueltSplashRC().playStoreLink;
    public string backUpLink = new QueltSplashRC().playStoreBackUpLink;
    public bool inMoreGames;
    public bool IsAppLeft;

    public void SetMoreGames(bool active, QueltSplashStartMoreGamesAnimConfig config, string link, string backUp)
    {
        mainLink = link;
        backUpLink = backUp;
        if (!active)
        {
            MoreGamesGO.SetActive(false);
            return;
        }
        StartRoutine(Appear(config));
    }

    System.Collections.IEnumerator Appear(QueltSplashStartMoreGamesAnimConfig config)
    {
        if (config.delay > 0) yield return Wait.Seconds(config.delay);
        // Made transparent before it is activated, so the button does not flash at full strength
        // ahead of the fade.
        FadeOutGraphics.Alpha = 0;
        MoreGamesGO.SetActive(true);
        yield return QueltSplashVideoPlay.Animate(0, 1, config.time, SetAlpha, null);
    }

    void SetAlpha(float a)
    {
        FadeOutGraphics.Alpha = a;
    }

    public void EndAnimation(QueltSplashEndAnimationConfig config)
    {
        // Half the configured time: with time 1 the button fades in 0.5 s, while the clip's own
        // end animation takes 1 s.
        if (config.Animation is QueltSplashEndAnimation.Melding or QueltSplashEndAnimation.Fade)
            StartRoutine(QueltSplashVideoPlay.Animate(1, 0, config.time * 0.5f, SetAlpha, null));
        else MoreGamesGO.SetActive(false);
    }

    public void ClickMoreGames()
    {
        GameFlowEvents.Analytics("MoreGamesClicked");
        StartRoutine(LinkAttempt(mainLink, backUpLink, 1f));
    }

    System.Collections.IEnumerator LinkAttempt(string first, string second, float wait)
    {
        // A click during an attempt that is still waiting is dropped, so attempts do not overlap.
        if (inMoreGames) yield break;
        inMoreGames = true;
        Platform.Device.UrlOpener.Open(first);
        yield return Wait.RealSeconds(wait);
        // A pause seen by now counts as the first link having worked; the flag is then reset for
        // the next click.
        if (IsAppLeft) IsAppLeft = false;
        else Platform.Device.UrlOpener.Open(second);
        inMoreGames = false;
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused) IsAppLeft = true;
    }
}
