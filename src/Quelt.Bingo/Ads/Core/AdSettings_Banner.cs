namespace Quelt.Bingo.Ads.Core;

/// <summary>The settings asset "BannerConfigs": the units of banners, the first being the format's default instance.</summary>
public sealed class AdSettings_Banner
{
    public const string pathFromResources = "BannerConfigs";

    public List<AdConfig_Banner> BannerConfigs = [];
}
