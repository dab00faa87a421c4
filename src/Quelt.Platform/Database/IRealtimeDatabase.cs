using Quelt.Engine.Data;

namespace Quelt.Platform.Database;

/// <summary>
/// A shared JSON tree that several game processes read and write: plain reads and writes, pushes under generated
/// keys that sort in creation order, transactions that are atomic across processes, and value listeners that are
/// pushed to. Paths are '/'-separated and may carry a trailing '/'. Writing null or an empty object removes a node.
/// Tasks may complete on any thread; listener callbacks and transaction handlers run on the main loop when the
/// call came from it.
/// </summary>
public interface IRealtimeDatabase : IDisposable
{
    /// <summary>True once the store can be reached; the in-memory one always can.</summary>
    bool IsConnected { get; }

    Task<DataSnapshot> Get(string path);

    /// <summary>Replaces the node at <paramref name="path"/>; null removes it.</summary>
    Task Set(string path, JsonValue? value);

    /// <summary>Replaces the listed children of the node, leaving the others.</summary>
    Task Update(string path, IReadOnlyDictionary<string, JsonValue?> children);

    Task Remove(string path);

    /// <summary>A new child key under <paramref name="path"/>: unique, and later keys sort after earlier ones.</summary>
    string NewPushKey();

    /// <summary>
    /// Runs <paramref name="handler"/> with the node's latest value (null when empty) until its answer commits
    /// without a concurrent change in between; it may run several times. An abort, or too many retries, fails the
    /// task with <see cref="DatabaseException"/>. Children named in <paramref name="keepChildren"/> survive a
    /// commit whose value lacks them. The shared store runs a transaction within one record (a match, a room's
    /// current match, a user: see <see cref="RecordLayout"/>) and fails one on a node above records.
    /// </summary>
    Task<DataSnapshot> RunTransaction(string path, Func<JsonValue?, TransactionResult> handler, params string[] keepChildren);

    /// <summary>The children whose child <paramref name="child"/> equals <paramref name="value"/>, in key order.</summary>
    Task<DataSnapshot> QueryEqualTo(string path, string child, string value);

    /// <summary>
    /// Calls <paramref name="onValue"/> with the whole node now and after every change to it, until disposed;
    /// <paramref name="onError"/> gets a failure of the subscription.
    /// </summary>
    IDisposable Listen(string path, Action<DataSnapshot> onValue, Action<Exception>? onError = null);

    /// <summary>The store's own clock, which every player of a shared store agrees on; null when it has none.</summary>
    Task<DateTime?> ServerTimeUtc();
}

/// <summary>A handler's answer in a transaction.</summary>
public readonly record struct TransactionResult(bool Commit, JsonValue? Value)
{
    public static TransactionResult Success(JsonValue? value) => new(true, value);

    public static TransactionResult Abort() => new(false, null);
}

public class DatabaseException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// The store answered, but what it holds at <see cref="Path"/> is not data it can read: a key of another kind
/// than a leaf, written around the store by someone else. Not a connection failure.
/// </summary>
public sealed class UnreadableDataException(string path, Exception? inner = null)
    : DatabaseException("The match server holds unreadable data at " + path, inner)
{
    public string Path { get; } = path;
}

/// <summary>
/// A read node: its path, key and value (null when the node holds nothing), and the paths below it whose data the
/// store could not read and left out.
/// </summary>
public sealed class DataSnapshot(string path, JsonValue? value, IReadOnlyList<string>? unreadable = null)
{
    public string Path { get; } = DatabasePath.Normalize(path);

    /// <summary>Paths at or below this node that held unreadable data; the value is read without them.</summary>
    public IReadOnlyList<string> Unreadable { get; } = unreadable ?? [];

    public string Key => Path.Contains('/') ? Path[(Path.LastIndexOf('/') + 1)..] : Path;

    public JsonValue? Value { get; } = value;

    public bool Exists => Value != null && !Value.IsNull;

    /// <summary>The value as compact JSON, or null when the node holds nothing.</summary>
    public string? RawJson => Exists ? Value!.ToJson() : null;

    public IEnumerable<DataSnapshot> Children =>
        Value is { Kind: JsonKind.Object } v
            ? v.Members.Select(m => new DataSnapshot(Path + "/" + m.Key, m.Value, UnreadableUnder(Path + "/" + m.Key)))
            : [];

    public long ChildrenCount => Value is { Kind: JsonKind.Object } v ? v.Count : 0;

    public DataSnapshot Child(string key) => new(Path + "/" + key, Value?[key], UnreadableUnder(DatabasePath.Normalize(Path + "/" + key)));

    List<string>? UnreadableUnder(string path) =>
        Unreadable.Count == 0 ? null : [.. Unreadable.Where(u => u == path || u.StartsWith(path + "/", StringComparison.Ordinal))];
}
