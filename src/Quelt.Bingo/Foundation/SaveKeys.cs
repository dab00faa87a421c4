namespace Quelt.Bingo.Foundation;

/// <summary>
/// The pass phrase and vector of the save files, read once from the build settings, the environment winning.
/// A pair of the wrong shape is refused with a clear error instead of silently writing unreadable files.
/// </summary>
public static class SaveKeys
{
    public const string KeyVariable = "QUELT_SAVE_KEY";
    public const string IvVariable = "QUELT_SAVE_IV";

    static (string Key, string Iv)? pair;
    static bool refusalReported;

    public static string JSON_ENCRYPTED_KEY => Pair.Key;

    public static string JSON_ENCRYPTED_IV => Pair.Iv;

    static (string Key, string Iv) Pair => pair ??= Read();

    static (string, string) Read()
    {
        var settings = SettingsAssets.Load<BuildSettings>(BuildSettings.AssetPath);
        var key = Environment.GetEnvironmentVariable(KeyVariable) is { Length: > 0 } k ? k : settings?.JSON_ENCRYPTED_KEY ?? "";
        var iv = Environment.GetEnvironmentVariable(IvVariable) is { Length: > 0 } v ? v : settings?.JSON_ENCRYPTED_IV ?? "";
        try { Check(key, iv); }
        catch (InvalidOperationException e)
        {
            // Without a usable pair nothing can be saved; say so once rather than at every autosave.
            if (!refusalReported) Trace.LogError("DATA: " + e.Message);
            refusalReported = true;
            throw;
        }
        return (key, iv);
    }

    /// <summary>Uses this pair from now on, as if the settings said so.</summary>
    public static void Use(string key, string iv)
    {
        Check(key, iv);
        pair = (key, iv);
    }

    /// <summary>Reads the settings and environment again at the next use.</summary>
    public static void Reload()
    {
        pair = null;
        refusalReported = false;
    }

    static void Check(string key, string iv)
    {
        if (key.Length != 32 || !key.All(char.IsAscii))
            throw new InvalidOperationException($"The save pass phrase must be 32 ASCII characters ({KeyVariable} or {BuildSettings.AssetPath}.json).");
        if (iv.Length != 16 || !iv.All(char.IsAsciiDigit))
            throw new InvalidOperationException($"The save vector must be 16 digits ({IvVariable} or {BuildSettings.AssetPath}.json).");
    }
}
