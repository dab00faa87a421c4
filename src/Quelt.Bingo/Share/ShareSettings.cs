using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Share;

/// <summary>The game's page in the store, shared with the game and opened to rate it (content/settings/ShareSettings.json).</summary>
public sealed class ShareSettings
{
    public const string AssetPath = "ShareSettings";
    const string Fallback = "https://example.org/games/quelt-bingo";

    public string storeLink = Fallback;

    static ShareSettings? current;

    public static ShareSettings Current => current ??= SettingsAssets.Load<ShareSettings>(AssetPath) ?? new ShareSettings();

    internal static void ResetForTests() => current = null;
}
