using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Attribution;

/// <summary>The attribution service's build settings (content/settings/AttributionSettings.json).</summary>
public sealed class AttributionSettings
{
    public const string AssetPath = "AttributionSettings";

    /// <summary>The app's token at the attribution service: 12 lower-case letters and digits.</summary>
    public string appToken = "";

    /// <summary>The social network's app id that the service links installs to.</summary>
    public string socialAppId = "";

    static AttributionSettings? loaded;

    public static AttributionSettings Current => loaded ??= SettingsAssets.Load<AttributionSettings>(AssetPath) ?? new AttributionSettings();

    internal static void ResetForTests() => loaded = null;
}
