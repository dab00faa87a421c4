namespace Quelt.Engine;

/// <summary>
/// Registry and loader of scenes. Every load, synchronous or not, takes effect at the end of the frame in which it
/// was asked for (asynchronous ones a frame later), so a caller may store its callback after asking. A single
/// load unloads every other scene but <see cref="Persistent"/>.
/// </summary>
public static class Scenes
{
    record Definition(string Name, int Index, Action<Scene> Build);

    record Pending(string Name, LoadMode Mode, SceneOperation? Operation, int DueFrame);

    static readonly Dictionary<string, Definition> definitions = [];
    static readonly List<Scene> loaded = [];
    static readonly List<Pending> pending = [];

    /// <summary>Holds the elements kept across loads; always loaded.</summary>
    public static Scene Persistent { get; private set; } = NewPersistent();

    public static Scene? Active { get; private set; }

    public static IReadOnlyList<Scene> Loaded => loaded;

    public static event Action<Scene>? SceneUnloaded;
    public static event Action<Scene?, Scene>? ActiveSceneChanged;

    static Scene NewPersistent()
    {
        var s = new Scene("DontDestroyOnLoad", -1);
        s.SetLoaded(true);
        return s;
    }

    public static void Register(string name, Action<Scene> build) =>
        definitions[name] = new Definition(name, definitions.TryGetValue(name, out var old) ? old.Index : definitions.Count, build);

    public static bool Exists(string name) => definitions.ContainsKey(name);

    public static string? NameOf(int buildIndex) => definitions.Values.FirstOrDefault(d => d.Index == buildIndex)?.Name;

    public static Scene? Get(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public static bool IsLoading => pending.Count > 0;

    /// <summary>Asks for a load at the end of this frame.</summary>
    public static void Load(string name, LoadMode mode = LoadMode.Single) => Enqueue(name, mode, null, Time.FrameCount);

    public static SceneOperation LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        var op = new SceneOperation(name);
        Enqueue(name, mode, op, Time.FrameCount + 1);
        return op;
    }

    static void Enqueue(string name, LoadMode mode, SceneOperation? op, int due)
    {
        if (!definitions.ContainsKey(name))
        {
            Diagnostics.Warn($"Scene '{name}' is not registered");
            op?.Finish(null);
            return;
        }
        pending.Add(new Pending(name, mode, op, due));
    }

    /// <summary>Keeps a root element alive across single loads; one already kept stays as it is, hooks untouched.</summary>
    public static void KeepAcrossLoads(Element element)
    {
        if (element.Root.Scene == Persistent) return;
        Persistent.Add(element.Root);
    }

    public static void SetActive(Scene scene)
    {
        if (Active == scene) return;
        var old = Active;
        Active = scene;
        Raise(() => ActiveSceneChanged?.Invoke(old, scene));
    }

    /// <summary>Applies the loads that are due; called by the loop at the end of a frame.</summary>
    internal static void ApplyPending()
    {
        if (pending.Count == 0) return;
        var due = pending.Where(p => p.DueFrame <= Time.FrameCount).ToList();
        foreach (var p in due)
        {
            pending.Remove(p);
            var scene = Apply(p.Name, p.Mode);
            p.Operation?.Finish(scene);
        }
    }

    static Scene Apply(string name, LoadMode mode)
    {
        if (mode == LoadMode.Single)
            foreach (var s in loaded.ToArray()) Unload(s.Name);
        var def = definitions[name];
        if (FrameProfile.Measuring) FrameProfile.Note("scene " + name + " loaded");
        var scene = new Scene(name, def.Index);
        loaded.Add(scene);
        try { def.Build(scene); }
        catch (Exception e) { Diagnostics.Report(e, "building scene " + name); }
        scene.SetLoaded(true);
        if (mode == LoadMode.Single || Active == null) SetActive(scene);
        return scene;
    }

    static void Unload(string name)
    {
        var scene = loaded.FirstOrDefault(s => s.Name == name);
        if (scene == null) return;
        loaded.Remove(scene);
        scene.DestroyAll();
        scene.IsLoaded = false;
        if (Active == scene) Active = loaded.LastOrDefault();
        Raise(() => SceneUnloaded?.Invoke(scene));
    }

    static void Raise(Action a)
    {
        try { a(); }
        catch (Exception e) { Diagnostics.Report(e, "scene notice"); }
    }

    /// <summary>The first live and enabled component of a type in any loaded scene, persistent one first.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var scene in AllLoaded())
            foreach (var root in scene.Roots)
                if (root.GetInChildren<T>() is { } found && (found is not Component c || c.Enabled)) return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in AllLoaded())
            foreach (var root in scene.Roots)
                root.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> with the persistent scene and the loaded ones, without allocating.</summary>
    public static void CollectLoaded(List<Scene> into)
    {
        into.Clear();
        into.Add(Persistent);
        into.AddRange(loaded);
    }

    public static IEnumerable<Scene> AllLoaded()
    {
        yield return Persistent;
        foreach (var s in loaded.ToArray()) yield return s;
    }

    /// <summary>Forgets every scene and registration; for a fresh engine in tests.</summary>
    internal static void Reset()
    {
        foreach (var s in loaded.ToArray()) s.DestroyAll();
        loaded.Clear();
        pending.Clear();
        definitions.Clear();
        Persistent.DestroyAll();
        Persistent = NewPersistent();
        Active = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
    }
}
