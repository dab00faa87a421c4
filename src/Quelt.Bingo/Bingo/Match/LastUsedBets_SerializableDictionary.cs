using Quelt.Bingo.Foundation;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>Room id to the bet the player last made there, as the profile saves it.</summary>
public sealed class LastUsedBets_SerializableDictionary : SerializableDictionary<string, BetParameters>
{
    /// <summary>
    /// A room's first bet: the configured default cards and gift tier, no multiplier, auto-daub when the current
    /// room preselects it, nothing paid.
    /// </summary>
    public static BetParameters NewBetParams()
    {
        var bet = RemoteConfigManager.GeneralGameplay?.DefaultBet ?? new RC_DefaultBet();
        return new BetParameters(bet.CardBoardAmount, 1, BingoManager.currentRoom?.AutoMark_byDefault ?? false, bet.GiftTier, "");
    }

    /// <summary>The room's saved bet, or a new default one.</summary>
    public BetParameters GetLastBetParameters(string roomID, out bool isNew)
    {
        isNew = !ContainsKey(roomID);
        return isNew ? NewBetParams() : this[roomID];
    }

    public void SetLastBetParameters(string roomID, BetParameters bet) => this[roomID] = bet;
}
