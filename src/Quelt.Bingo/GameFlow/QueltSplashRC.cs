using System.Text.Json;

namespace Quelt.Bingo.GameFlow;

public enum QueltSplashModeEnum { none = 0, Splash = 1, SplashNMoreGames = 2 }

public enum QueltSplashEndAnimation { none = 0, Melding = 1, Fade = 2 }

public sealed class QueltSplashEndAnimationConfig
{
    public int animationType = 2;
    public float time = 1f;
    public QueltSplashEndAnimation Animation => (QueltSplashEndAnimation)animationType;
    public float Time => time;
}

public sealed class QueltSplashStartMoreGamesAnimConfig
{
    public float delay = 4f;
    public float time = 0.25f;
}

/// <summary>The splash settings ("SPLASH"): whether a clip plays, how it ends, and the more-games links.</summary>
public sealed class QueltSplashRC : RemoteConfig.RemoteConfigModel
{
    public const string RC_KEY = "SPLASH";

    public override string key => RC_KEY;

    public int splashMode;
    public QueltSplashEndAnimationConfig endSplashAnim = new();
    public QueltSplashStartMoreGamesAnimConfig startMoreGamesAnim = new();
    public string playStoreLink = "https://example.org/games";
    public string playStoreBackUpLink = "https://example.org/games/search";

    public QueltSplashModeEnum SplashMode => splashMode is 1 or 2 ? (QueltSplashModeEnum)splashMode : QueltSplashModeEnum.none;

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The current settings; remote configuration replaces them when it has the key.</summary>
    public static QueltSplashRC Current
    {
        get => current ??= FromFile(AppPaths.Content("config/SPLASH.json")) ?? new();
        set => current = value;
    }

    static QueltSplashRC? current;

    /// <summary>Reads the file again on next use, for tests.</summary>
    internal static void ResetForTests() => current = null;

    public static QueltSplashRC? FromFile(string path)
    {
        if (!File.Exists(path)) return null;
        try { return JsonSerializer.Deserialize<QueltSplashRC>(File.ReadAllText(path), Options); }
        catch (JsonException e)
        {
            Diagnostics.Report(e, "reading " + path);
            return null;
        }
    }
}
