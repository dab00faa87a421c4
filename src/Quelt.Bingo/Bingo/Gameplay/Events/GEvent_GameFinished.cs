/*
 * FinishGameManager starts its finish routine on this event without reading the reason.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>The match is over.</summary>
public sealed class GEvent_GameFinished : GEvent<GEvent_GameFinished>
{
    public LevelSession.FinishGameReason Reason;
}
