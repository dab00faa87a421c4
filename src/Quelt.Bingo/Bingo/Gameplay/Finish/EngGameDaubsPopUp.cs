/*
 * Runs the offer from opening to final report. EndGameDaubs sets the static amount and OnClose
 * before it opens the pop-up, and InitializePopUp resets the state for that offer. Declining and a
 * paid video both end in ClosePopUp, which only starts the exit animation; Closed hides the
 * element and reports _daubsGotten when that animation ends. _clickable blocks both answers during
 * loading and exit, while waitingVideo keeps the video subscriptions paired.
 */
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Gameplay.Finish;

using Localization = Quelt.Bingo.Localization.Localization;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// "EndGameDaubsPopUp": offers the end-of-game free daubs for a rewarded video. Declining (the button or the back
/// key) closes it with no daubs; a video that pays closes it with the offered amount.
/// Hooks: opening listens to the back key and plays the entry; closing plays the exit, then reports.
/// </summary>
public sealed class EngGameDaubsPopUp : AdvancedPopUp
{
    public static int AmountOfDaubsRewarded;

    /// <summary>Raised once the pop-up has gone, with the daubs won.</summary>
    public static Action<int>? OnClose;

    public required PanelAnimator _animPanel;
    public required Element _closeNoLoadingTextGO, _closeLoadingTextGO, _rwrdYesButtonGO;
    public required Image _rewardIcon;
    public required MultiText _endgameTextDesc;
    public int _daubsGotten;
    bool _clickable, open, waitingVideo;
    GameFlow? boundFlow;

    public bool clickable { get => _clickable; set => _clickable = value; }

    public override void InitializePopUp()
    {
        open = true;
        // Without this reset, declining a reopened pop-up would report the daubs won the time
        // before.
        _daubsGotten = 0;
        UiLoading(false);
        // Removing before adding keeps a single subscription when the same pop-up is opened again.
        _animPanel.EnterEnded -= EnterEnded;
        _animPanel.EnterEnded += EnterEnded;
        _animPanel.SetBool("active", true);
        _rewardIcon.Sprite = Views.BoosterArt.Get(AmountOfDaubsRewarded == 2 ? "Booster_FreeNumber2" : "Booster_FreeNumber1");
        _rwrdYesButtonGO.SetActive(true);
        Describe();
        Localization.OnLanguageChange -= Describe;
        Localization.OnLanguageChange += Describe;
        // The instance is kept so that StopBack unsubscribes from the very object subscribed to
        // here.
        boundFlow = GameFlow.Existing;
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress += OnBack;
    }

    // Written again when the language changes while the offer shows.
    void Describe(Quelt.Bingo.Localization.Language _ = default) => _endgameTextDesc.text = AmountOfDaubsRewarded > 2
        ? Localization.Translate("<ENDGAME_DAUBS_DESC_X>", [AmountOfDaubsRewarded.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        : Localization.Translate(AmountOfDaubsRewarded == 2 ? "<ENDGAME_DAUBS_DESC_2>" : "<ENDGAME_DAUBS_DESC_1>");

    void EnterEnded() => _clickable = true;

    /// <summary>
    /// Goes through the decline button's check, so the back key does nothing while a video is
    /// loading.
    /// </summary>
    void OnBack(bool anyPopUp) => Normal_Click();

    public override void ClosePopUpByAndroidBack() => Normal_Click();

    public void Normal_Click()
    {
        if (!_clickable) return;
        RewardPanelCallback(0, false);
    }

    public void Rewarded_Click()
    {
        if (!_clickable) return;
        if (!SmartRewardedVideo.isLoaded || !SmartRewardedVideo.Initialized)
        {
            Toast.ShowToast(Localization.Translate(AppInfo.Reachable ? "<NOT_AVAILABLE>" : "<NO_INTERNET>"));
            return;
        }
        // Subscribing comes before Show so that no event raised during the call is missed; when
        // Show returns false, both steps are undone and the offer is usable again.
        WatchVideo(true);
        UiLoading(true);
        if (!SmartRewardedVideo.Show("EndGameDaubs"))
        {
            WatchVideo(false);
            UiLoading(false);
        }
    }

    void WatchVideo(bool on)
    {
        // Repeated calls with the same value do nothing, so the handlers are never added twice.
        if (on == waitingVideo) return;
        waitingVideo = on;
        if (on)
        {
            SmartRewardedVideo.OnRewarded += VideoRewarded;
            SmartRewardedVideo.OnClosed += VideoClosed;
        }
        else
        {
            SmartRewardedVideo.OnRewarded -= VideoRewarded;
            SmartRewardedVideo.OnClosed -= VideoClosed;
        }
    }

    void VideoRewarded(RewardType type, AdMetadata metadata)
    {
        // Unsubscribes first, so a close event following the reward cannot reach VideoClosed and
        // make the buttons clickable during the exit.
        WatchVideo(false);
        RewardPanelCallback(1, true);
    }

    // Closed without a reward: the panel can be used again.
    void VideoClosed(RewardType type)
    {
        WatchVideo(false);
        UiLoading(false);
    }

    public void RewardPanelCallback(int amount, bool rewarded)
    {
        if (rewarded) Rewarded();
        ClosePopUp();
    }

    /// <summary>
    /// For an offer of 2 this stores 2, which Closed later passes to OnClose; if it is not called,
    /// the 0 from opening is reported.
    /// </summary>
    public void Rewarded() => _daubsGotten = AmountOfDaubsRewarded;

    public void UiLoading(bool loading)
    {
        _clickable = !loading;
        _closeNoLoadingTextGO.SetActive(!loading);
        _closeLoadingTextGO.SetActive(loading);
    }

    public void OnVideoError() { }

    public override void ClosePopUp()
    {
        // A second call while the exit plays returns here, so one opening gives at most one
        // report.
        if (!open) return;
        open = false;
        StopBack();
        _clickable = false;
        _animPanel.ExitEnded -= Closed;
        _animPanel.ExitEnded += Closed;
        _animPanel.SetBool("active", false);
    }

    void Closed()
    {
        _animPanel.ExitEnded -= Closed;
        Element.SetActive(false);
        var report = OnClose;
        report?.Invoke(_daubsGotten);
    }

    void StopBack()
    {
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress -= OnBack;
        boundFlow = null;
    }

    /// <summary>
    /// Also covers being disabled without ClosePopUp: the static events would otherwise go on
    /// calling this pop-up. After a normal close the repeated removals have no effect.
    /// </summary>
    protected override void OnDisable()
    {
        Localization.OnLanguageChange -= Describe;
        StopBack();
        WatchVideo(false);
    }
}
