namespace Quelt.Platform.Share;

/// <summary>
/// The words of the desktop's own sheets in the player's language. A sheet writes a word as a key of the game's
/// text table ("&lt;SHEET_OPEN&gt;"); the game hands in its translator and says when the language changes, and every
/// open sheet then shows its words again. Without a translator (or for a key it lacks) a word of the sheets' own
/// shows in English, and any other text as it stands.
/// </summary>
public static class SheetWords
{
    // The sheets' own words, in English: what shows until the game's table says otherwise.
    static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["<OK>"] = "OK",
        ["<SHEET_SHARE_COPIED>"] = "Copied to the clipboard, ready to paste:",
        ["<SHEET_SHARE_SAVED>"] = "Picture saved to #1#",
        ["<SHEET_SHARE_ON_CLIPBOARD>"] = "The text is on the clipboard.",
        ["<SHEET_NOTIFICATIONS_ASK>"] = "Allow #1# to send you notifications?",
        ["<SHEET_ALLOW>"] = "Allow",
        ["<NOTIFICATIONS>"] = "Alerts",
        ["<SHEET_DONT_ALLOW>"] = "Don't allow",
        ["<SHEET_OPEN_FILE>"] = "Open a file",
        ["<SHEET_FILE_HINT>"] = "Type the file's full path",
        ["<SHEET_NO_FILE>"] = "No such file.",
        ["<SHEET_WRONG_KIND>"] = "This kind of file cannot be opened here.",
        ["<SHEET_OPEN>"] = "Open",
        ["<CANCEL>"] = "Cancel",
        ["<FILE_KIND_PICTURES>"] = "Pictures",
    };

    static Func<string, string?> translator = _ => null;

    /// <summary>Raised after the language changed, and when the game puts its translator in place.</summary>
    public static event Action? Changed;

    /// <summary>The game's look-up: a key's text in the player's language, or null for a text that is no key of its table.</summary>
    public static void Install(Func<string, string?> lookUp)
    {
        translator = lookUp;
        Changed?.Invoke();
    }

    /// <summary>The game says that the player's language changed.</summary>
    public static void LanguageChanged() => Changed?.Invoke();

    /// <summary>A key's text in the player's language ("#1#", "#2#"... replaced by <paramref name="arguments"/>); any other text as it stands.</summary>
    public static string Of(string text, params string[] arguments)
    {
        var words = translator(text) ?? English.GetValueOrDefault(text) ?? text;
        for (var i = 0; i < arguments.Length; i++) words = words.Replace("#" + (i + 1) + "#", arguments[i], StringComparison.Ordinal);
        return words;
    }

    /// <summary>The words that a file kind's name shows as: its key "&lt;FILE_KIND_NAME&gt;", or the name itself.</summary>
    public static string OfKind(string name)
    {
        var key = "<FILE_KIND_" + name.ToUpperInvariant() + ">";
        return translator(key) ?? English.GetValueOrDefault(key) ?? name;
    }

    internal static void Reset()
    {
        translator = _ => null;
        Changed = null;
    }
}
