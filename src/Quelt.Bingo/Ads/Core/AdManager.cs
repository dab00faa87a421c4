using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Ads;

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

    /// <summary>The player's level for ads: games played.</summary>
    public static int ProgressionLevel => Profile.TotalLevelID();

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
    public override bool USE_BANNER => false;

    /// <summary>A banner from the "ADS" level THRLVL_BANNER on (never when it is negative), with ads on and started.</summary>
    public override bool ShouldBeBanner(bool log)
    {
        if (No_Ads_Profile || !Initialized || !USE_BANNER) return false;
        var level = ProgressionLevel;
        var threshold = adsRCSettings.THRLVL_BANNER;
        var should = level >= threshold && threshold >= 0;
        if (log)
        {
            Trace.LogWarning_NoReport("BANNER: LevelID is " + level + " THRLVL is " + threshold);
            Trace.LogWarning_NoReport((should ? "BANNER: Should be shown THRLVL_BANNER " : "BANNER: Should not be shown THRLVL_BANNER ") + threshold);
        }
        return should;
    }
}
