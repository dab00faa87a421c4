using Quelt.Bingo.Player;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// Base of the lobby's feature components. A satellite registers for the one set-up event when it is created or
/// enabled, and does its set-up only when the scene manager fires it, so the order of the scene's components
/// does not matter. Hooks: Awake and OnEnable register (once), OnDisable unregisters.
/// </summary>
public abstract class Room_Satellite : Component
{
    Profile? pf;
    bool isRegisteredForInit;

    protected Profile? profile => pf ??= Profile.instance;

    protected override void Awake() => Register();

    protected override void OnEnable() => Register();

    protected override void OnDisable()
    {
        UnRegisterListeners();
        GEvent_Room_InitializeSatellites.UnregisterListener(Initialize);
        isRegisteredForInit = false;
    }

    void Register()
    {
        if (isRegisteredForInit) return;
        RegisterListeners();
        GEvent_Room_InitializeSatellites.RegisterListener(Initialize);
        isRegisteredForInit = true;
    }

    public virtual void Initialize(GEvent_Room_InitializeSatellites info) { }

    protected virtual void RegisterListeners() { }

    protected virtual void UnRegisterListeners() { }
}
