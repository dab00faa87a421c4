namespace Quelt.Bingo.Themes;

/// <summary>
/// The theme registry and the current theme. The current theme changes only when the player opens a room and when
/// an unfinished game resumes, so after a game everything keeps the look of the room last played.
/// </summary>
public static class ThemeManager
{
    public const string DEFAULT_THEMEID = "defaultTheme";

    static readonly ThemeItem Fallback = new() { themeID = DEFAULT_THEMEID };

    public static Dictionary<string, ThemeItem>? ThemeDic { get; private set; }
    public static ThemeItem? DefaultTheme { get; private set; }
    public static string CurrentSelectedTheme { get; private set; } = DEFAULT_THEMEID;

    /// <summary>Builds a new registry from the asset; a repeated id throws, which fails the module's start.</summary>
    public static void Init(ThemeDic dic)
    {
        var registry = new Dictionary<string, ThemeItem>();
        ThemeItem? defaultTheme = null;
        foreach (var theme in dic.Themes)
        {
            if (theme == null) continue;
            if (!registry.TryAdd(theme.themeID, theme)) throw new ArgumentException("Theme id repeated: " + theme.themeID);
            if (theme.themeID == DEFAULT_THEMEID) defaultTheme = theme;
        }
        ThemeDic = registry;
        DefaultTheme = defaultTheme;
        CurrentSelectedTheme = DEFAULT_THEMEID;
    }

    public static ThemeItem GetTheme(string themeID) =>
        ThemeDic != null && ThemeDic.TryGetValue(themeID, out var theme) ? theme : GetDefaultTheme();

    public static ThemeItem GetTheme() => GetTheme(CurrentSelectedTheme);

    public static ThemeItem GetDefaultTheme() => DefaultTheme ?? Fallback;

    public static bool IsTheme(string themeID) => ThemeDic != null && ThemeDic.ContainsKey(themeID);

    /// <summary>Makes the theme of that id current (the default one when unknown); false when the id was unknown.</summary>
    public static bool SelectTheme(string themeID)
    {
        CurrentSelectedTheme = GetTheme(themeID).themeID;
        return CurrentSelectedTheme == themeID;
    }

    /// <summary>Forgets the registry, as at the start of a run.</summary>
    internal static void Reset()
    {
        ThemeDic = null;
        DefaultTheme = null;
        CurrentSelectedTheme = DEFAULT_THEMEID;
    }
}
