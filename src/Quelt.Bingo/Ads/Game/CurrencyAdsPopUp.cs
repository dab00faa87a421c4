using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rewards.Chest;

namespace Quelt.Bingo.Ads.Game;


/// <summary>
/// Coins for a video: a reward panel offering <see cref="CURRENCY_ADS_AMOUNT"/> coins. The video pays them through
/// a reward chest; the normal option closes without payment. Its opener sets <see cref="TYPE"/> (which also picks
/// the title) and <see cref="DoOnClose"/>.
/// </summary>
public sealed class CurrencyAdsPopUp : AdvancedPopUp
{
    public static string TYPE = "";
    public const string MARKET = "NoCoinPopup_Tienda";
    public const string HINT = "GamePlay";

    public required Template_Animation_UIPanel AnimPanel;
    public required Label TitleText;
    public required RewardPanel rewardPanel;
    public static Action? DoOnClose;
    public string CurrencySprite_Key = "Coins_Button_Reward";
    public string Sound_PopUp_Open_Key = "PopUp_open";
    public string Sound_PopUp_Close_Key = "PopUp_close";
    public string VIDEO_STORE_OFFER_TITLE = "<VIDEO_STORE_OFFER_TITLE>";
    public string VIDEO_NOCOINS_OFFER_TITLE = "<VIDEO_NOCOINS_OFFER_TITLE>";

    public static int CURRENCY_ADS_AMOUNT => 10;

    bool closing;

    public override void InitializePopUp()
    {
        closing = false;
        // Through the kit's key text, so the title follows a change of language while the offer shows.
        (TitleText.Element.Get<Title>() ?? TitleText.Element.Add(new Title(""))).Show(TYPE == MARKET ? VIDEO_STORE_OFFER_TITLE : VIDEO_NOCOINS_OFFER_TITLE);
        AdManager_Template.Banner_Hide();
        SmartRewardedVideo.LoadAd();
        rewardPanel.Initialize(CURRENCY_ADS_AMOUNT, after_RewardedPanel, "Coins_Reward", TYPE);
        rewardPanel.SetInteractable(false);
        Sound.SoundSystem.i?.PlayClipAlias(Sound_PopUp_Open_Key);
        AnimPanel.StartEnterAnimation(() => rewardPanel.SetInteractable(true));
    }

    void after_RewardedPanel(int amount, bool watched)
    {
        if (!watched)
        {
            ClosePopUp();
            return;
        }
        ChestPopUp.SetChest([RewardData.GetCoinsRewards(CURRENCY_ADS_AMOUNT, CURRENCY_ADS_AMOUNT)], ClosePopUp, true, true, true, false);
    }

    public override void ClosePopUp()
    {
        if (closing) return;
        closing = true;
        Sound.SoundSystem.i?.PlayClipAlias(Sound_PopUp_Close_Key);
        rewardPanel.SetInteractable(false);
        // Closed by the back key the panel is still listening: a later video elsewhere must not reach it.
        rewardPanel.UnSubscribe();
        AnimPanel.StartExitAnimation(ExitEnded);
    }

    void ExitEnded()
    {
        var then = DoOnClose;
        DoOnClose = null;
        then?.Invoke();
        Element.SetActive(false);
        AdManager_Template.Banner_Show(false);
    }
}
