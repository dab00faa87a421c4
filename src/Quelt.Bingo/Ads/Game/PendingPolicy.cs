namespace Quelt.Bingo.Ads;

// Temporary: the first-interstitial flag of the showing policy until the policy lands; removed then.
public partial class AdManager
{
    public static bool IsFirstInterstitial { get; set; }
}
