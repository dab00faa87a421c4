namespace Quelt.Platform.Share;

/// <summary>What to share: a subject, a title, a text and, optionally, one file.</summary>
public sealed record ShareRequest(string Subject, string Title, string Text, string? FilePath = null);
