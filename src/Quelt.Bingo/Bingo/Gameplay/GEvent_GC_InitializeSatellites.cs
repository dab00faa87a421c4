using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>The game screen's session-start handshake: every <see cref="GC_Satellite"/> sets itself up here.</summary>
public sealed class GEvent_GC_InitializeSatellites : GEvent<GEvent_GC_InitializeSatellites>
{
    public LevelSession? Session;
    public Action<string> WaitForMe = _ => { };
    public Action<string> ImDone = _ => { };
}
