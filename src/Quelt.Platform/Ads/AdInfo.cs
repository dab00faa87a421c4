namespace Quelt.Platform.Ads;

/// <summary>
/// What the mediation service says about a served ad: its unit, format, the network that filled it and what it
/// earned. The ads framework passes it through unchanged.
/// </summary>
public sealed class AdInfo
{
    public string AdUnitIdentifier { get; init; } = "";

    /// <summary>"Interstitial", "Rewarded", "AppOpen" or "Banner".</summary>
    public string AdFormat { get; init; } = "";

    public string NetworkName { get; init; } = "";

    public string NetworkPlacement { get; init; } = "";

    public string Placement { get; init; } = "";

    /// <summary>Revenue of the impression in US dollars; -1 when it is not known.</summary>
    public double Revenue { get; init; }

    /// <summary>"exact", "publisher_defined", "estimated" or "undefined".</summary>
    public string RevenuePrecision { get; init; } = "";

    public string CreativeIdentifier { get; init; } = "";

    public string DspName { get; init; } = "";

    public WaterfallInfo WaterfallInfo { get; init; } = new();

    public override string ToString() => $"{AdFormat} {AdUnitIdentifier} by {NetworkName} ({Revenue} USD, {RevenuePrecision})";
}

/// <summary>How the mediation service went through its networks for one ad.</summary>
public sealed class WaterfallInfo
{
    public string Name { get; init; } = "";

    public string TestName { get; init; } = "";

    public long LatencyMillis { get; init; }
}
