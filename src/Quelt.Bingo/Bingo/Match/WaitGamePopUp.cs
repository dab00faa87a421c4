using System.Collections;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Match;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// Counts down to the match's start, refreshes the humans and cards 5 seconds before it, and enters the game when
/// the start comes. Leaving (the button or the back key) closes it without a game, which the bets pop-up answers
/// with a refund. A local match waits here too, so an offline game looks like an online one.
/// Hooks: deactivating the pop-up ends the countdown.
/// </summary>
public sealed class WaitGamePopUp : AdvancedPopUp
{
    /// <summary>Raised once when the pop-up closes, with whether the game started; then every listener is dropped.</summary>
    public static event Action<bool>? OnClose;

    public static bool IsPopUpActive;

    public static bool Waiting => OnClose != null;

    // Every hook's default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Action<bool> Banner = ShowBanner;
    }

    static Hooks hooks = new();

    /// <summary>Shows the banner (forced: the lobby shows none of its own) or hides it.</summary>
    public static Action<bool> Banner { get => hooks.Banner; set => hooks.Banner = value; }

    static void ShowBanner(bool show)
    {
        if (show) Ads.Core.AdManager_Template.Banner_Show(true);
        else Ads.Core.AdManager_Template.Banner_Hide();
    }

    public required MultiText timerText;
    public required Element LeaveButton_NoBanner, LeaveButton_Banner;
    public bool canceling;
    public bool playersUpdated;

    public override int AndroidClosePriority => 50;

    static DateTime StartDate => BingoManager.CurrentMatchData is { } m ? MatchClock.StartOf(m) : DateTime.MinValue;

    static bool BannerInWaitScreen => RemoteConfigManager.Ads?.bannerInWaitScreen ?? false;

    public override void InitializePopUp()
    {
        playersUpdated = false;
        canceling = false;
        IsPopUpActive = true;
        StopAllRoutines();
        StartRoutine(Countdown());
        var banner = BannerInWaitScreen;
        LeaveButton_Banner.SetActive(banner);
        LeaveButton_NoBanner.SetActive(!banner);
        if (banner) Banner(true);
    }

    /// <summary>The back key leaves the queue; the pop-up facade hands it the press, one pop-up a press.</summary>
    public override void ClosePopUpByAndroidBack() => LeaveQueue();

    /// <summary>Seconds left until the start, rounded up, never below 0.</summary>
    public static int SecondsLeft(DateTime now, DateTime start) => Math.Max(0, (int)Math.Ceiling((start - now).TotalSeconds));

    // The seconds last shown, worded again when the language changes; -1 before the first.
    int shownSeconds = -1;

    void ShowTimer(int seconds)
    {
        shownSeconds = seconds;
        timerText.text = Localization.Translate("<GAME_ESTIMATEDTIME>", [seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
    }

    protected override void OnEnable() => Localization.OnLanguageChange += Reword;

    protected override void OnDisable() => Localization.OnLanguageChange -= Reword;

    void Reword(Quelt.Bingo.Localization.Language _)
    {
        if (shownSeconds >= 0) ShowTimer(shownSeconds);
    }

    IEnumerator Countdown()
    {
        yield return null;
        while (MatchClock.UtcNow < StartDate)
        {
            var now = MatchClock.UtcNow;
            ShowTimer(SecondsLeft(now, StartDate));
            if (!playersUpdated && now >= StartDate.AddSeconds(-5))
            {
                playersUpdated = true;
                if (BingoUtils.LastPlayIsOnline && BingoUtils.isInternetConnection) BingoManager.UpdatePlayersInMatchData();
            }
            yield return null;
        }
        if (BingoUtils.LastPlayIsOnline && !BingoUtils.isInternetConnection)
        {
            canceling = true;
            // The notice lists what the bet paid, which leaving the queue gives back.
            PopUp_Template.ShowPopUp(Bets.BetRefundLayout.LostConnectionPreset, _ => LeaveQueue());
            // The countdown is over: its pop-up goes from the screen whole, and leaves the queue on the notice's answer.
            Element.SetActive(false);
            yield break;
        }
        ClosePopUp();
    }

    public void LeaveQueue()
    {
        if (!IsPopUpActive) return;
        Banner(false);
        Bets.BetServices.AdScene_NoShow("BET");
        canceling = true;
        ClosePopUp();
    }

    public override void ClosePopUp()
    {
        if (!IsPopUpActive) return;
        IsPopUpActive = false;
        if (BannerInWaitScreen) Banner(false);
        var started = MatchClock.UtcNow >= StartDate && !canceling;
        if (started) BingoManager.GoToGame();
        var listeners = OnClose;
        OnClose = null;
        listeners?.Invoke(started);
        Element.SetActive(false);
    }

    internal static void ResetForTests()
    {
        OnClose = null;
        IsPopUpActive = false;
        hooks = new();
    }
}
