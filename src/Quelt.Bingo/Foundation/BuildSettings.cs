namespace Quelt.Bingo.Foundation;

/// <summary>
/// Settings chosen per build (content/settings/BuildSettings.json). The save files' pass phrase and vector live
/// here rather than in code; the environment variables QUELT_SAVE_KEY and QUELT_SAVE_IV override them, so a
/// release build can keep its own pair out of the repository.
/// </summary>
public sealed class BuildSettings
{
    public const string AssetPath = "BuildSettings";

    /// <summary>The save files' pass phrase: exactly 32 ASCII characters, one key byte each.</summary>
    public string JSON_ENCRYPTED_KEY = "";

    /// <summary>The save files' vector: exactly 16 decimal digits, one byte each.</summary>
    public string JSON_ENCRYPTED_IV = "";
}
