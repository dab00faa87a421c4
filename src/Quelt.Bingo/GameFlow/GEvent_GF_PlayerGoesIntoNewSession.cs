/*
 * Carries the number of the level being entered in level_id; the fixed description does not show
 * it.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

public sealed class GEvent_GF_PlayerGoesIntoNewSession : GEvent<GEvent_GF_PlayerGoesIntoNewSession>
{
    public int level_id;
    public GEvent_GF_PlayerGoesIntoNewSession(int levelId) { level_id = levelId; Description = "Player Goes Into New Session"; }
}
