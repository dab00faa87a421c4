namespace Quelt.Bingo.Localization;

/// <summary>One key's texts, in the order of its source's header.</summary>
public sealed class LocalizationRow : OrderedDictionary<Language, string>
{
}

/// <summary>Key to row, in the order the rows were read. Language presence is judged on the first row.</summary>
public sealed class LocalizationTable : OrderedDictionary<string, LocalizationRow>
{
    public LocalizationTable() : base(StringComparer.Ordinal) { }
}
