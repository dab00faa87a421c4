using Quelt.Bingo.PopUps;
using Quelt.Bingo.UI;
using Quelt.Bingo.VideoAd;

namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// The gems-for-a-video offer that opens when a bet cannot be paid: it frames the daily allowance's video button,
/// which shows the video and pays the gems itself. <see cref="AfterAd"/> runs each time that button has paid;
/// the pop-up closes once the gems have arrived, and <see cref="DoOnClose"/> runs once when it has closed.
/// </summary>
public sealed class CurrencyAdsPopUp_VideoAd : AdvancedPopUp
{
    public Template_Animation_UIPanel? AnimPanel;
    public VideoAdButton? adButton;
    public MultiText? yesButton;

    public static Action? DoOnClose;
    public static Action? AfterAd;

    bool closing;

    public override void InitializePopUp()
    {
        closing = false;
        if (yesButton != null) yesButton.text = Localization.Translate("<YES>") + " <SPRITE NAME=VideoAd>";
        if (adButton != null)
        {
            adButton.Interactable = false;
            adButton.OnChangedState -= AdButtonStateChanged;
            adButton.OnChangedState += AdButtonStateChanged;
            adButton.Element.SetActive(true);
        }
        AdManager_Template.Banner_Hide();
        if (AnimPanel == null) EnterEnded();
        else AnimPanel.StartEnterAnimation(EnterEnded);
    }

    void EnterEnded()
    {
        if (adButton != null && !closing) adButton.Interactable = true;
    }

    void AdButtonStateChanged(AdButtonState state)
    {
        switch (state)
        {
            case AdButtonState.RewardClosed:
                AfterAd?.Invoke();
                break;
            case AdButtonState.RewardClaimed:
                ClosePopUp();
                break;
        }
    }

    public override void ClosePopUp()
    {
        if (closing) return;
        closing = true;
        if (adButton != null) adButton.Interactable = false;
        if (AnimPanel == null) ExitEnded();
        else AnimPanel.StartExitAnimation(ExitEnded);
    }

    void ExitEnded()
    {
        if (adButton != null) adButton.OnChangedState -= AdButtonStateChanged;
        var then = DoOnClose;
        DoOnClose = null;
        then?.Invoke();
        Element.SetActive(false);
    }

    internal static void ResetForTests()
    {
        DoOnClose = null;
        AfterAd = null;
    }
}
