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
    /// current match, a user: see <see cref="RecordLayout"/>) and fails one on a node above records. The handler
    /// sees the node without what the store could not read; the committed snapshot lists those paths, now replaced.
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
