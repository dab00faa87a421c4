using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>No card is active any more: the match may end early.</summary>
public sealed class GEvent_GameEarlyFinishActive : GEvent<GEvent_GameEarlyFinishActive>
{
}
