namespace Quelt.Platform.Cloud;

/// <summary>A signed-in account as the authentication service knows it.</summary>
public sealed record AuthUser(string UserId, string? DisplayName, string? PhotoUrl, bool IsAnonymous);
