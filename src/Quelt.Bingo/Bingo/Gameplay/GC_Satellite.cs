using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>
/// Base of the game-screen components that need the match session. Hooks, in order: creation and enable register
/// for the session-start event (once) and call <see cref="RegisterListeners"/>; the event calls
/// <see cref="Initialize"/>; disable unregisters both. Subclasses call the base first.
/// </summary>
public abstract class GC_Satellite : Component
{
    static LevelSession? sessionCache;

    protected bool isRegisteredForInit;

    /// <summary>The game controller has finished starting the components of this game screen.</summary>
    public static bool GC_Satellites_Initalized => GameController.GC_Satellites_Initalized;

    public static GameController? _gc => GameController.i;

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

    protected virtual void Initialize(GEvent_GC_InitializeSatellites e) => sessionCache = e.Session;

    protected virtual void RegisterListeners() { }

    protected virtual void UnRegisterListeners() { }
}
