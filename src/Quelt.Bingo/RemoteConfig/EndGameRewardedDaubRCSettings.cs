using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.RemoteConfig;

/// <summary>The end-of-game free-daubs offer: "ENDGAMEDAUBS".</summary>
public sealed class EndGameRewardedDaubRCSettings : RemoteConfigModel
{
    public const string RC_KEY = "ENDGAMEDAUBS";

    /// <summary>Daubs from a bingo; read by nothing (the conditions decide), kept so that stored configuration still reads.</summary>
    public int daubsToBingoCondition = 1;
    /// <summary>Games played, at least, before the free-daubs offer can appear.</summary>
    public int matchPlayedCondition;
    /// <summary>Free daubs given; read by nothing (the conditions decide), kept so that stored configuration still reads.</summary>
    public int amountOfDaubsRewarded = 2;
    /// <summary>The offers; the one with the lowest daubs-remaining that an active card meets is made (none, no offer).</summary>
    public List<EndGameRewardedDaubItem> conditions = [];

    public override string key => RC_KEY;

    public int DaubsToBingoCondition => daubsToBingoCondition;
    public int MatchPlayedCondition => matchPlayedCondition;
    public int AmountOfDaubsRewarded => amountOfDaubsRewarded;
    public List<EndGameRewardedDaubItem> Conditions => conditions;
}

public sealed class EndGameRewardedDaubItem
{
    /// <summary>Unmarked numbers, at most, that an active card may still lack from a bingo for this offer (0 or less never meets).</summary>
    public int daubsRemainingNeeded = 1;
    /// <summary>Free daubs that this offer gives for watching a video.</summary>
    public int daubsRewarded = 1;

    public int DaubsRemainingNeeded => daubsRemainingNeeded;
    public int DaubsRewarded => daubsRewarded;
}
