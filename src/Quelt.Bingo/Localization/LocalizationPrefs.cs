namespace Quelt.Bingo.Localization;

/// <summary>The localization preferences (settings asset "LocalizationPrefs").</summary>
public sealed class LocalizationPrefs
{
    public const string ResourcePath = "LocalizationPrefs";

    /// <summary>Not read while the game runs.</summary>
    public bool autoInitRC = true;

    /// <summary>A new player starts in the device language when the table has it.</summary>
    public bool useSystemDefault = true;

    /// <summary>Only a font fallback.</summary>
    public Language defaultLanguage = Language.English;

    /// <summary>The face of last resort, and of every text that asks for the default.</summary>
    public string DefaultFont = "Nunito Black";

    public fontformatWrapper[]? FontFormats;

    /// <summary>Resource name of the built-in table; empty reads "Localization".</summary>
    public string LocalizationCSV = "";

    /// <summary>The selected language: changed in memory, never written back.</summary>
    public Language selectedLanguage = Language.English;
}

/// <summary>A text format's faces per language.</summary>
public sealed class fontformatWrapper
{
    public string formatAlias = "default";

    public List<FontLanguage> fonts = [];

    public bool TryGetFont(Language language, out string face)
    {
        var found = fonts.FirstOrDefault(f => f.language == language);
        face = found?.font ?? "";
        return found != null;
    }
}

/// <summary>One face of a text format for one language.</summary>
public sealed class FontLanguage
{
    public Language language = Language.Unknown;
    public string font = "";
}
