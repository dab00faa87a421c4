namespace Quelt.Bingo.Analytics;

/// <summary>A configured event whose name carries the group its amount falls in.</summary>
public sealed class SingleAnaltticConfig_SpecialGrouping : SingleAnalyticConfig
{
    public SpecialGroupingAnalyticDictionary_int SpecialGroupingDic = new();

    public SingleAnaltticConfig_SpecialGrouping() { }

    public SingleAnaltticConfig_SpecialGrouping(SingleAnaltticConfig_SpecialGrouping other) : base(other)
    {
        foreach (var pair in other.SpecialGroupingDic) SpecialGroupingDic[pair.Key] = pair.Value;
    }
}
