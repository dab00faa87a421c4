using System.Globalization;

namespace Quelt.Bingo.CMP;

/// <summary>
/// One limited-data-use option of the further ad network for a region. Text form: an optional header "META_LDU:",
/// then items separated by "|", each REGION{OPTION,COUNTRY,STATE}, such as US-CA{LDU,1,1000}.
/// </summary>
public sealed record MetaLDUOptions(string Region, string ParameterString, int Country, int State)
{
    public const string METALDU_HEADER = "META_LDU:";
    public const string METALDU_ITEMS_SEPARATOR = "|";
    public const string METALDU_ITEMS_HEADER_SEPARATOR = "{";
    public const string METALDU_ITEMS_FINISHER = "}";
    public const string METALDU_PARAMETERS_SEPARATOR = ",";

    /// <summary>The options of a text; malformed items are left out without report.</summary>
    public static List<MetaLDUOptions> FromString(string? text)
    {
        var options = new List<MetaLDUOptions>();
        if (string.IsNullOrEmpty(text)) return options;
        if (text.StartsWith(METALDU_HEADER, StringComparison.Ordinal)) text = text.Replace(METALDU_HEADER, "", StringComparison.Ordinal);
        foreach (var item in text.Split(METALDU_ITEMS_SEPARATOR))
        {
            if (!item.Contains(METALDU_ITEMS_HEADER_SEPARATOR, StringComparison.Ordinal)) continue;
            var parts = item.Replace(METALDU_ITEMS_FINISHER, "", StringComparison.Ordinal).Split(METALDU_ITEMS_HEADER_SEPARATOR);
            if (parts.Length < 2 || parts[0].Length == 0) continue;
            var pieces = parts[1].Split(METALDU_PARAMETERS_SEPARATOR);
            if (pieces.Length < 3 || pieces[0].Length == 0) continue;
            if (!int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var country)) continue;
            if (!int.TryParse(pieces[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var state)) continue;
            options.Add(new MetaLDUOptions(parts[0], pieces[0], country, state));
        }
        return options;
    }
}
