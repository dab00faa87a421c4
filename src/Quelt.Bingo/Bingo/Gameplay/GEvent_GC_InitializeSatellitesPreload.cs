using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>The handshake before the session start, for components that must load first (the narrator's voice).</summary>
public sealed class GEvent_GC_InitializeSatellitesPreload : GEvent<GEvent_GC_InitializeSatellitesPreload>
{
    public LevelSession? Session;
    public Action<string> WaitForMe = _ => { };
    public Action<string> ImDone = _ => { };
}
