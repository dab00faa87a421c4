using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Ads.Core;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The game's ads facade: its answers to the framework's abstract operations. The showing policy and the start-up
/// ad are further parts of this class.
/// </summary>
public partial class AdManager : AdManager_Template
{
    public enum Ads_Error_Code
    {
        NoInternet = 0,
    }

    public override bool No_Ads_Profile => Profile.instance?.NOADS ?? false;

    public override void InfoToTheUser(string info) => Toast.ShowToast(info);

    public override void SendErrorToUser(Ads_Error_Code code)
    {
        if (code == Ads_Error_Code.NoInternet) InfoToTheUser(Localization.Translate("<NET_ERROR>"));
    }

    public override void SetLoadingScreenToWait()
    {
        LoadingScreenManager.WaitInterstitial = true;
        LoadingScreenManager.TimeToWaitForInsterstitial = 6;
    }

    /// <summary>Banners are never placed in this game.</summary>
    public override bool USE_BANNER => Game.StartupAd.USE_BANNER;

    /// <summary>The banner rule: never, as banners are off; see the start-up ad.</summary>
    public override bool ShouldBeBanner(bool log) => Game.StartupAd.ShouldBeBanner(log);
}
