namespace Quelt.Bingo.Ads.Core;

/// <summary>The settings asset "InterstitialConfigs": the units of interstitials, the first being the format's default instance.</summary>
public sealed class AdSettings_Interstitial
{
    public const string pathFromResources = "InterstitialConfigs";

    public List<AdConfig> InterstitialConfigs = [];
}
