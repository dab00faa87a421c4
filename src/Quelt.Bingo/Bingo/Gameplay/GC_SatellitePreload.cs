/*
 * Ties a component to the preload handshake while it is enabled: Awake or OnEnable registers, the
 * event brings its session to Initialize, and OnDisable undoes it all. The flag stops OnEnable
 * from registering again right after Awake, yet lets it do so after a disable.
 */
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>A <see cref="GC_Satellite"/> bound to the preload event, which comes before the session start.</summary>
public abstract class GC_SatellitePreload : Component
{
    static LevelSession? sessionCache;

    protected bool isRegisteredForInit;

    /// <summary>
    /// Falls back to the session last cached by any instance's Initialize; null before that.
    /// </summary>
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
