namespace Quelt.Bingo.DailyGift;

/// <summary>The gift's settings asset: it has no fields and nothing loads it at run time.</summary>
public sealed class DailyGiftSettings
{
    public const string folder = "Assets/QueltPlugins/DailyGift/Resources";
    public const string fileName = "DailyGiftSettings.asset";
    public const string AssetLocation = folder + "/" + fileName;
}
