/*
 * Carries the session and a coin count, while gamesPlayed survives only in the description, as the
 * level ID.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

public sealed class GEvent_GF_PlayerFinishSession : GEvent<GEvent_GF_PlayerFinishSession>
{
    public IFlowSession session;
    public int CurrentCoins;

    public GEvent_GF_PlayerFinishSession(IFlowSession session, int coins, int gamesPlayed)
    {
        this.session = session;
        CurrentCoins = coins;
        // The outcome is asked once, here, so the text keeps the result as it stood at
        // construction.
        Description = "GF: Player Finished Session, and " + (session.PlayerWon() ? "won" : "lost") + " with level ID " + gamesPlayed;
    }
}
