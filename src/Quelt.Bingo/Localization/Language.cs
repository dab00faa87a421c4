/*
 * Defines the language numbering and translates between languages and their text codes. One
 * private table feeds two lookups built once at class initialization: ToShort lists a language's
 * codes, and ToLanguage maps codes and English names back to a language. For example, ToShort
 * gives DE first for German, while DE, DEU, GER and German all lead back to it.
 */
namespace Quelt.Bingo.Localization;

/// <summary>
/// The languages a text may be in. The numbers are saved in profiles and in the preferences, so they never change;
/// the device language the platform reports uses the same numbering.
/// </summary>
public enum Language
{
    Afrikaans = 0,
    Arabic = 1,
    Basque = 2,
    Belarusian = 3,
    Bulgarian = 4,
    Catalan = 5,
    Chinese = 6,
    Czech = 7,
    Danish = 8,
    Dutch = 9,
    English = 10,
    Estonian = 11,
    Faroese = 12,
    Finnish = 13,
    French = 14,
    German = 15,
    Greek = 16,
    Hebrew = 17,
    Hungarian = 18,
    Icelandic = 19,
    Indonesian = 20,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Latvian = 24,
    Lithuanian = 25,
    Norwegian = 26,
    Polish = 27,
    Portuguese = 28,
    Romanian = 29,
    Russian = 30,
    SerboCroatian = 31,
    Slovak = 32,
    Slovenian = 33,
    Spanish = 34,
    Swedish = 35,
    Thai = 36,
    Turkish = 37,
    Ukrainian = 38,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Hindi = 42,
    /// <summary>Also stands for "no language given": every operation that takes one reads it as the selected language.</summary>
    Unknown = 43,
}

/// <summary>The two code tables: a language's codes (the first is its short code) and every name to its language.</summary>
public static class LanguageCodes
{
    /// <summary>
    /// Must stay declared above ToShort and ToLanguage: static field initializers run in textual
    /// order, so the builders would otherwise find it null. Within a row the order matters too,
    /// since the first code serves as the short one.
    /// </summary>
    static readonly (Language Language, string[] Codes)[] table =
    [
        (Language.Afrikaans, ["AF", "AFR"]),
        (Language.Arabic, ["AR", "ARA"]),
        (Language.Basque, ["EU", "BAQ", "BAS", "EUS"]),
        (Language.Belarusian, ["BE", "BEL"]),
        (Language.Bulgarian, ["BG", "BUL"]),
        (Language.Catalan, ["CA", "CAT"]),
        (Language.Chinese, ["ZH", "CHI", "ZHO"]),
        (Language.Czech, ["CS", "CZE", "CZ", "CES"]),
        (Language.Danish, ["DA", "DAN"]),
        (Language.Dutch, ["NL", "DUT", "NLD"]),
        (Language.English, ["EN", "ENG"]),
        (Language.Estonian, ["ET", "EST"]),
        (Language.Faroese, ["FO", "FAO"]),
        (Language.Finnish, ["FI", "FIN"]),
        (Language.French, ["FR", "FRE", "FRA"]),
        (Language.German, ["DE", "DEU", "GER"]),
        (Language.Greek, ["EL", "GRC", "GRE", "GRK", "ELL"]),
        (Language.Hebrew, ["HE", "HEB"]),
        (Language.Hungarian, ["HU", "HUN"]),
        (Language.Icelandic, ["IS", "ICE", "ISL"]),
        (Language.Indonesian, ["ID", "IND"]),
        (Language.Italian, ["IT", "ITA"]),
        (Language.Japanese, ["JA", "JP", "JPN"]),
        (Language.Korean, ["KO", "KOR"]),
        (Language.Latvian, ["LV", "LAV"]),
        (Language.Lithuanian, ["LT", "LIT"]),
        (Language.Norwegian, ["NO", "NOR"]),
        (Language.Polish, ["PL", "POL"]),
        (Language.Portuguese, ["PT", "POR"]),
        (Language.Romanian, ["RO", "RON", "RUM"]),
        (Language.Russian, ["RU", "RUS"]),
        (Language.SerboCroatian, ["SH", "HBS", "SRP", "SCC"]),
        (Language.Slovak, ["SK", "SLK", "SLO"]),
        (Language.Slovenian, ["SL", "SLV"]),
        (Language.Spanish, ["ES", "SPA"]),
        (Language.Swedish, ["SV", "SWE"]),
        (Language.Thai, ["TH", "THA"]),
        (Language.Turkish, ["TR", "TUR"]),
        (Language.Ukrainian, ["UK", "UKR"]),
        (Language.Vietnamese, ["VI", "VIE"]),
        (Language.ChineseSimplified, ["ZH-S", "ZH-HANS"]),
        (Language.ChineseTraditional, ["ZH-T", "ZH-HANT"]),
        (Language.Hindi, []),
        (Language.Unknown, ["UNK"]),
    ];

    public static readonly IReadOnlyDictionary<Language, IReadOnlyList<string>> ToShort = BuildToShort();

    public static readonly IReadOnlyDictionary<string, Language> ToLanguage = BuildToLanguage();

    static Dictionary<Language, IReadOnlyList<string>> BuildToShort()
    {
        var map = new Dictionary<Language, IReadOnlyList<string>>();
        // Guarantees at least one code per language, so taking the first entry cannot fail. Hindi
        // has an empty row and therefore gets UNK, the code that ToLanguage reads as Unknown.
        foreach (var (language, codes) in table) map[language] = codes.Length == 0 ? ["UNK"] : codes;
        return map;
    }

    static Dictionary<string, Language> BuildToLanguage()
    {
        // Ordinal comparison makes keys case-sensitive: EN and English are found, en is not.
        var map = new Dictionary<string, Language>(StringComparer.Ordinal);
        // Assigning through the indexer means a code repeated in a later row would silently take
        // over the earlier one instead of throwing, so keep codes unique across rows.
        foreach (var (language, codes) in table)
            foreach (var code in codes) map[code] = language;
        // Adds the enum names as keys, from 0 to 41. This relies on the numbers being contiguous,
        // as a gap would add a bare number as a key.
        for (var l = Language.Afrikaans; l <= Language.ChineseTraditional; l++) map[l.ToString()] = l;
        // Accepts this spelling as well as Hungarian, which the loop has already added.
        map["Hugarian"] = Language.Hungarian;
        // Added by hand because Unknown, at 43, lies beyond the loop's last value.
        map["Unknown"] = Language.Unknown;
        return map;
    }
}
