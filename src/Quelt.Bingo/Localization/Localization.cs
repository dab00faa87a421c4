using System.Text;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Localization;

public delegate void ChangeLanguageEvent(Language language);

/// <summary>
/// Every translated text of the game comes from here: the merged table, the selected language, look-ups with
/// "#1#"-style arguments and the language-change notice. Keys are the key texts themselves, brackets included.
/// </summary>
public sealed partial class Localization
{
    public const Language Fallback = Language.English;
    public const string ErrorLanguage = "[er1]";
    public const string ErrorKey = "[er2]";

    static Localization? current;

    public LocalizationTable? dict;
    public List<Language> AvalaibleLanguages = [];
    public LocalizationPrefs myPreferences = new();

    public static bool Initilized { get; private set; }

    /// <summary>One-shot actions of components enabled before the table is in place; run once when it is.</summary>
    public static readonly List<Action> AfterInitialize = [];

    public static event ChangeLanguageEvent? OnLanguageChange;

    /// <summary>The service; used before the module has run, it builds itself from the built-in table alone.</summary>
    public static Localization local
    {
        get
        {
            if (current == null) BuildEarly();
            return current!;
        }
    }

    static bool HasInstance => current != null;

    public static Language SelectedLanguage => HasInstance ? current!.myPreferences.selectedLanguage : Fallback;

    /// <summary>Builds the service at start-up from the preferences, the built-in table and the remote rows.</summary>
    public static void Initialize(LocalizationPrefs? prefs, Language chosenLanguage, bool isNewProfile,
        Action<Language> changeLanguageTo, IReadOnlyDictionary<string, string>? remoteRows = null)
    {
        Initilized = false;
        prefs ??= UiContent.LoadSettings<LocalizationPrefs>(LocalizationPrefs.ResourcePath) ?? new LocalizationPrefs();
        var csv = UiContent.LoadText(prefs.LocalizationCSV.Length > 0 ? prefs.LocalizationCSV : "Localization");
        current = new Localization { myPreferences = prefs };
        if (csv == null) return;

        current.Fill(csv, remoteRows);
        Initilized = true;
        SelectStartLanguage(chosenLanguage, isNewProfile, changeLanguageTo);
        RunAfterInitialize();
    }

    /// <summary>Builds the service from texts in hand (the start-up module and tests).</summary>
    public static void InitializeFromText(LocalizationPrefs prefs, string csv, IReadOnlyDictionary<string, string>? remoteRows,
        Language chosenLanguage, bool isNewProfile, Action<Language> changeLanguageTo)
    {
        Initilized = false;
        current = new Localization { myPreferences = prefs };
        current.Fill(csv, remoteRows);
        Initilized = true;
        SelectStartLanguage(chosenLanguage, isNewProfile, changeLanguageTo);
        RunAfterInitialize();
    }

    void Fill(string csv, IReadOnlyDictionary<string, string>? remoteRows)
    {
        var (builtIn, builtInLanguages) = LoadCSVLoader.ParseCsv(csv);
        var remote = remoteRows == null ? null : LoadCSVLoader.ParseRemote(remoteRows);
        dict = LoadCSVLoader.MergeLocalizationDict(remote?.Table, builtIn);
        AvalaibleLanguages = LoadCSVLoader.MergeAvalaibleLanguage(remote?.Languages, builtInLanguages);
        Quelt.Platform.Share.SheetWords.Install(SheetWord);
    }

    // The desktop's own sheets word themselves through the same table: a key's text, or null for any other text.
    static string? SheetWord(string key) => key.Length > 0 && KeyExists(key) ? TranslateNoError(key) : null;

    static void SelectStartLanguage(Language chosen, bool isNewProfile, Action<Language> changeLanguageTo)
    {
        if (!isNewProfile)
        {
            ChangeLanguage(chosen);
            return;
        }
        var device = DeviceLanguage();
        var start = current!.myPreferences.useSystemDefault && IsLanguagePresent(device) ? device : Fallback;
        changeLanguageTo(start);
        ChangeLanguage(start);
    }

    /// <summary>The device's language, from its two-letter code ("pt-BR" gives Portuguese).</summary>
    public static Language DeviceLanguage()
    {
        var code = AppInfo.SystemLanguage.Split('-', '_')[0].ToUpperInvariant();
        return StringToLanguage(code);
    }

    static void BuildEarly()
    {
        Initilized = false;
        var prefs = UiContent.LoadSettings<LocalizationPrefs>(LocalizationPrefs.ResourcePath) ?? new LocalizationPrefs();
        current = new Localization { myPreferences = prefs };
        var csv = UiContent.LoadText(prefs.LocalizationCSV.Length > 0 ? prefs.LocalizationCSV : "Localization");
        if (csv == null) return;
        current.Fill(csv, null);
        Initilized = true;
        RunAfterInitialize();
    }

    static void RunAfterInitialize()
    {
        var queued = AfterInitialize.ToArray();
        AfterInitialize.Clear();
        foreach (var action in queued) action();
    }

    public static void ChangeLanguage(Language language)
    {
        UiLog.Log("LOC: Cambiando Lenguaje a " + LanguageToString(language));
        var prefs = local.myPreferences;
        if (language == prefs.selectedLanguage) return;
        prefs.selectedLanguage = language;
        OnLanguageChange?.Invoke(language);
        Quelt.Platform.Share.SheetWords.LanguageChanged();
    }

    public static void ChangeLanguage(string name) => ChangeLanguage(StringToLanguage(name));

    public static string Translate(string? key, IReadOnlyList<string>? list = null) => Translate(key, Language.Unknown, list);

    public static string Translate(string? key, Language language, IReadOnlyList<string>? list = null)
    {
        if (language == Language.Unknown) language = SelectedLanguage;
        var table = local.dict;
        if (table == null)
        {
            UiLog.Error("No Dict");
            return key ?? "";
        }
        if (string.IsNullOrEmpty(key) || !table.TryGetValue(key, out var row)) return ErrorKey;
        if (!row.TryGetValue(language, out var text) && !row.TryGetValue(Fallback, out text)) text = ErrorLanguage;
        return Substitute(text, list, language);
    }

    /// <summary>The selected language's text of <paramref name="key"/>, or the key itself when it has none.</summary>
    public static string TranslateNoError(string? key)
    {
        var table = current?.dict ?? (HasInstance ? null : local.dict);
        if (string.IsNullOrEmpty(key) || table == null || !table.TryGetValue(key, out var row)) return key ?? "";
        if (!row.TryGetValue(SelectedLanguage, out var text) && !row.TryGetValue(Fallback, out text)) text = key;
        return Substitute(text, null, SelectedLanguage);
    }

    /// <summary>A whole number with its thousands grouped as the selected language groups them: "1,000", "1.000", "1 000".</summary>
    public static string Number(long value) => value.ToString("N0", NumberFormat(SelectedLanguage));

    // Written out here rather than asked of the system's cultures, so every machine groups alike; the space is a
    // no-break one, so a number never breaks over two lines.
    static System.Globalization.NumberFormatInfo NumberFormat(Language language) => new()
    {
        NumberGroupSeparator = language switch
        {
            Language.English or Language.Unknown => ",",
            Language.French or Language.Russian => "\u00A0",
            _ => ".",
        },
        NumberDecimalSeparator = language is Language.English or Language.Unknown ? "." : ",",
    };

    /// <summary>A number with a fraction as the selected language writes it: "1.5", "1,5"; a whole one has no decimals.</summary>
    public static string Decimal(double value, string format = "0.#") => value.ToString(format, NumberFormat(SelectedLanguage));

    /// <summary>
    /// Which form of a counted word follows <paramref name="count"/>: 0 for one; in Russian 1 for few (2-4, 22-24...)
    /// and 2 for many (5-20, 25-30...), by the last two digits; in the other languages 1 for every other count
    /// (French counts 0 as one too).
    /// </summary>
    public static int PluralForm(long count, Language language)
    {
        var n = Math.Abs(count);
        if (language == Language.Russian)
        {
            var (last, lastTwo) = (n % 10, n % 100);
            if (last == 1 && lastTwo != 11) return 0;
            return last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? 1 : 2;
        }
        return n == 1 || (n == 0 && language == Language.French) ? 0 : 1;
    }

    /// <summary>The form of a word ("монета|монеты|монет", "Coin|Coins") that follows <paramref name="count"/>; a
    /// language with fewer forms than its rule tells uses its last.</summary>
    public static string CountedForm(string forms, long count, Language language)
    {
        var all = forms.Split('|');
        return all[Math.Min(PluralForm(count, language), all.Length - 1)];
    }

    /// <summary>A count and what it counts, as a sentence has it: "5,000 Coins", "5 000 монет".</summary>
    public static string Counted(long count, string currencyKey) => Number(count) + " " + CountedName(count, currencyKey);

    /// <summary>What <paramref name="count"/> counts, in the form that follows it ("вращений колеса" under a 5); a
    /// currency without counted forms gives its name.</summary>
    public static string CountedName(long count, string currencyKey)
    {
        var key = "<COUNTED_" + currencyKey.ToUpperInvariant() + ">";
        return KeyExists(key)
            ? CountedForm(TranslateNoError(key), count, SelectedLanguage)
            : TranslateNoError("<CURRENCY_" + currencyKey.ToUpperInvariant() + ">");
    }

    public static string Substitute(string text, IReadOnlyList<string>? list) => Substitute(text, list, SelectedLanguage);

    /// <summary>
    /// Fills a text: ';' is ',', "#r#" and "\n" break the line, "#1#" takes the first argument (its first
    /// occurrence only), and so on; then a word counted by an argument, "{1:карту|карты|карт}", takes the form that
    /// follows that argument's number in <paramref name="language"/> (its last form when the argument is missing).
    /// </summary>
    public static string Substitute(string text, IReadOnlyList<string>? list, Language language)
    {
        var result = text.Replace(';', ',').Replace("#r#", "\n").Replace("\\n", "\n");
        if (list != null)
            for (var i = 0; i < list.Count; i++)
            {
                var marker = "#" + (i + 1) + "#";
                var at = result.IndexOf(marker, StringComparison.Ordinal);
                if (at >= 0) result = string.Concat(result.AsSpan(0, at), list[i], result.AsSpan(at + marker.Length));
            }
        return result.Contains('{') ? CountedWords().Replace(result, m => CountedWord(m, list, language)) : result;
    }

    static string CountedWord(System.Text.RegularExpressions.Match match, IReadOnlyList<string>? list, Language language)
    {
        var index = match.Groups[1].Value[0] - '1';
        var forms = match.Groups[2].Value;
        if (list == null || index >= list.Count) return forms[(forms.LastIndexOf('|') + 1)..];
        var digits = new string([.. list[index].Where(char.IsAsciiDigit)]);
        var count = long.TryParse(digits, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : long.MaxValue;
        return CountedForm(forms, count, language);
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\{([1-5]):([^{}]*)\}")]
    private static partial System.Text.RegularExpressions.Regex CountedWords();

    public static bool KeyExists(string? key) => key != null && (current?.dict ?? local.dict)?.ContainsKey(key) == true;

    public static bool IsLanguagePresent(Language language)
    {
        var table = local.dict;
        return table is { Count: > 0 } && table.GetAt(0).Value.ContainsKey(language);
    }

    public static bool IsLanguagePresent(string name) =>
        LanguageCodes.ToLanguage.TryGetValue(name, out var language) && IsLanguagePresent(language);

    // Fonts: the format's face for the language, for Unknown, for the preferences' default language, its first face.
    public static string Get_Font(Language language, string alias)
    {
        var prefs = local.myPreferences;
        var format = prefs.FontFormats?.FirstOrDefault(f => f.formatAlias == alias);
        if (format == null) return prefs.DefaultFont;
        foreach (var l in new[] { language, Language.Unknown, prefs.defaultLanguage })
            if (format.TryGetFont(l, out var face)) return face;
        return format.fonts.Count > 0 ? format.fonts[0].font : prefs.DefaultFont;
    }

    public static string Get_Font_Auto(string alias) => Get_Font(SelectedLanguage, alias);

    public static string Get_Font_Default() => local.myPreferences.DefaultFont;

    public static bool HasSpecialFont(Language language, string alias) =>
        local.myPreferences.FontFormats?.FirstOrDefault(f => f.formatAlias == alias)?.TryGetFont(language, out _) == true;

    public static bool FontFormatExists(string alias) => local.myPreferences.FontFormats?.Any(f => f.formatAlias == alias) == true;

    public static List<string>? GetAllFormatAliases() => local.myPreferences.FontFormats?.Select(f => f.formatAlias).ToList();

    public static string DefaultFormat => GetAllFormatAliases() is { Count: > 0 } a ? a[0] : "";

    public static List<string> GetAllLanguages() => local.AvalaibleLanguages.Select(l => LanguageShortCodes(l)[0]).ToList();

    public static List<Language> GetAllSystemLanguages() => [.. local.AvalaibleLanguages];

    public static List<string> GetAllKeys() => local.dict?.Keys.ToList() ?? [];

    public static LocalizationTable? GetDictionary() => local.dict;

    public static List<(string Code, string Text)> GetRawKeyValue(string key) =>
        local.dict != null && local.dict.TryGetValue(key, out var row)
            ? row.Select(p => (LanguageShortCodes(p.Key)[0], p.Value)).ToList()
            : [];

    /// <summary>How many of the markers "#1#" to "#5#" the key's text holds (English when the language has none).</summary>
    public static int KeyHasParameters(string key, Language language)
    {
        if (local.dict == null || !local.dict.TryGetValue(key, out var row)) return 0;
        if (language == Language.Unknown) language = SelectedLanguage;
        if (!row.TryGetValue(language, out var text) && !row.TryGetValue(Fallback, out text)) return 0;
        var count = 0;
        for (var i = 1; i <= 5; i++)
            if (text.Contains("#" + i + "#", StringComparison.Ordinal)) count++;
        return count;
    }

    public static Language CompareToAllLanguages(string key, string text)
    {
        if (local.dict == null || !local.dict.TryGetValue(key, out var row)) return Language.Unknown;
        foreach (var (language, value) in row)
            if (string.Equals(value, text, StringComparison.OrdinalIgnoreCase)) return language;
        return Language.Unknown;
    }

    public static List<string> GetAllKeysAs(string text, bool ignoreCase)
    {
        if (ignoreCase) text = text.ToUpperInvariant();
        return GetAllKeys().Where(k => k.StartsWith(text, StringComparison.Ordinal) || k.Contains(text, StringComparison.Ordinal)).ToList();
    }

    public static void ClearOnLanguageChange() => OnLanguageChange = null;

    public static string GetRandomCharacter()
    {
        var alphabet = SelectedLanguage switch
        {
            Language.French => "ABCDEFGHIJKLMNOPQRSTUVWXYZÇ",
            Language.German => "ABCDEFGHIJKLMNOPQRSTUVWXYZÄÖÜß",
            Language.Portuguese => "ABCDEFGHIJKLMNOPQRSTUVWXYZÁÉÍÓÚÂÊÔÃÕÀÜÇ",
            Language.Russian => "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ",
            Language.Spanish => "ABCDEFGHIJKLMNOPQRSTUVWXYZÑ",
            _ => "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
        };
        return alphabet[GameRandom.Range(0, alphabet.Length)].ToString();
    }

    public static Language StringToLanguage(string? name) =>
        name != null && LanguageCodes.ToLanguage.TryGetValue(name, out var l) ? l : Language.Unknown;

    public static IReadOnlyList<string> LanguageShortCodes(Language language) => LanguageCodes.ToShort[language];

    public static IReadOnlyList<string> LanguageShortCodes(string name) => LanguageShortCodes(StringToLanguage(name));

    public static string LanguageToString(Language language) => language.ToString();

    public static bool AreTheseSameLanguageStrings(string a, string b) =>
        LanguageCodes.ToLanguage.TryGetValue(a, out var la) && LanguageCodes.ToLanguage.TryGetValue(b, out var lb) && la == lb;

    /// <summary>Forgets the service, its subscribers and its queue; tests start from nothing.</summary>
    internal static void ResetForTests()
    {
        current = null;
        Initilized = false;
        AfterInitialize.Clear();
        OnLanguageChange = null;
    }
}
