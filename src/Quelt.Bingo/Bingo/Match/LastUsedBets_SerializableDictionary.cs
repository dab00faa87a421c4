using Quelt.Bingo.Foundation;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>Room id to the bet the player last made there, as the profile saves it.</summary>
public sealed class LastUsedBets_SerializableDictionary : SerializableDictionary<string, BetParameters>
{
    /// <summary>A room's first bet: the configured default cards and gift tier, no multiplier, no auto-daub.</summary>
    public static BetParameters NewBetParams()
    {
        var bet = RemoteConfigManager.GeneralGameplay?.DefaultBet ?? new RC_DefaultBet();
        return new BetParameters(bet.CardBoardAmount, 1, false, bet.GiftTier, "0");
    }
}
