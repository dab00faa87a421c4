namespace Quelt.Platform.Bidding;

/// <summary>Why a bid request ended without a bid.</summary>
public sealed record BidError(int Code, string Message);
