using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.UI;
using Quelt.Bingo.VideoAd;

namespace Quelt.Bingo.Ads.Game;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The gems-for-a-video offer that opens when a bet cannot be paid: it frames the daily allowance's video button,
/// which shows the video and pays the gems itself. <see cref="AfterAd"/> runs each time that button has paid;
/// the pop-up closes once the gems have arrived, and <see cref="DoOnClose"/> runs once when it has closed.
/// </summary>
public sealed class CurrencyAdsPopUp_VideoAd : AdvancedPopUp
{
    public required Template_Animation_UIPanel AnimPanel;
    public required VideoAdButton adButton;
    public required MultiText yesButton;

    public static Action? DoOnClose;
    public static Action? AfterAd;

    bool closing;

    public override void InitializePopUp()
    {
        closing = false;
        ShowYes();
        adButton.Interactable = false;
        adButton.OnChangedState -= AdButtonStateChanged;
        adButton.OnChangedState += AdButtonStateChanged;
        adButton.Element.SetActive(true);
        AdManager_Template.Banner_Hide();
        AnimPanel.StartEnterAnimation(EnterEnded);
    }

    void ShowYes() => yesButton.text = Localization.Translate("<YES>") + " <SPRITE NAME=VideoAd>";

    protected override void OnEnable() => Localization.OnLanguageChange += Reword;

    protected override void OnDisable() => Localization.OnLanguageChange -= Reword;

    void Reword(Quelt.Bingo.Localization.Language _) => ShowYes();

    void EnterEnded()
    {
        if (!closing) adButton.Interactable = true;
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
        adButton.Interactable = false;
        AnimPanel.StartExitAnimation(ExitEnded);
    }

    void ExitEnded()
    {
        adButton.OnChangedState -= AdButtonStateChanged;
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
