/*
 * Pairs two parallel lists by index, a short code in one and its text in the other. Every lookup
 * ends in Translate(string), which falls back from the requested code to EN and then to the first
 * entry.
 */
namespace Quelt.Bingo.Localization;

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
        // A code without a text at its index counts as absent: with three codes and two values,
        // the third is not contained.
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
        // Index 0 has a value by now, so only an empty first code can fail here.
        if (string.IsNullOrEmpty(lang) || !ContainsLanguage(lang)) throw new InvalidOperationException("LocalizedString: has no valid default data");
        return values[languages.IndexOf(lang)];
    }
}
