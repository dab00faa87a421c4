namespace Quelt.Bingo.Ads.Core;

/// <summary>The settings asset "AppOpenConfigs": the units of app-open ads, the first being the format's default instance.</summary>
public sealed class AdSettings_AppOpen
{
    public const string pathFromResources = "AppOpenConfigs";

    public List<AdConfig> AppOpenConfigs = [];
}
