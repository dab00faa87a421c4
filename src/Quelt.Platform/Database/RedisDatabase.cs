using Quelt.Engine.Data;
using StackExchange.Redis;

namespace Quelt.Platform.Database;

/// <summary>
/// The shared store on a Redis server or a Redis Cluster. Each record of the tree (see <see cref="RecordLayout"/>)
/// is one hash whose fields are its leaves, by their path inside the record, holding their exact JSON text; its
/// key and its change channel carry the record's root as their hash tag, so every script touches one slot and
/// names its key. Every write and every transaction's commit is one script, atomic across processes; a commit
/// goes through only when the node still holds what its handler saw. A write publishes its path on its record's
/// channel (sharded on a cluster), and a listener subscribes to the channels of what it listens to alone. A record
/// with a lifetime expires whole, a given time after its last write. Nodes above records (groups) are read and
/// written record by record, found by a scan; a transaction cannot span records. Anyone with the password can
/// write any key: a record key that is no hash, or a field that is no readable leaf, is read as unreadable data,
/// and a write over it replaces it.
/// </summary>
public sealed class RedisDatabase : IRealtimeDatabase
{
    const int MaxRetries = 25;

    // ARGV: channel, publish command, path in the record, message, seconds to live (0: for good), the old layout's
    // namespace ('' on a cluster, or for a record with a lifetime), the record's root; then what each script takes.
    const string Common = """
        local rec = KEYS[1]
        local rel = ARGV[3]
        local function inside(f, b)
          return b == '' or f == b or f:sub(1, #b + 1) == b .. '/'
        end
        local function above(f, b)
          return b ~= '' and (f == '' or b:sub(1, #f + 1) == f .. '/')
        end
        local function usable()
          local t = redis.call('TYPE', rec)['ok']
          return t == 'hash' or t == 'none'
        end
        local function node(list, b)
          local out = {}
          for i = 1, #list, 2 do
            if inside(list[i], b) then out[#out + 1] = list[i]; out[#out + 1] = list[i + 1] end
          end
          return out
        end
        local function old()
          local ns, root, out = ARGV[6], ARGV[7], {}
          if redis.call('TYPE', KEYS[2])['ok'] ~= 'zset' then return out end
          local paths = redis.call('ZRANGEBYLEX', KEYS[2], '[' .. root, '[' .. root)
          for _, p in ipairs(redis.call('ZRANGEBYLEX', KEYS[2], '[' .. root .. '/', '[' .. root .. '/\255')) do paths[#paths + 1] = p end
          for _, p in ipairs(paths) do
            local v = redis.pcall('GET', ns .. ':v:' .. p)
            if type(v) == 'table' then v = '\0' end
            if v then out[#out + 1] = p; out[#out + 1] = v end
          end
          return out
        end
        local function fresh()
          return ARGV[6] == '' or redis.call('EXISTS', rec) == 1
        end
        local function migrate()
          if fresh() then return end
          local list, root = old(), ARGV[7]
          for i = 1, #list, 2 do
            local f = list[i] == root and '' or list[i]:sub(#root + 2)
            redis.call('HSET', rec, f, list[i + 1])
            redis.call('DEL', ARGV[6] .. ':v:' .. list[i]); redis.call('ZREM', KEYS[2], list[i])
          end
        end
        local function read(b)
          if not usable() then return {} end
          if fresh() then return node(redis.call('HGETALL', rec), b) end
          local list, root, out = old(), ARGV[7], {}
          for i = 1, #list, 2 do
            list[i] = list[i] == root and '' or list[i]:sub(#root + 2)
          end
          return node(list, b)
        end
        local function replace(b, from)
          local existed = redis.call('EXISTS', rec)
          if not usable() then redis.call('DEL', rec) end
          for _, f in ipairs(redis.call('HKEYS', rec)) do
            if inside(f, b) or above(f, b) then redis.call('HDEL', rec, f) end
          end
          for i = from, #ARGV, 2 do redis.call('HSET', rec, ARGV[i], ARGV[i + 1]) end
          local ttl = tonumber(ARGV[5])
          if ttl > 0 and redis.call('EXISTS', rec) == 1 then redis.call('EXPIRE', rec, ttl) end
          redis.call(ARGV[2], ARGV[1], ARGV[4])
          return {existed, redis.call('EXISTS', rec)}
        end
        """;

    const string ReadScript = Common + "\nif not usable() then return redis.error_reply('WRONGTYPE the record is no hash') end\nreturn read(rel)";

    const string WriteScript = Common + "\nmigrate()\nreturn replace(rel, 8)";

    const string CommitScript = Common + """

        migrate()
        local expected, now, seen = tonumber(ARGV[8]), read(rel), {}
        if #now ~= expected * 2 then return {-1, -1} end
        for i = 9, 8 + expected * 2, 2 do seen[ARGV[i]] = ARGV[i + 1] end
        for i = 1, #now, 2 do
          if seen[now[i]] ~= now[i + 1] then return {-1, -1} end
        end
        return replace(rel, 9 + expected * 2)
        """;

    // A record appeared under a group: a value that the group itself held goes, and the group's listeners hear.
    const string NoticeScript = "local had = redis.call('DEL', KEYS[1])\nredis.call(ARGV[2], ARGV[1], ARGV[3])\nreturn had";

    // The old layout's leaves at or under a path, on a single server: ARGV namespace, path. An entry whose leaf has
    // expired goes from the index as it is met.
    const string OldLeavesScript = """
        local ns, b, out = ARGV[1], ARGV[2], {}
        if redis.call('TYPE', KEYS[1])['ok'] ~= 'zset' then return out end
        local paths = b == '' and redis.call('ZRANGE', KEYS[1], 0, -1) or redis.call('ZRANGEBYLEX', KEYS[1], '[' .. b, '[' .. b)
        if b ~= '' then
          for _, p in ipairs(redis.call('ZRANGEBYLEX', KEYS[1], '[' .. b .. '/', '[' .. b .. '/\255')) do paths[#paths + 1] = p end
        end
        for _, p in ipairs(paths) do
          local v = redis.pcall('GET', ns .. ':v:' .. p)
          if type(v) == 'table' then v = '\0' end
          if v then out[#out + 1] = p; out[#out + 1] = v else redis.call('ZREM', KEYS[1], p) end
          if ARGV[3] == 'drop' then redis.call('DEL', ns .. ':v:' .. p); redis.call('ZREM', KEYS[1], p) end
        end
        return out
        """;

    readonly ConnectionMultiplexer connection;
    readonly IDatabase db;
    readonly string ns;
    readonly PushKeys keys = new();
    readonly Func<string, TimeSpan?> lifetime;
    readonly bool cluster;
    readonly HashSet<Watcher> watchers = [];
    long changesHeard;

    RedisDatabase(ConnectionMultiplexer connection, string ns, Func<string, TimeSpan?>? lifetime)
    {
        this.connection = connection;
        db = connection.GetDatabase();
        this.ns = ns;
        this.lifetime = lifetime ?? DefaultLifetime;
        cluster = connection.GetServers().Any(s => s.ServerType == ServerType.Cluster);
        // The client resubscribes by itself, but what was written while the connection was down was never heard.
        connection.ConnectionRestored += (_, _) => MainLoop.Post(() => _ = RefreshWatchers());
    }

    /// <summary>Runs on the main loop, whose clock it waits on.</summary>
    async Task RefreshWatchers()
    {
        // Connections come back one by one, and a group's read needs every shard: it waits a moment for the rest.
        var due = Time.Realtime + 2;
        await GameTask.Until(() => Time.Realtime >= due || connection.GetServers().All(s => s.IsConnected));
        Watcher[] live;
        lock (watchers) live = [.. watchers];
        foreach (var watcher in live) _ = watcher.Refresh();
    }

    /// <summary>How long a written record lives: match records three hours, everything else for good.</summary>
    public static TimeSpan? DefaultLifetime(string path) =>
        path.Contains("/Matches/", StringComparison.Ordinal) || path.EndsWith("/currentGame", StringComparison.Ordinal)
            ? TimeSpan.FromHours(3)
            : null;

    /// <summary>
    /// Connects to HOST:PORT, or to a comma-separated list of them: a single server, or any nodes of a cluster,
    /// which the client tells apart. The password is never written anywhere.
    /// </summary>
    public static async Task<RedisDatabase> Connect(string hostPort, string? password, string ns = "quelt",
        Func<string, TimeSpan?>? lifetime = null, int timeoutMs = 5000)
    {
        var options = ConfigurationOptions.Parse(hostPort);
        options.Password = string.IsNullOrEmpty(password) ? null : password;
        options.AbortOnConnectFail = true;
        options.ConnectTimeout = timeoutMs;
        options.SyncTimeout = timeoutMs;
        options.AsyncTimeout = timeoutMs;
        options.ConnectRetry = 1;
        options.ClientName = "quelt-bingo";
        try
        {
            var mux = await ConnectionMultiplexer.ConnectAsync(options).ConfigureAwait(false);
            return new RedisDatabase(mux, ns, lifetime);
        }
        catch (RedisException e)
        {
            throw new DatabaseException($"Cannot reach the match server at {hostPort}", e);
        }
    }

    public bool IsConnected => connection.IsConnected;

    /// <summary>True when the server is a cluster, whose records spread over its shards.</summary>
    public bool IsCluster => cluster;

    /// <summary>Change messages that this store's listeners have received, for load runs.</summary>
    public long ChangesHeard => Interlocked.Read(ref changesHeard);

    // ---- keys and channels ----

    // The hash tag ends in '/' so that it is never empty, which would hash the whole name and part key from channel.
    string Tagged(string root) => $"{ns}:{{{root}/}}";

    RedisKey RecordKey(string root) => Tagged(root);

    string ChannelName(string root) => Tagged(root) + ":changes";

    RedisChannel Channel(string root) => cluster ? RedisChannel.Sharded(ChannelName(root)) : RedisChannel.Literal(ChannelName(root));

    string Publish => cluster ? "SPUBLISH" : "PUBLISH";

    RedisKey OldIndex => $"{ns}:index";

    /// <summary>A record kept for good may still sit in the old layout of a single server, one key a leaf.</summary>
    bool MayBeOld(string root) => !cluster && lifetime(root) == null && !RecordLayout.IsGroup(root);

    static string Inside(string path, string root) => path == root ? "" : root.Length == 0 ? path : path[(root.Length + 1)..];

    static string Outside(string field, string root) => field.Length == 0 ? root : root.Length == 0 ? field : root + "/" + field;

    RedisValue[] Args(string root, string rel, string message, params IEnumerable<RedisValue> more) =>
    [
        ChannelName(root), Publish, rel, message, (long)(lifetime(root)?.TotalSeconds ?? 0),
        MayBeOld(root) ? ns : "", root, .. more,
    ];

    async Task<RedisResult> Run(string script, string root, RedisValue[] args)
    {
        // On a single server the script may also read the old layout, whose index is a key of its own.
        RedisKey[] keys = cluster ? [RecordKey(root)] : [RecordKey(root), OldIndex];
        try { return await db.ScriptEvaluateAsync(script, keys, args).ConfigureAwait(false); }
        catch (RedisServerException e) when (IsWrongType(e))
        {
            throw new UnreadableDataException(root, e);
        }
        // A server that stops answering times out; its time-out is not a RedisException.
        catch (Exception e) when (e is RedisException or TimeoutException)
        {
            throw new DatabaseException("The match server did not answer", e);
        }
    }

    static List<(string Path, string Raw)> Pairs(RedisResult result, string root)
    {
        var items = (RedisResult[])result!;
        var leaves = new List<(string, string)>(items.Length / 2);
        for (var i = 0; i + 1 < items.Length; i += 2) leaves.Add((Outside((string)items[i]!, root), (string)items[i + 1]!));
        return leaves;
    }

    // ---- reading ----

    static bool IsWrongType(RedisServerException e) => e.Message.Contains("WRONGTYPE", StringComparison.Ordinal);

    /// <summary>The leaves at or under a path; a record that is no hash adds its root to <paramref name="unreadable"/>.</summary>
    async Task<List<(string Path, string Raw)>> ReadLeaves(string path, List<string>? unreadable)
    {
        if (RecordLayout.IsGroup(path)) return await ReadGroup(path, unreadable).ConfigureAwait(false);
        var root = RecordLayout.RecordOf(path);
        var leaves = (await ReadRecord(root, unreadable).ConfigureAwait(false)).Where(l => Covers(path, l.Path)).ToList();
        leaves.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        return leaves;
    }

    static bool Covers(string node, string leaf) =>
        node.Length == 0 || leaf == node || leaf.StartsWith(node + "/", StringComparison.Ordinal);

    /// <summary>
    /// A whole record: one plain read of its hash, which costs the server least; a script only where the record
    /// may still be in the old layout.
    /// </summary>
    async Task<List<(string Path, string Raw)>> ReadRecord(string root, List<string>? unreadable)
    {
        try
        {
            if (MayBeOld(root)) return Pairs(await Run(ReadScript, root, Args(root, "", "")).ConfigureAwait(false), root);
            var fields = await db.HashGetAllAsync(RecordKey(root)).ConfigureAwait(false);
            return [.. fields.Select(f => (Outside(f.Name!, root), (string)f.Value!))];
        }
        catch (Exception e) when (e is UnreadableDataException || (e is RedisServerException r && IsWrongType(r)))
        {
            // Records of a group are read at once, each noting its own failure.
            if (unreadable != null)
                lock (unreadable) unreadable.Add(root);
            return [];
        }
        catch (Exception e) when (e is RedisException or TimeoutException)
        {
            throw new DatabaseException("The match server did not answer", e);
        }
    }

    /// <summary>A group's leaves: its own value and every record under it, each read on its own.</summary>
    async Task<List<(string Path, string Raw)>> ReadGroup(string group, List<string>? unreadable, List<string>? scanned = null)
    {
        var records = scanned ?? await RecordsUnder(group).ConfigureAwait(false);
        var found = new List<string>();
        var leaves = (await Task.WhenAll(records.Select(r => ReadRecord(r, found))).ConfigureAwait(false)).SelectMany(l => l).ToList();
        unreadable?.AddRange(found.Order(StringComparer.Ordinal));
        if (!cluster)
        {
            var known = records.ToHashSet();
            foreach (var leaf in await OldLeaves(group, drop: false).ConfigureAwait(false))
            {
                var root = RecordLayout.RecordOf(leaf.Path);
                if (MayBeOld(root) && !known.Contains(root)) leaves.Add(leaf);
            }
        }
        leaves.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        return leaves;
    }

    /// <summary>
    /// The roots of the records at or under a group, found by a scan of every shard. A shard that is not connected
    /// fails the scan: answering without its records would tell a caller that they do not exist.
    /// </summary>
    async Task<List<string>> RecordsUnder(string group)
    {
        var prefix = group.Length == 0 ? $"{ns}:{{" : Tagged(group)[..^1];
        var found = new HashSet<string> { group };
        try
        {
            foreach (var server in Masters())
                await foreach (var key in server.KeysAsync(pattern: Glob(prefix) + "*", pageSize: 500).ConfigureAwait(false))
                {
                    var name = key.ToString();
                    if (name.EndsWith("/}", StringComparison.Ordinal)) found.Add(name[(ns.Length + 2)..^2]);
                }
        }
        catch (Exception e) when (e is RedisException or TimeoutException)
        {
            throw new DatabaseException("The match server did not answer", e);
        }
        return [.. found.Order(StringComparer.Ordinal)];
    }

    /// <summary>Every server that holds records: on a cluster, each master that serves slots.</summary>
    List<IServer> Masters()
    {
        var servers = connection.GetServers();
        var config = cluster ? servers.FirstOrDefault(s => s.IsConnected)?.ClusterConfiguration : null;
        // A master that lost its slots to a replica no longer counts; one that still serves them must answer.
        var masters = config == null
            ? [.. servers.Where(s => !s.IsReplica)]
            : config.Nodes.Where(n => !n.IsReplica && n.Slots.Count > 0)
                .Select(n => n.EndPoint is { } at ? connection.GetServer(at) : null).ToList();
        var usable = masters.OfType<IServer>().Where(s => s.IsConnected).ToList();
        if (usable.Count == 0 || usable.Count < masters.Count)
            throw new DatabaseException("A shard of the match server is not connected");
        return usable;
    }

    static string Glob(string text)
    {
        var escaped = new System.Text.StringBuilder();
        foreach (var c in text)
        {
            if (c is '*' or '?' or '[' or ']' or '\\') escaped.Append('\\');
            escaped.Append(c);
        }
        return escaped.ToString();
    }

    async Task<List<(string Path, string Raw)>> OldLeaves(string path, bool drop)
    {
        try
        {
            var result = await db.ScriptEvaluateAsync(OldLeavesScript, [OldIndex], [ns, path, drop ? "drop" : ""]).ConfigureAwait(false);
            var items = (RedisResult[])result!;
            var leaves = new List<(string, string)>(items.Length / 2);
            for (var i = 0; i + 1 < items.Length; i += 2) leaves.Add(((string)items[i]!, (string)items[i + 1]!));
            return leaves;
        }
        catch (Exception e) when (e is RedisException or TimeoutException)
        {
            throw new DatabaseException("The match server did not answer", e);
        }
    }

    public async Task<DataSnapshot> Get(string path)
    {
        var p = DatabasePath.Normalize(path);
        var unreadable = new List<string>();
        var leaves = await ReadLeaves(p, unreadable).ConfigureAwait(false);
        return new DataSnapshot(p, JsonLeaves.Build(p, leaves, unreadable), unreadable);
    }

    // ---- writing ----

    public async Task Set(string path, JsonValue? value)
    {
        var p = DatabasePath.Normalize(path);
        var leaves = JsonLeaves.Flatten(p, value);
        if (RecordLayout.IsGroup(p))
        {
            await SetGroup(p, leaves).ConfigureAwait(false);
            return;
        }
        var root = RecordLayout.RecordOf(p);
        await WriteRecord(root, Inside(p, root), p, leaves).ConfigureAwait(false);
    }

    /// <summary>Replaces the node at <paramref name="rel"/> in one record; a record that appears tells its groups.</summary>
    async Task WriteRecord(string root, string rel, string message, IEnumerable<(string Path, string Raw)> leaves)
    {
        var data = leaves.SelectMany(l => new RedisValue[] { Inside(l.Path, root), l.Raw });
        var answer = (long[])(await Run(WriteScript, root, Args(root, rel, message, data)).ConfigureAwait(false))!;
        if (answer[0] == 0 && answer[1] == 1) await TellGroups([root]).ConfigureAwait(false);
    }

    /// <summary>A group's new value: everything at and under it goes, record by record, then each record is written.</summary>
    async Task SetGroup(string group, List<(string Path, string Raw)> leaves)
    {
        var records = await RecordsUnder(group).ConfigureAwait(false);
        await Task.WhenAll(records.Select(root => WriteRecord(root, "", root, []))).ConfigureAwait(false);
        if (!cluster) await OldLeaves(group, drop: true).ConfigureAwait(false);
        var byRecord = leaves.GroupBy(l => RecordLayout.RecordOf(l.Path)).ToList();
        await Task.WhenAll(byRecord.Select(r => WriteRecord(r.Key, "", group, r))).ConfigureAwait(false);
        await TellGroups([group]).ConfigureAwait(false);
    }

    /// <summary>Each group above the given records drops any value of its own, and its listeners hear of them.</summary>
    Task TellGroups(IEnumerable<string> roots)
    {
        var notices = roots.SelectMany(root => RecordLayout.GroupsAbove(root).Select(g => (Group: g, Root: root)))
            .DistinctBy(n => n.Group)
            .Select(n => Run(NoticeScript, n.Group, [ChannelName(n.Group), Publish, n.Root]));
        return Task.WhenAll(notices);
    }

    public async Task Update(string path, IReadOnlyDictionary<string, JsonValue?> children)
    {
        var p = DatabasePath.Normalize(path);
        foreach (var (key, value) in children) await Set(JsonLeaves.Join(p, DatabasePath.Normalize(key)), value).ConfigureAwait(false);
    }

    public Task Remove(string path) => Set(path, null);

    public string NewPushKey() => keys.Next();

    public async Task<DataSnapshot> RunTransaction(string path, Func<JsonValue?, TransactionResult> handler, params string[] keepChildren)
    {
        var p = DatabasePath.Normalize(path);
        if (RecordLayout.IsGroup(p)) throw new DatabaseException($"A transaction stays within one record, and '{p}' spans several");
        var root = RecordLayout.RecordOf(p);
        var rel = Inside(p, root);
        for (var attempt = 0; attempt < MaxRetries; attempt++)
        {
            // Resumes on the caller's context, so the handler runs on the main loop when called from it.
            // What could not be read is left out of the handler's value, so the commit replaces it.
            var unreadable = new List<string>();
            var seen = await ReadLeaves(p, unreadable);
            var current = JsonLeaves.Build(p, seen, unreadable);
            TransactionResult answer;
            try { answer = handler(current?.Clone()); }
            catch (Exception e) { throw new DatabaseException("The transaction handler failed", e); }
            if (!answer.Commit) throw new DatabaseException("The transaction was aborted");
            var value = MemoryDatabase.Keep(current, answer.Value, keepChildren);
            var written = JsonLeaves.Flatten(p, value);
            var more = new List<RedisValue> { seen.Count };
            foreach (var (lp, raw) in seen) { more.Add(Inside(lp, root)); more.Add(raw); }
            foreach (var (lp, raw) in written) { more.Add(Inside(lp, root)); more.Add(raw); }
            var committed = (long[])(await Run(CommitScript, root, Args(root, rel, p, more)))!;
            if (committed[0] < 0) continue;
            if (committed[0] == 0 && committed[1] == 1) await TellGroups([root]);
            return new DataSnapshot(p, JsonLeaves.Build(p, written), unreadable);
        }
        throw new DatabaseException("The transaction gave up after too many concurrent changes");
    }

    public async Task<DataSnapshot> QueryEqualTo(string path, string child, string value)
    {
        var node = await Get(path).ConfigureAwait(false);
        var result = JsonValue.NewObject();
        foreach (var c in node.Children.OrderBy(c => c.Key, StringComparer.Ordinal))
            if (c.Value?[child] is { } v && v.AsString(v.ToJson()) == value) result.Set(c.Key, c.Value!);
        return new DataSnapshot(node.Path, result.Count > 0 ? result : null, node.Unreadable);
    }

    public IDisposable Listen(string path, Action<DataSnapshot> onValue, Action<Exception>? onError = null)
    {
        var watcher = new Watcher(this, DatabasePath.Normalize(path), onValue, onError);
        lock (watchers) watchers.Add(watcher);
        watcher.Begin();
        return watcher;
    }

    public async Task<DateTime?> ServerTimeUtc()
    {
        try
        {
            var server = connection.GetServers().FirstOrDefault(s => s.IsConnected && !s.IsReplica) ?? connection.GetServers()[0];
            var time = await server.TimeAsync().ConfigureAwait(false);
            return DateTime.SpecifyKind(time, DateTimeKind.Utc);
        }
        catch (Exception e) when (e is RedisException or TimeoutException) { return null; }
    }

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// One listener: hears its record's channel (a group's listener, the group's and each record's under it) and
    /// re-reads its node, one read at a time, whenever a write may have changed it.
    /// </summary>
    sealed class Watcher(RedisDatabase owner, string path, Action<DataSnapshot> onValue, Action<Exception>? onError) : IDisposable
    {
        readonly SemaphoreSlim reading = new(1, 1);
        readonly Dictionary<string, ChannelMessageQueue> queues = [];
        readonly bool group = RecordLayout.IsGroup(path);
        int dirty;
        volatile bool disposed;

        // The latest read that the main loop has not taken yet: a newer read replaces it, so a flood of changes
        // costs the main loop one snapshot a frame at most.
        DataSnapshot? pending;

        public void Begin() => _ = Start();

        async Task Start()
        {
            try
            {
                await Hear(RecordLayout.RecordOf(path)).ConfigureAwait(false);
                await Refresh().ConfigureAwait(false);
            }
            catch (Exception e) when (e is RedisException or TimeoutException or DatabaseException)
            {
                if (onError != null) MainLoop.Post(() => onError(e));
            }
        }

        /// <summary>Subscribes to a record's channel, once; the caller reads the record after this returns.</summary>
        async Task Hear(string root)
        {
            lock (queues)
                if (disposed || queues.ContainsKey(root)) return;
            var queue = await owner.connection.GetSubscriber().SubscribeAsync(owner.Channel(root)).ConfigureAwait(false);
            // Not awaited: messages that come while a read runs fold into one read after it.
            queue.OnMessage(m =>
            {
                Interlocked.Increment(ref owner.changesHeard);
                if (!disposed && DatabasePath.Overlaps((string)m.Message!, path)) _ = Refresh();
            });
            lock (queues)
            {
                if (!disposed && queues.TryAdd(root, queue)) return;
            }
            Leave(queue);
        }

        public async Task Refresh()
        {
            Interlocked.Exchange(ref dirty, 1);
            await reading.WaitAsync().ConfigureAwait(false);
            try
            {
                while (!disposed && Interlocked.Exchange(ref dirty, 0) == 1)
                {
                    var snapshot = group ? await ReadGroup().ConfigureAwait(false) : await owner.Get(path).ConfigureAwait(false);
                    Hand(snapshot);
                }
            }
            catch (Exception e) when (e is RedisException or TimeoutException or DatabaseException)
            {
                if (onError != null) MainLoop.Post(() => onError(e));
            }
            finally { reading.Release(); }
        }

        void Hand(DataSnapshot snapshot)
        {
            if (Interlocked.Exchange(ref pending, snapshot) != null) return;
            MainLoop.Post(() =>
            {
                if (Interlocked.Exchange(ref pending, null) is { } latest && !disposed) onValue(latest);
            });
        }

        async Task<DataSnapshot> ReadGroup()
        {
            // Heard before read: a write to a record between its scan and its read is in the read or heard after it.
            var records = await owner.RecordsUnder(path).ConfigureAwait(false);
            foreach (var root in records) await Hear(root).ConfigureAwait(false);
            var unreadable = new List<string>();
            var leaves = await owner.ReadGroup(path, unreadable, records).ConfigureAwait(false);
            return new DataSnapshot(path, JsonLeaves.Build(path, leaves, unreadable), unreadable);
        }

        public void Dispose()
        {
            ChannelMessageQueue[] open;
            lock (queues)
            {
                disposed = true;
                open = [.. queues.Values];
                queues.Clear();
            }
            lock (owner.watchers) owner.watchers.Remove(this);
            foreach (var queue in open) Leave(queue);
        }

        /// <summary>
        /// Unsubscribes without waiting, as this runs on the main loop and a frozen server would stall it; a failed
        /// unsubscribe goes with its connection, and its fault is observed here.
        /// </summary>
        static void Leave(ChannelMessageQueue queue)
        {
            try
            {
                _ = queue.UnsubscribeAsync().ContinueWith(t => _ = t.Exception, CancellationToken.None,
                    TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            }
            catch (Exception e) when (e is RedisException or TimeoutException) { }
        }
    }
}
