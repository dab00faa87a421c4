namespace Quelt.Platform.Bidding;

/// <summary>A won bid: <see cref="BidInfo"/> is the opaque text the mediation auction reads.</summary>
public sealed record BidResponse(string SlotId, string BidInfo, double PriceUsd);
