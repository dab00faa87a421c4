using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Core;

/// <summary>How an adaptive banner takes its width.</summary>
public enum BannerType
{
    CurrentOrientationAdaptative = 0,
    PortraitAdaptative = 1,
    LandscapeAdaptative = 2,
}

/// <summary>A banner's fixed size in points, where -1 means "as wide as the screen".</summary>
public struct AdCustomSize
{
    public int x;
    public int y;

    public AdCustomSize(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}

/// <summary>A banner unit's configuration: an <see cref="AdConfig"/> with where and how the banner sits.</summary>
public class AdConfig_Banner : AdConfig
{
    public BannerType BannerSize = BannerType.PortraitAdaptative;
    public BannerPosition BannerPosition = BannerPosition.BottomCenter;
    public AdCustomSize CustomSize = new(-1, 50);
    public Color BannerBackColor = new(0, 0, 0, 1);

    /// <summary>Merges the base fields as <see cref="AdConfig.Merge"/> does; the banner's own fields stay the asset's.</summary>
    public static AdConfig_Banner Merge(AdConfig_Banner config, AdConfig? newConfig)
    {
        AdConfig.Merge(config, newConfig);
        return config;
    }
}
