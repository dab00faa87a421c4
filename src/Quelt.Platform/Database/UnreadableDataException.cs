namespace Quelt.Platform.Database;

/// <summary>
/// The store answered, but what it holds at <see cref="Path"/> is not data it can read: a key of another kind
/// than a leaf, written around the store by someone else. Not a connection failure.
/// </summary>
public sealed class UnreadableDataException(string path, Exception? inner = null)
    : DatabaseException("The match server holds unreadable data at " + path, inner)
{
    public string Path { get; } = path;
}
