namespace Quelt.Bingo.Localization;

/// <summary>
/// Reads the two sources of texts. The built-in table is a CSV: a header line ("Key" and one language name a
/// column), then one key a line. There is no quoting: a ',' inside a text is written ';'. The remote rows are a
/// map of key to a ','-separated value, with one header entry that lists the languages.
/// </summary>
public static class LoadCSVLoader
{
    static readonly string[] headerNames = ["Key", "key", "KEY", "KEYS", "keys", "Keys"];

    public delegate void TableCallback(LocalizationTable? table, List<Language>? languages);

    public static void CalculateDictAndLanguages(string? text, TableCallback callback)
    {
        if (text == null)
        {
            callback(null, null);
            return;
        }
        var (table, languages) = ParseCsv(text);
        callback(table, languages);
    }

    public static void CalculateDictAndLanguages(IReadOnlyDictionary<string, string>? entries, TableCallback callback)
    {
        var parsed = entries == null ? null : ParseRemote(entries);
        callback(parsed?.Table, parsed?.Languages);
    }

    public static (LocalizationTable Table, List<Language> Languages) ParseCsv(string text)
    {
        var table = new LocalizationTable();
        var lines = text.Split('\n');
        var columns = lines.Length > 0 ? Columns(lines[0].Trim().Split(','), skipFirst: true) : [];
        var languages = Recognised(columns);
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0) continue;
            var cells = line.Split(',');
            if (cells[0].Length == 0 || languages.Count == 0) continue;
            table[cells[0]] = ReadRow(cells, 1, columns);
        }
        return (table, languages);
    }

    public static (LocalizationTable Table, List<Language> Languages)? ParseRemote(IReadOnlyDictionary<string, string> entries)
    {
        string? header = null;
        foreach (var name in headerNames)
            if (entries.TryGetValue(name, out var value)) header = value;
        if (header == null) return null;

        var columns = Columns(header.Split(','), skipFirst: false);
        var languages = Recognised(columns);
        var table = new LocalizationTable();
        foreach (var (key, value) in entries)
        {
            if (key.Length == 0 || value.Length == 0 || value == header) continue;
            if (languages.Count == 0) continue;
            table[key] = ReadRow(value.Trim().Split(','), 0, columns);
        }
        return (table, languages);
    }

    /// <summary>The language of every column from the first to read; null where a cell names no language.</summary>
    public static List<Language?> Columns(string[] cells, bool skipFirst)
    {
        var columns = new List<Language?>();
        for (var i = skipFirst ? 1 : 0; i < cells.Length; i++)
        {
            var language = Localization.StringToLanguage(cells[i]);
            columns.Add(language == Language.Unknown ? null : language);
        }
        return columns;
    }

    public static List<Language> GetLanguages(string[] cells, bool skipFirst) => Recognised(Columns(cells, skipFirst));

    static List<Language> Recognised(List<Language?> columns)
    {
        var list = new List<Language>();
        foreach (var c in columns)
            if (c is { } l && !list.Contains(l)) list.Add(l);
        return list;
    }

    // An empty cell takes the English text read so far, else the row's first text: only columns to its left count.
    static LocalizationRow ReadRow(string[] cells, int firstCell, List<Language?> columns)
    {
        var row = new LocalizationRow();
        for (var c = 0; c < columns.Count; c++)
        {
            if (columns[c] is not { } language || row.ContainsKey(language)) continue;
            var index = firstCell + c;
            var text = index < cells.Length ? cells[index].Replace(';', ',') : "";
            if (text.Length == 0 && row.TryGetValue(Language.English, out var english)) text = english;
            if (text.Length == 0 && row.Count > 0) text = row.GetAt(0).Value;
            row.Add(language, text);
        }
        return row;
    }

    public static LocalizationTable MergeLocalizationDict(LocalizationTable? baseTable, params LocalizationTable?[] extras)
    {
        var merged = new LocalizationTable();
        if (baseTable != null)
            foreach (var (k, v) in baseTable) merged[k] = v;
        foreach (var extra in extras)
        {
            if (extra == null) continue;
            foreach (var (k, v) in extra) merged.TryAdd(k, v);
        }
        return merged;
    }

    public static List<Language> MergeAvalaibleLanguage(List<Language>? baseList, params List<Language>?[] extras)
    {
        var merged = new List<Language>(baseList ?? []);
        foreach (var extra in extras)
        {
            if (extra == null) continue;
            foreach (var l in extra)
                if (!merged.Contains(l)) merged.Add(l);
        }
        return merged;
    }
}
