using Quelt.Engine;
using Quelt.Engine.Data;
using StackExchange.Redis;

namespace Quelt.Platform.Database;

/// <summary>
/// The shared store on a Redis server. Each leaf of the tree is a string key holding its exact JSON text, and a
/// sorted set indexes the leaf paths so that a node's leaves are one range. Every write and every transaction's
/// commit is one server-side script, so it is atomic across processes; a transaction commits only when the node
/// still holds what its handler saw. Writes publish the written path, and listeners re-read what overlaps it.
/// Match records expire on their own. Anyone with the password can write any key: a leaf that is no string is
/// read as unreadable data (a write over it replaces it), and an index that is no sorted set is rebuilt from the
/// leaves.
/// </summary>
public sealed class RedisDatabase : IRealtimeDatabase
{
    const int MaxRetries = 25;

    const string Common = """
        local ns = ARGV[1]
        local base = ARGV[2]
        local index = ns .. ':index'
        local function leafKey(p) return ns .. ':v:' .. p end
        if redis.call('TYPE', index)['ok'] ~= 'zset' and redis.call('EXISTS', index) == 1 then
          redis.call('DEL', index)
          local cursor = '0'
          repeat
            local found = redis.call('SCAN', cursor, 'MATCH', ns .. ':v:*', 'COUNT', 1000)
            cursor = found[1]
            for _, k in ipairs(found[2]) do redis.call('ZADD', index, 0, k:sub(#ns + 4)) end
          until cursor == '0'
        end
        local function under(b)
          if b == '' then return redis.call('ZRANGE', index, 0, -1) end
          local list = {}
          if redis.call('ZSCORE', index, b) then list[1] = b end
          for _, p in ipairs(redis.call('ZRANGEBYLEX', index, '[' .. b .. '/', '[' .. b .. '/\255')) do list[#list + 1] = p end
          return list
        end
        local function read(b)
          local out = {}
          for _, p in ipairs(under(b)) do
            local v = redis.pcall('GET', leafKey(p))
            if type(v) == 'table' then v = '\0' end
            if v then out[#out + 1] = p; out[#out + 1] = v else redis.call('ZREM', index, p) end
          end
          return out
        end
        local function replace(b, ttl, from)
          for _, p in ipairs(under(b)) do redis.call('DEL', leafKey(p)); redis.call('ZREM', index, p) end
          local a = b
          while true do
            local i = a:match('^.*()/')
            if not i then break end
            a = a:sub(1, i - 1)
            redis.call('DEL', leafKey(a)); redis.call('ZREM', index, a)
          end
          for i = from, #ARGV, 2 do
            if ttl > 0 then redis.call('SET', leafKey(ARGV[i]), ARGV[i + 1], 'EX', ttl)
            else redis.call('SET', leafKey(ARGV[i]), ARGV[i + 1]) end
            redis.call('ZADD', index, 0, ARGV[i])
          end
          redis.call('PUBLISH', ns .. ':changes', b)
        end
        """;

    const string ReadScript = Common + "\nreturn read(base)";

    const string WriteScript = Common + "\nreplace(base, tonumber(ARGV[3]), 4)\nreturn 1";

    const string CommitScript = Common + """

        local expected = tonumber(ARGV[4])
        local now = read(base)
        if #now ~= expected * 2 then return 0 end
        for i = 1, #now do
          if now[i] ~= ARGV[4 + i] then return 0 end
        end
        replace(base, tonumber(ARGV[3]), 5 + expected * 2)
        return 1
        """;

    readonly ConnectionMultiplexer connection;
    readonly IDatabase db;
    readonly string ns;
    readonly PushKeys keys = new();
    readonly Func<string, TimeSpan?> lifetime;

    RedisDatabase(ConnectionMultiplexer connection, string ns, Func<string, TimeSpan?>? lifetime)
    {
        this.connection = connection;
        db = connection.GetDatabase();
        this.ns = ns;
        this.lifetime = lifetime ?? DefaultLifetime;
    }

    /// <summary>How long a written node lives: match records three hours, everything else for good.</summary>
    public static TimeSpan? DefaultLifetime(string path) =>
        path.Contains("/Matches/", StringComparison.Ordinal) || path.EndsWith("/currentGame", StringComparison.Ordinal)
            ? TimeSpan.FromHours(3)
            : null;

    /// <summary>Connects to HOST:PORT. The password is never written anywhere.</summary>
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

    async Task<List<(string Path, string Raw)>> ReadLeaves(string path)
    {
        var result = await Run(ReadScript, path).ConfigureAwait(false);
        var items = (RedisResult[])result!;
        var leaves = new List<(string, string)>(items.Length / 2);
        for (var i = 0; i + 1 < items.Length; i += 2) leaves.Add(((string)items[i]!, (string)items[i + 1]!));
        return leaves;
    }

    async Task<RedisResult> Run(string script, string path, params RedisValue[] more)
    {
        var args = new RedisValue[2 + more.Length];
        args[0] = ns;
        args[1] = path;
        more.CopyTo(args, 2);
        try { return await db.ScriptEvaluateAsync(script, [], args).ConfigureAwait(false); }
        catch (RedisServerException e) when (e.Message.Contains("WRONGTYPE", StringComparison.Ordinal))
        {
            throw new UnreadableDataException(path, e);
        }
        // A server that stops answering times out; its time-out is not a RedisException.
        catch (Exception e) when (e is RedisException or TimeoutException)
        {
            throw new DatabaseException("The match server did not answer", e);
        }
    }

    public async Task<DataSnapshot> Get(string path)
    {
        var p = DatabasePath.Normalize(path);
        var unreadable = new List<string>();
        return new DataSnapshot(p, JsonLeaves.Build(p, await ReadLeaves(p).ConfigureAwait(false), unreadable), unreadable);
    }

    public Task Set(string path, JsonValue? value)
    {
        var p = DatabasePath.Normalize(path);
        var args = new List<RedisValue> { (long)(lifetime(p)?.TotalSeconds ?? 0) };
        foreach (var (lp, raw) in JsonLeaves.Flatten(p, value)) { args.Add(lp); args.Add(raw); }
        return Run(WriteScript, p, [.. args]);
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
        for (var attempt = 0; attempt < MaxRetries; attempt++)
        {
            // Resumes on the caller's context, so the handler runs on the main loop when called from it.
            var seen = await ReadLeaves(p);
            var current = JsonLeaves.Build(p, seen);
            TransactionResult answer;
            try { answer = handler(current?.Clone()); }
            catch (Exception e) { throw new DatabaseException("The transaction handler failed", e); }
            if (!answer.Commit) throw new DatabaseException("The transaction was aborted");
            var value = MemoryDatabase.Keep(current, answer.Value, keepChildren);
            var args = new List<RedisValue> { (long)(lifetime(p)?.TotalSeconds ?? 0), seen.Count };
            foreach (var (lp, raw) in seen) { args.Add(lp); args.Add(raw); }
            foreach (var (lp, raw) in JsonLeaves.Flatten(p, value)) { args.Add(lp); args.Add(raw); }
            var committed = (long)(await Run(CommitScript, p, [.. args]));
            if (committed == 1) return new DataSnapshot(p, JsonLeaves.Build(p, JsonLeaves.Flatten(p, value)));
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
        watcher.Begin();
        return watcher;
    }

    public async Task<DateTime?> ServerTimeUtc()
    {
        try
        {
            var time = await connection.GetServers()[0].TimeAsync().ConfigureAwait(false);
            return DateTime.SpecifyKind(time, DateTimeKind.Utc);
        }
        catch (Exception e) when (e is RedisException or TimeoutException) { return null; }
    }

    public void Dispose() => connection.Dispose();

    /// <summary>One listener: re-reads its node, one read at a time, whenever a write may have changed it.</summary>
    sealed class Watcher(RedisDatabase owner, string path, Action<DataSnapshot> onValue, Action<Exception>? onError) : IDisposable
    {
        readonly SemaphoreSlim reading = new(1, 1);
        ChannelMessageQueue? queue;
        int dirty;
        volatile bool disposed;

        public void Begin() => _ = Subscribe();

        async Task Subscribe()
        {
            try
            {
                queue = await owner.connection.GetSubscriber()
                    .SubscribeAsync(RedisChannel.Literal(owner.ns + ":changes")).ConfigureAwait(false);
                queue.OnMessage(m =>
                {
                    if (!disposed && DatabasePath.Overlaps((string)m.Message!, path)) return Refresh();
                    return Task.CompletedTask;
                });
                await Refresh().ConfigureAwait(false);
            }
            catch (Exception e) when (e is RedisException or TimeoutException or DatabaseException)
            {
                if (onError != null) MainLoop.Post(() => onError(e));
            }
        }

        async Task Refresh()
        {
            Interlocked.Exchange(ref dirty, 1);
            await reading.WaitAsync().ConfigureAwait(false);
            try
            {
                while (!disposed && Interlocked.Exchange(ref dirty, 0) == 1)
                {
                    var snapshot = await owner.Get(path).ConfigureAwait(false);
                    MainLoop.Post(() => { if (!disposed) onValue(snapshot); });
                }
            }
            catch (DatabaseException e)
            {
                if (onError != null) MainLoop.Post(() => onError(e));
            }
            finally { reading.Release(); }
        }

        public void Dispose()
        {
            disposed = true;
            try { queue?.Unsubscribe(); }
            catch (RedisException) { }
        }
    }
}
