namespace Quelt.Platform.Attribution;

/// <summary>The revenue of one paid ad impression.</summary>
public sealed record AdRevenueRecord(string Source, double Revenue, string Currency, string Network, string AdUnit, string Placement);
