namespace Quelt.Bingo;

/// <summary>The splash's more-games button: appears after a delay and opens the configured store links.</summary>
public sealed class QueltSplashMoreGames : Component
{
    public Element? MoreGamesGO;
    public CanvasGroup? FadeOutGraphics;
    public string mainLink = new QueltSplashRC().playStoreLink;
    public string backUpLink = new QueltSplashRC().playStoreBackUpLink;
    public bool inMoreGames;
    public bool IsAppLeft;

    /// <summary>Opens a link outside the game; the platform installs its opener.</summary>
    public static Action<string> OpenUrl { get; set; } = _ => { };

    public void SetMoreGames(bool active, QueltSplashStartMoreGamesAnimConfig config, string link, string backUp)
    {
        mainLink = link;
        backUpLink = backUp;
        if (!active)
        {
            MoreGamesGO?.SetActive(false);
            return;
        }
        StartRoutine(Appear(config));
    }

    System.Collections.IEnumerator Appear(QueltSplashStartMoreGamesAnimConfig config)
    {
        if (config.delay > 0) yield return Wait.Seconds(config.delay);
        if (FadeOutGraphics != null) FadeOutGraphics.Alpha = 0;
        MoreGamesGO?.SetActive(true);
        yield return QueltSplashVideoPlay.Animate(0, 1, config.time, SetAlpha, null);
    }

    void SetAlpha(float a)
    {
        if (FadeOutGraphics != null) FadeOutGraphics.Alpha = a;
    }

    public void EndAnimation(QueltSplashEndAnimationConfig config)
    {
        if (config.Animation is QueltSplashEndAnimation.Melding or QueltSplashEndAnimation.Fade)
            StartRoutine(QueltSplashVideoPlay.Animate(1, 0, config.time * 0.5f, SetAlpha, null));
        else MoreGamesGO?.SetActive(false);
    }

    public void ClickMoreGames()
    {
        GameFlowEvents.Analytics("MoreGamesClicked");
        StartRoutine(LinkAttempt(mainLink, backUpLink, 1f));
    }

    System.Collections.IEnumerator LinkAttempt(string first, string second, float wait)
    {
        if (inMoreGames) yield break;
        inMoreGames = true;
        OpenUrl(first);
        yield return Wait.RealSeconds(wait);
        if (IsAppLeft) IsAppLeft = false;
        else OpenUrl(second);
        inMoreGames = false;
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused) IsAppLeft = true;
    }
}
