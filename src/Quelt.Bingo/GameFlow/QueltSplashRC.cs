using System.Text.Json;

namespace Quelt.Bingo.GameFlow;

public enum QueltSplashModeEnum { none = 0, Splash = 1, SplashNMoreGames = 2 }

public enum QueltSplashEndAnimation { none = 0, Melding = 1, Fade = 2 }

public sealed class QueltSplashEndAnimationConfig
{
    /// <summary>How the splash clip ends: 0 cut, 1 melt (fades out), 2 fade (darkens, then fades out).</summary>
    public int animationType = 2;
    /// <summary>Seconds the end animation takes.</summary>
    public float time = 1f;
    public QueltSplashEndAnimation Animation => (QueltSplashEndAnimation)animationType;
    public float Time => time;
}

public sealed class QueltSplashStartMoreGamesAnimConfig
{
    /// <summary>Seconds after the clip starts before the more-games button appears.</summary>
    public float delay = 4f;
    /// <summary>Seconds the more-games button takes to fade in.</summary>
    public float time = 0.25f;
}

/// <summary>The splash settings ("SPLASH"): whether a clip plays, how it ends, and the more-games links.</summary>
public sealed class QueltSplashRC : RemoteConfig.RemoteConfigModel
{
    public const string RC_KEY = "SPLASH";

    public override string key => RC_KEY;

    /// <summary>What the start shows: 0 no clip, 1 the splash clip, 2 the clip with a more-games button; other values read as 0.</summary>
    public int splashMode;
    /// <summary>How the splash clip ends.</summary>
    public QueltSplashEndAnimationConfig endSplashAnim = new();
    /// <summary>When and how the more-games button appears.</summary>
    public QueltSplashStartMoreGamesAnimConfig startMoreGamesAnim = new();
    /// <summary>The address the more-games button opens.</summary>
    public string playStoreLink = "https://example.org/games";
    /// <summary>The address opened in its place when the first one does not take the player out of the game.</summary>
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
