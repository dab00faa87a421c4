namespace Quelt.Bingo.Analytics;

/// <summary>Group key to the lowest amount of that group.</summary>
public sealed class SpecialGroupingAnalyticDictionary_int : Foundation.SerializableDictionary<string, int>;
