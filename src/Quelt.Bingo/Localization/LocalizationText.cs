/*
 * Keeps a label showing the translation of its key. Enabling subscribes to language changes and
 * translates at once, or queues the translation until the table is ready; both Translate overloads
 * then pick a font weight, resolve the language, look the text up and pass the result to Show, the
 * step that writes it. OnTranslated follows the label's Relaid event rather than the translation
 * itself, so listeners hear of a text once it has been laid out.
 */
using Quelt.Engine.Text;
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

    /// <summary>
    /// Looked up on first use and then cached; while no label is found it stays null and each read
    /// looks again.
    /// </summary>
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
        // A call without real arguments brings the placeholders, recognised by a first item of
        // "arg1"; the stored arguments then take their place. After a call with ["5"], a language
        // change passes "arg1" and still shows 5.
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
        // An unknown key leaves the former Key in place, so that one is translated instead. This
        // overload neither uses nor changes oldArguments.
        if (Localization.KeyExists(key)) Key = key;
        Show(Localization.Translate(Key, language, null), language);
    }

    void ChooseFont()
    {
        if (!UseAutoFont || Label == null || !(UseDefaultFont || Localization.FontFormatExists(Format_alias))) return;
        var face = UseDefaultFont ? Localization.Get_Font_Default() : Localization.Get_Font_Auto(Format_alias);
        Label.Weight = face.Contains("ExtraBold", StringComparison.Ordinal) ? FontWeight.ExtraBold : FontWeight.Black;
    }

    /// <summary>
    /// Both error results leave the label's current text standing, and an empty Key fails without a
    /// log entry.
    /// </summary>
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
