namespace Quelt.Platform.Bidding;

/// <summary>One placement size the exchange may bid on, by its slot id.</summary>
public sealed record BidSlot(int Width, int Height, string SlotId);
