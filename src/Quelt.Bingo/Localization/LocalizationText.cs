using Quelt.Engine.Text;
using Quelt.Engine.Rendering;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Localization;

/// <summary>
/// A label that carries its key and translates itself: when enabled, when the table arrives and after every
/// language change. Arguments of the last real translation survive language changes.
/// </summary>
public class LocalizationText : Component
{
    static readonly string[] placeholders = ["arg1", "arg2", "arg3"];

    public string Key = "";
    public bool UseDefaultFont;
    public bool UseAutoFont = true;
    public string Format_alias = "default";
    public bool ForceAllCaps;
    public IReadOnlyList<string>? oldArguments;
    public event Action<string>? OnTranslated;

    Label? label;

    public Label? Label => label ??= Element?.Get<Label>();

    /// <summary>The shown text; writing stores it as it is, without translating.</summary>
    public string text
    {
        get => Label?.Text ?? "";
        set
        {
            if (Label != null) Label.Text = value;
        }
    }

    protected override void OnEnable()
    {
        if (Label != null) Label.Relaid += Relaid;
        Localization.OnLanguageChange += TranslateUnknown;
        if (Localization.Initilized) Translate(Language.Unknown);
        else Localization.AfterInitialize.Add(() => Translate(Language.Unknown));
    }

    protected override void OnDisable()
    {
        if (Label != null) Label.Relaid -= Relaid;
        Localization.OnLanguageChange -= TranslateUnknown;
    }

    void TranslateUnknown(Language language) => Translate(language);

    void Relaid(Label l) => OnTranslated?.Invoke(l.Text);

    public void Translate(Language language) => Translate(language, placeholders);

    public virtual void Translate(Language language, IReadOnlyList<string> arguments)
    {
        ChooseFont();
        if (oldArguments is { Count: > 0 } old && arguments.Count > 0 && arguments[0] == "arg1" && old[0] != "arg1") arguments = old;
        if (language == Language.Unknown) language = Localization.SelectedLanguage;
        var result = Localization.Translate(Key, language, arguments);
        oldArguments = arguments;
        Show(result, language);
    }

    public virtual void Translate(string key, Language language)
    {
        ChooseFont();
        if (language == Language.Unknown) language = Localization.SelectedLanguage;
        if (Localization.KeyExists(key)) Key = key;
        Show(Localization.Translate(Key, language, null), language);
    }

    void ChooseFont()
    {
        if (!UseAutoFont || Label == null || !(UseDefaultFont || Localization.FontFormatExists(Format_alias))) return;
        var face = UseDefaultFont ? Localization.Get_Font_Default() : Localization.Get_Font_Auto(Format_alias);
        Label.Weight = face.Contains("ExtraBold", StringComparison.Ordinal) ? FontWeight.ExtraBold : FontWeight.Black;
    }

    void Show(string result, Language language)
    {
        if (result == Localization.ErrorLanguage)
        {
            if (Key.Length > 0) UiLog.Error("Localization Error: Language not found: " + Localization.LanguageToString(language));
            return;
        }
        if (result == Localization.ErrorKey)
        {
            if (Key.Length > 0) UiLog.Error("Localization Error: Key not found: " + Key);
            return;
        }
        text = ForceAllCaps ? result.ToUpperInvariant() : result;
    }
}

/// <summary>A settings text that may be a key: translated when it holds both brackets and the key exists.</summary>
public readonly record struct LocalizableString(string? value, bool translatable)
{
    public static implicit operator LocalizableString(string? s) =>
        new(s, s != null && s.Contains('<', StringComparison.Ordinal) && s.Contains('>', StringComparison.Ordinal));

    public static implicit operator string(LocalizableString s) => s.GetString();

    public string GetString() => translatable && Localization.KeyExists(value) ? Localization.TranslateNoError(value) : value ?? "";

    public bool Equals(string? other) => value == other;

    public override string ToString() => GetString();
}

/// <summary>Texts per short code, with English and then the first entry as fallbacks.</summary>
public sealed class LocalizedString
{
    public List<string> languages = [];
    public List<string> values = [];

    public List<string> AvalaibleLanguages => languages;

    public List<string> RawValues => values;

    public bool ContainsLanguage(string lang)
    {
        var at = languages.IndexOf(lang);
        return at >= 0 && at < values.Count;
    }

    public bool ContainsLanguage(Language language) => ContainsLanguage(Localization.LanguageShortCodes(language)[0]);

    public bool ContainsLanguage() => ContainsLanguage(Localization.SelectedLanguage);

    public string Translate(Language language) => Translate(Localization.LanguageShortCodes(language)[0]);

    public string Translate(string? lang)
    {
        if (languages.Count == 0 || values.Count == 0) throw new InvalidOperationException("LocalizedString: has no valid data");
        if (string.IsNullOrEmpty(lang)) lang = Localization.LanguageShortCodes(Localization.SelectedLanguage)[0];
        if (!ContainsLanguage(lang)) lang = ContainsLanguage("EN") ? "EN" : languages[0];
        if (string.IsNullOrEmpty(lang) || !ContainsLanguage(lang)) throw new InvalidOperationException("LocalizedString: has no valid default data");
        return values[languages.IndexOf(lang)];
    }
}

/// <summary>An image whose picture depends on the language: the language's, else Unknown's, English's, the first.</summary>
public sealed class LocalizationImageSwitcher : Component
{
    public Dictionary<Language, Sprite>? Images;
    Image? image;

    protected override void OnEnable()
    {
        image ??= Element.Get<Image>();
        Localization.OnLanguageChange += Translate;
        if (Localization.Initilized) Translate(Language.Unknown);
        else Localization.AfterInitialize.Add(() => Translate(Language.Unknown));
    }

    protected override void OnDisable() => Localization.OnLanguageChange -= Translate;

    public void Translate(string key, Language language) => Translate(language);

    public void Translate(Language language)
    {
        if (language == Language.Unknown) language = Localization.SelectedLanguage;
        if (Images == null)
        {
            UiLog.Warning("LocalizationImageSwitcher: I dont have a Dictionary of Sprites!");
            return;
        }
        var sprite = GetSpriteFromDictionary(language);
        if (sprite == null)
        {
            UiLog.Warning("LocalizationImageSwitcher: No Image found on the dicctionary!");
            return;
        }
        if (image != null) image.Sprite = sprite;
    }

    public Sprite? GetSpriteFromDictionary(Language language)
    {
        if (Images == null) return null;
        foreach (var l in new[] { language, Language.Unknown, Language.English })
            if (Images.TryGetValue(l, out var s)) return s;
        return Images.Count > 0 ? Images.First().Value : null;
    }
}
