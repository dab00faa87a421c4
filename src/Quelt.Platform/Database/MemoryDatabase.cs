/*
 * Keeps a JSON tree as a flat, path-sorted list of scalar leaves and rebuilds the value of a node
 * from them on each read. A write swaps in a new leaf list and raises the version under the lock,
 * then releases it and posts a fresh snapshot to the main loop for every listener whose path
 * overlaps. Transactions are optimistic: they run the handler outside the lock and commit only if
 * the version has not moved since they read.
 */
using Quelt.Engine;
using Quelt.Engine.Data;

namespace Quelt.Platform.Database;

/// <summary>The store of a game without a server: one tree in this process, shared by everyone who holds it.</summary>
public sealed class MemoryDatabase : IRealtimeDatabase
{
    /// <summary>
    /// Upper bound on handler runs in one transaction, not on extra tries after the first.
    /// </summary>
    const int MaxRetries = 25;

    readonly Lock gate = new();
    readonly PushKeys keys = new();
    readonly List<Listener> listeners = [];
    /// <summary>
    /// Guarded by the gate and replaced as a whole by each write. No leaf's path lies below
    /// another's, as a node is either a scalar or a parent.
    /// </summary>
    List<(string Path, string Raw)> leaves = [];
    /// <summary>
    /// Counts writes to the whole tree, so a change at an unrelated path also makes a running
    /// transaction retry.
    /// </summary>
    long version;

    sealed record Listener(string Path, Action<DataSnapshot> OnValue);

    public bool IsConnected => true;

    public Task<DataSnapshot> Get(string path) => Task.FromResult(Read(DatabasePath.Normalize(path)));

    DataSnapshot Read(string path)
    {
        var unreadable = new List<string>();
        lock (gate) return new DataSnapshot(path, JsonLeaves.Build(path, Under(path), unreadable), unreadable);
    }

    List<(string, string)> Under(string path) =>
        leaves.Where(l => l.Path == path || path.Length == 0 || l.Path.StartsWith(path + "/", StringComparison.Ordinal)).ToList();

    public Task Set(string path, JsonValue? value)
    {
        Write(DatabasePath.Normalize(path), value);
        return Task.CompletedTask;
    }

    void Write(string path, JsonValue? value)
    {
        // Flattening comes first, so a bad key throws before the tree changes. Null or an empty
        // object yields no leaves, which turns the write into a removal.
        var fresh = JsonLeaves.Flatten(path, value);
        lock (gate)
        {
            // Drops the old subtree and also any scalar above it: with a leaf at "a", writing
            // "a/b" removes "a", since a scalar cannot have children.
            leaves = leaves.Where(l => !Covers(path, l.Path) && !IsAncestor(l.Path, path)).Concat(fresh)
                .OrderBy(l => l.Path, StringComparer.Ordinal).ToList();
            version++;
        }
        Notify(path);
    }

    static bool Covers(string path, string leaf) => leaf == path || path.Length == 0 || leaf.StartsWith(path + "/", StringComparison.Ordinal);

    static bool IsAncestor(string leaf, string path) => path.StartsWith(leaf + "/", StringComparison.Ordinal);

    public Task Update(string path, IReadOnlyDictionary<string, JsonValue?> children)
    {
        var p = DatabasePath.Normalize(path);
        // Each child is a write of its own, so a listener on the parent is notified once per
        // child.
        foreach (var (key, value) in children) Write(JsonLeaves.Join(p, DatabasePath.Normalize(key)), value);
        return Task.CompletedTask;
    }

    public Task Remove(string path) => Set(path, null);

    public string NewPushKey() => keys.Next();

    public Task<DataSnapshot> RunTransaction(string path, Func<JsonValue?, TransactionResult> handler, params string[] keepChildren)
    {
        var p = DatabasePath.Normalize(path);
        for (var attempt = 0; attempt < MaxRetries; attempt++)
        {
            long seen;
            JsonValue? current;
            var unreadable = new List<string>();
            lock (gate)
            {
                seen = version;
                current = JsonLeaves.Build(p, Under(p), unreadable);
            }
            TransactionResult answer;
            // The handler gets a clone, so its edits cannot alter the value that the kept children
            // are taken from below.
            try { answer = handler(current?.Clone()); }
            catch (Exception e) { return Task.FromException<DataSnapshot>(new DatabaseException("The transaction handler failed", e)); }
            if (!answer.Commit) return Task.FromException<DataSnapshot>(new DatabaseException("The transaction was aborted"));
            var value = Keep(current, answer.Value, keepChildren);
            lock (gate)
            {
                if (version != seen) continue;
                var fresh = JsonLeaves.Flatten(p, value);
                leaves = leaves.Where(l => !Covers(p, l.Path) && !IsAncestor(l.Path, p)).Concat(fresh)
                    .OrderBy(l => l.Path, StringComparer.Ordinal).ToList();
                version++;
            }
            Notify(p);
            var read = Read(p);
            // Paths found unreadable before the commit are added because the commit has replaced
            // them and the second read no longer finds them.
            return Task.FromResult(new DataSnapshot(p, read.Value, [.. unreadable, .. read.Unreadable]));
        }
        return Task.FromException<DataSnapshot>(new DatabaseException("The transaction gave up after too many concurrent changes"));
    }

    /// <summary>Carries named children of the old value into a new object value that lacks them.</summary>
    internal static JsonValue? Keep(JsonValue? old, JsonValue? value, string[] keepChildren)
    {
        // A removal or a scalar passes through unchanged. Otherwise old {a:1, b:2}, new {a:3} and
        // keep "b" give {a:3, b:2}.
        if (keepChildren.Length == 0 || old is not { Kind: JsonKind.Object } || value is not { Kind: JsonKind.Object }) return value;
        var merged = value.Clone();
        foreach (var key in keepChildren)
            if (!merged.ContainsKey(key) && old[key] is { } kept) merged.Set(key, kept.Clone());
        return merged;
    }

    public Task<DataSnapshot> QueryEqualTo(string path, string child, string value)
    {
        var node = Read(DatabasePath.Normalize(path));
        var result = JsonValue.NewObject();
        foreach (var c in node.Children.OrderBy(c => c.Key, StringComparer.Ordinal))
            if (c.Value?[child] is { } v && v.AsString(v.ToJson()) == value) result.Set(c.Key, c.Value!);
        return Task.FromResult(new DataSnapshot(node.Path, result.Count > 0 ? result : null));
    }

    public IDisposable Listen(string path, Action<DataSnapshot> onValue, Action<Exception>? onError = null)
    {
        var listener = new Listener(DatabasePath.Normalize(path), onValue);
        // Registering before the first delivery means a write in between is not missed; it may
        // only deliver the same value twice.
        lock (gate) listeners.Add(listener);
        Deliver(listener);
        return new Subscription(() => { lock (gate) listeners.Remove(listener); });
    }

    void Notify(string written)
    {
        Listener[] due;
        lock (gate) due = listeners.Where(l => DatabasePath.Overlaps(written, l.Path)).ToArray();
        foreach (var l in due) Deliver(l);
    }

    void Deliver(Listener l)
    {
        var snapshot = Read(l.Path);
        MainLoop.Post(() =>
        {
            // Checked when the posted call runs, so a listener disposed while its snapshot was
            // queued is not called. The callback itself runs outside the lock.
            bool live;
            lock (gate) live = listeners.Contains(l);
            if (live) l.OnValue(snapshot);
        });
    }

    public Task<DateTime?> ServerTimeUtc() => Task.FromResult<DateTime?>(null);

    public void Dispose()
    {
        lock (gate) listeners.Clear();
    }

    internal sealed class Subscription(Action dispose) : IDisposable
    {
        Action? dispose = dispose;

        /// <summary>
        /// The exchange lets only the first call run the action, even when two threads dispose at
        /// once.
        /// </summary>
        public void Dispose() => Interlocked.Exchange(ref dispose, null)?.Invoke();
    }
}
