namespace Quelt.Bingo.Ads.Core;

/// <summary>The settings asset "RewardedsConfigs": the units of rewarded videos, the first being the format's default instance.</summary>
public sealed class AdSettings_Rewarded
{
    public const string pathFromResources = "RewardedsConfigs";

    public List<AdConfig> RewardedConfigs = [];
}
