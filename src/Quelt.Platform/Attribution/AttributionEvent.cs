namespace Quelt.Platform.Attribution;

/// <summary>A tracked event by token, with an optional revenue and product id.</summary>
public sealed record AttributionEvent(string Token, double? Revenue = null, string? Currency = null, string? ProductId = null);
