namespace Quelt.Bingo.Bingo.Gameplay;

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
