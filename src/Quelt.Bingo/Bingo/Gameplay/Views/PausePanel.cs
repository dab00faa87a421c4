using Quelt.Bingo.Bingo.Gameplay.Caller;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Holds a running match: the pause button, or coming back to the window, opens the panel and stops the caller's
/// timer until the player resumes. Losing focus itself does not pause: the desktop halts game time meanwhile.
/// </summary>
public sealed class PausePanel : Component
{
    /// <summary>The match is paused; the ball caller's timer stands still.</summary>
    public static bool IsPaused { get; private set; }

    public required Element MainPausePanel;
    public bool outOfApp;
    public bool bannerShown;

    /// <summary>True when the panel opens, false when it closes.</summary>
    public static event Action<bool>? OnPause;

    /// <summary>Whether the app is away for a full-screen ad or a store review; the ads and review layers set it.</summary>
    public static Func<bool> AwayForAdOrReview { get; set; } = () => Bets.BetServices.MinimizedForAd();

    protected override void Awake() => BallCallerManager.PausedByPanel = () => IsPaused;

    protected override void OnEnable()
    {
        IsPaused = false;
        MainPausePanel.SetActive(false);
    }

    protected override void OnDisable() => IsPaused = false;

    public static bool CanPause()
    {
        if (AwayForAdOrReview() || PopUp_Template.IsAnyPopUpActive()) return false;
        var session = GC_Satellite.ls;
        return session is { NewSession: false, FinishedSession: false, isGameFinished: false } && GC_Satellite.GC_Satellites_Initalized;
    }

    protected override void OnFocusChanged(bool focused)
    {
        outOfApp = !focused;
        if (!CanPause()) return;
        if (!focused)
        {
            Ads.Game.PauseAds.FocusLost();
            return;
        }
        Ads.Game.PauseAds.FocusRegained();
        Open();
    }

    public void PauseButton()
    {
        if (CanPause()) Open();
    }

    /// <summary>Opening a panel that is already open changes nothing.</summary>
    public void Open()
    {
        if (IsPaused) return;
        bannerShown = Ads.Core.AdManager_Template.Banner_Shown;
        Ads.Core.AdManager_Template.Banner_Hide();
        IsPaused = true;
        MainPausePanel.SetActive(true);
        OnPause?.Invoke(true);
    }

    /// <summary>The resume button: an interstitial that is due may show as the game goes on.</summary>
    public void UnPause()
    {
        if (!IsPaused) return;
        Close();
        StartRoutine(Ads.Game.PauseAds.Resume());
    }

    void Close()
    {
        if (!IsPaused) return;
        OnPause?.Invoke(false);
        if (bannerShown) Ads.Core.AdManager_Template.Banner_Show(false);
        bannerShown = false;
        IsPaused = false;
        MainPausePanel.SetActive(false);
    }
}
