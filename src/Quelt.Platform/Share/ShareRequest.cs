namespace Quelt.Platform.Share;

/// <summary>
/// What to share: a subject, a title, a text and, optionally, one file. <see cref="Words"/>, when given, words the
/// text again in the player's language of the moment, for a sheet that shows it while the language changes.
/// </summary>
public sealed record ShareRequest(string Subject, string Title, string Text, string? FilePath = null)
{
    public Func<string>? Words { get; init; }
}
