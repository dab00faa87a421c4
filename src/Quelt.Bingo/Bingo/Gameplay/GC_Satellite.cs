using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>The game screen's session-start handshake: every <see cref="GC_Satellite"/> sets itself up here.</summary>
public sealed class GEvent_GC_InitializeSatellites : GEvent<GEvent_GC_InitializeSatellites>
{
    public LevelSession? Session;
    public Action<string> WaitForMe = _ => { };
    public Action<string> ImDone = _ => { };
}

/// <summary>The handshake before the session start, for components that must load first (the narrator's voice).</summary>
public sealed class GEvent_GC_InitializeSatellitesPreload : GEvent<GEvent_GC_InitializeSatellitesPreload>
{
    public LevelSession? Session;
    public Action<string> WaitForMe = _ => { };
    public Action<string> ImDone = _ => { };
}

/// <summary>
/// Base of the game-screen components that need the match session. Hooks, in order: creation and enable register
/// for the session-start event (once) and call <see cref="RegisterListeners"/>; the event calls
/// <see cref="Initialize"/>; disable unregisters both. Subclasses call the base first.
/// </summary>
public abstract class GC_Satellite : Component
{
    static GameController? gcCache;
    static LevelSession? sessionCache;

    protected bool isRegisteredForInit;

    /// <summary>The game controller has finished starting the components of this game screen.</summary>
    public static bool GC_Satellites_Initalized => GameController.GC_Satellites_Initalized;

    public static GameController? _gc => gcCache.IsAlive() ? gcCache : gcCache = GameController.i;

    /// <summary>The match session: the controller's when there is one, else the one the last start event carried.</summary>
    public static LevelSession? ls => (object?)_gc?.currentSession as LevelSession ?? sessionCache;

    protected override void Awake() => Register();

    protected override void OnEnable()
    {
        if (!isRegisteredForInit) Register();
    }

    protected override void OnDisable()
    {
        UnRegisterListeners();
        GEvent_GC_InitializeSatellites.UnregisterListener(Initialize);
        isRegisteredForInit = false;
    }

    void Register()
    {
        RegisterListeners();
        GEvent_GC_InitializeSatellites.RegisterListener(Initialize);
        isRegisteredForInit = true;
    }

    protected virtual void Initialize(GEvent_GC_InitializeSatellites e)
    {
        gcCache = null;
        sessionCache = e.Session;
    }

    protected virtual void RegisterListeners() { }

    protected virtual void UnRegisterListeners() { }
}

/// <summary>A <see cref="GC_Satellite"/> bound to the preload event, which comes before the session start.</summary>
public abstract class GC_SatellitePreload : Component
{
    static LevelSession? sessionCache;

    protected bool isRegisteredForInit;

    public static LevelSession? ls => (object?)GameController.i?.currentSession as LevelSession ?? sessionCache;

    protected override void Awake() => Register();

    protected override void OnEnable()
    {
        if (!isRegisteredForInit) Register();
    }

    protected override void OnDisable()
    {
        UnRegisterListeners();
        GEvent_GC_InitializeSatellitesPreload.UnregisterListener(Initialize);
        isRegisteredForInit = false;
    }

    void Register()
    {
        RegisterListeners();
        GEvent_GC_InitializeSatellitesPreload.RegisterListener(Initialize);
        isRegisteredForInit = true;
    }

    protected virtual void Initialize(GEvent_GC_InitializeSatellitesPreload e) => sessionCache = e.Session;

    protected virtual void RegisterListeners() { }

    protected virtual void UnRegisterListeners() { }
}

/// <summary>
/// A panel that may be shown only after the session start: it builds its view in <see cref="Init"/>, once, at the
/// start event or the first time it is shown after it.
/// </summary>
public abstract class GC_Satellite_DisabledPanel : GC_Satellite
{
    public bool Initialized { get; private set; }

    protected virtual void Init() { }

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        Init();
        Initialized = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!GC_Satellites_Initalized || Initialized || ls is null) return;
        Init();
        Initialized = true;
    }
}
