using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;
using Quelt.Platform.Database;

namespace Quelt.Bingo.Multiplayer;

/// <summary>
/// The realtime database as the online features use it: every path under <see cref="ENVIRONMENT"/>, records to and
/// from field JSON, and every answer that reaches game code continued on the main loop. With a match server the
/// store is that Redis server, otherwise one in memory. Until the server answers, calls wait; callers keep their
/// own time-outs. Failures are reported and answered with no callback (reads) or false (writes).
/// Hooks: <see cref="Awake"/> registers the singleton.
/// </summary>
public abstract class FirebaseDBManager_Template : Component
{
    public static string USERS_PATH = "users/";
    public static string LEADERBOARD_PATH = "Leaderboard/";
    public static string LEADERBOARD_INDEXED_PATH = "LeaderboardIndexed/";
    public static string prefsPathFromResources = "FirebaseDBSettings";

    static FirebaseDBManager? _instance;

    public static FirebaseDBManager? i => SceneSingleton.Resolve(ref _instance);

    public static Action? OnFirebaseDBInitialized;

    // Every hook's default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<Task<IRealtimeDatabase>> OpenStore = DefaultStore;
    }

    static Hooks hooks = new();

    /// <summary>Opens the store; the memory store or the match server, by the game's start options.</summary>
    public static Func<Task<IRealtimeDatabase>> OpenStore { get => hooks.OpenStore; set => hooks.OpenStore = value; }

    public string ENVIRONMENT => "production/";

    public bool isInitialized;
    public bool tried;
    public object? FirebaseDB_Settings_Object;
    public FirebaseDBSettings? set;

    Task<IRealtimeDatabase>? store;

    /// <summary>The store's clock minus the device's: known once a shared server has told its time.</summary>
    public static TimeSpan? ServerClockOffset { get; private set; }

    public bool DependencyChecked => CloudServicesBootstrap.DependenciesValid;

    protected override void Awake()
    {
        if (!_instance.IsAlive() && this is FirebaseDBManager me) _instance = me;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        OnFirebaseDBInitialized = null;
        hooks = new();
        ServerClockOffset = null;
        Bingo.Match.InternetTester.ServerProbe = null;
    }

    static async Task<IRealtimeDatabase> DefaultStore()
    {
        if (BingoGame.Start.Server is not { } server) return new MemoryDatabase();
        var password = Environment.GetEnvironmentVariable("QUELT_SERVER_PASSWORD");
        return await RedisDatabase.Connect(server, password).ConfigureAwait(false);
    }

    public void Initialize(object? settings)
    {
        FirebaseDB_Settings_Object = settings;
        if (settings == null)
        {
            Trace.LogError("ERROR:Firebase authentication Settings Scriptable Object is null o wrong Scriptable Object");
            return;
        }
        set = (FirebaseDBSettings)settings;
        if (DependencyChecked)
        {
            if (!isInitialized && !tried) InitializeFirebaseDB();
        }
        else CloudServicesBootstrap.OnDependenciesValid += InitializeFirebaseDB;
    }

    public virtual void InitializeFirebaseDB()
    {
        CloudServicesBootstrap.OnDependenciesValid -= InitializeFirebaseDB;
        if (isInitialized) return;
        // With a match server, the server is the shared clock and the judge of the connection: the web time check
        // may fail where the server answers, and whether the server answers is what the match search finds out.
        if (BingoGame.Start.Server != null)
        {
            Bingo.Match.BingoUtils.ConnectionCheck = () => AppInfo.Reachable;
            Bingo.Match.InternetTester.ServerProbe = ServerAnswers;
        }
        store = Open();
        isInitialized = true;
        OnFirebaseDBInitialized?.Invoke();
    }

    /// <summary>Opens the store; a server that cannot be reached is tried again by the next call, not waited on.</summary>
    async Task<IRealtimeDatabase> Open()
    {
        var db = await OpenStore();
        // The device's clock is read when the answer arrives, not when the main loop gets round to it: a long
        // frame in between would set this player's match clock behind everyone else's.
        var asked = WallClock.ExactUtcNow;
        var serverNow = await db.ServerTimeUtc().ConfigureAwait(false);
        var answered = WallClock.ExactUtcNow;
        if (serverNow is { } now)
        {
            var offset = now - (asked + (answered - asked) / 2);
            MainLoop.Run(() => ServerClockOffset = offset);
        }
        return db;
    }

    /// <summary>Whether the match server answers now: it is asked its time, which every server gives.</summary>
    async Task<bool> ServerAnswers()
    {
        try { return await (await Store).ServerTimeUtc() != null; }
        catch (DatabaseException) { return false; }
    }

    /// <summary>The store, reconnecting after a failed attempt.</summary>
    protected Task<IRealtimeDatabase> Store
    {
        get
        {
            if (store == null || store.IsFaulted || store.IsCanceled) store = Open();
            return store;
        }
    }

    /// <summary>The store now, when it is open; null while it is still connecting or could not be reached.</summary>
    public IRealtimeDatabase? OpenedStore => store is { IsCompletedSuccessfully: true } s ? s.Result : null;

    string Full(string path) => ENVIRONMENT + path;

    // ---- reads ----

    public async Task<DataSnapshot> ReadDataAsync(string path) => await (await Store).Get(Full(path));

    public async void ReadData<T>(string path, Action<T?> callback) where T : class, new()
    {
        try
        {
            var snapshot = await ReadDataAsync(path);
            OnTaskCompleted(snapshot, callback);
        }
        catch (Exception e) when (e is DatabaseException or ArgumentException)
        {
            Trace.LogError("OnTaskCompleted encountered an error: " + e.Message);
        }
    }

    public virtual void OnTaskCompleted<T>(DataSnapshot snapshot, Action<T?> callback) where T : class, new()
    {
        UnreadableData.Report(snapshot);
        T? value;
        try
        {
            if (snapshot.Unreadable.Count > 0) throw new UnreadableDataException(snapshot.Unreadable[0]);
            value = snapshot.RawJson is { } raw ? FieldJson.Deserialize<T>(raw) : null;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Trace.LogError("OnTaskCompleted encountered an error: " + e.Message);
            return;
        }
        callback(value);
    }

    /// <summary>Whether reading a record failed on what it holds: anyone on a shared server may have written it.</summary>
    public static bool IsUnreadable(Exception e) =>
        e is UnreadableDataException or FieldJsonException or FormatException or OverflowException or InvalidCastException or ArgumentException;

    /// <summary>
    /// A record read into a <typeparamref name="T"/>; null, logged once as unreadable, when it cannot be or when a
    /// part of it could not be read.
    /// </summary>
    static T? ReadRecord<T>(DataSnapshot record) where T : class, new()
    {
        if (record.RawJson is not { } raw || record.Unreadable.Count > 0) return null;
        try { return FieldJson.Deserialize<T>(raw); }
        catch (Exception e) when (IsUnreadable(e))
        {
            UnreadableData.Report(record.Path, e.Message);
            return null;
        }
    }

    /// <summary>The node's value when it is a <typeparamref name="T"/>; null when empty; another type fails.</summary>
    public async Task<T?> ReadDataRaw<T>(string path) where T : class
    {
        var snapshot = await ReadDataAsync(path);
        if (!snapshot.Exists) return null;
        return snapshot.Value!.ToObject() as T ?? throw new InvalidCastException("The value at " + path + " is not a " + typeof(T).Name);
    }

    public async void ReadDataList<T>(string path, Action<List<T>> callback) where T : class, new()
    {
        try
        {
            var snapshot = await ReadDataAsync(path);
            OnTaskListCompleted(snapshot, callback);
        }
        catch (Exception e) when (e is DatabaseException or ArgumentException)
        {
            Trace.LogError("OnTaskCompleted encountered an error: " + e.Message);
        }
    }

    /// <summary>One record a child; a child that cannot be read is logged once and left out, the others are kept.</summary>
    public virtual void OnTaskListCompleted<T>(DataSnapshot snapshot, Action<List<T>> callback) where T : class, new()
    {
        UnreadableData.Report(snapshot);
        var list = new List<T>();
        foreach (var child in snapshot.Children)
            if (child.RawJson == null) list.Add(new T());
            else if (ReadRecord<T>(child) is { } record) list.Add(record);
        callback(list);
    }

    /// <summary>The first readable child whose <paramref name="key"/> equals <paramref name="value"/>, or null.</summary>
    public async Task<QueltUser?> ExistsUser(string path, string key, string value)
    {
        var found = await (await Store).QueryEqualTo(Full(path), key, value);
        return found.Children.Select(ReadRecord<QueltUser>).FirstOrDefault(u => u != null);
    }

    public async Task<long> GetNumChildren(string path) => (await ReadDataAsync(path)).ChildrenCount;

    // ---- writes ----

    public async Task WriteData<T>(string path, T data) where T : notnull => await (await Store).Set(Full(path), FieldJson.ToValue(data));

    public async Task WriteDataWithPush<T>(string path, T data) where T : notnull
    {
        var db = await Store;
        await db.Set(Full(path) + "/" + db.NewPushKey(), FieldJson.ToValue(data));
    }

    public virtual Task SetValueAsync(string path, JsonValue? data, Action<bool>? callbackCompletedSuccess = null) =>
        OnTaskSetValueAsync(async db => await db.Set(Full(path), data), callbackCompletedSuccess);

    public virtual Task SetValueAsyncWithPush(string path, JsonValue? data, Action<bool>? callbackCompletedSuccess = null) =>
        OnTaskSetValueAsync(async db => await db.Set(Full(path) + "/" + db.NewPushKey(), data), callbackCompletedSuccess);

    public virtual Task UpdateChildrenAsync(string path, IReadOnlyDictionary<string, JsonValue?> children, Action<bool>? callbackCompletedSuccess = null) =>
        OnTaskSetValueAsync(async db => await db.Update(Full(path), children), callbackCompletedSuccess);

    public virtual async Task OnTaskSetValueAsync(Func<IRealtimeDatabase, Task> write, Action<bool>? callbackCompletedSuccess)
    {
        bool ok;
        try
        {
            await write(await Store);
            ok = true;
        }
        catch (Exception e) when (e is DatabaseException or ArgumentException or InvalidOperationException)
        {
            Trace.LogError("Set value async task encountered an error: " + e.Message);
            ok = false;
        }
        callbackCompletedSuccess?.Invoke(ok);
    }

    public virtual async Task<bool> RemoveValueAsync(string path)
    {
        try
        {
            await (await Store).Remove(Full(path));
            return true;
        }
        catch (Exception e) when (e is DatabaseException or ArgumentException)
        {
            Trace.LogError("Remove value encountered an error: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// A transaction whose handler gets the node's latest value and may run several times; named children (a
    /// match's events) survive a commit that lacks them. The task fails when the handler aborts. What the handler
    /// could not be shown, because a peer left it unreadable, is logged once and replaced by the commit.
    /// </summary>
    public async Task<DataSnapshot> RunTransaction(string path, Func<JsonValue?, TransactionResult> handler, params string[] keepChildren)
    {
        var committed = await (await Store).RunTransaction(Full(path), handler, keepChildren);
        UnreadableData.Report(committed);
        return committed;
    }

    /// <summary>A reference for value listeners on the node.</summary>
    public DatabaseReference FetchReference(string path) => new(this, Full(path));

    internal async Task<IDisposable> Listen(string fullPath, Action<DataSnapshot> onValue, Action<Exception>? onError) =>
        (await Store).Listen(fullPath, onValue, onError);
}
