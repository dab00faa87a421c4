namespace Quelt.Bingo.Analytics;

/// <summary>A configured event that keeps its own counter under <see cref="UniqueID"/>.</summary>
public sealed class SingleAnalyticConfig_x : SingleAnalyticConfig
{
    public string UniqueID = "";

    public SingleAnalyticConfig_x() { }

    public SingleAnalyticConfig_x(SingleAnalyticConfig_x other) : base(other) => UniqueID = other.UniqueID;
}
