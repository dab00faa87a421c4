using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.RemoteConfig;

/// <summary>The end-of-game free-daubs offer: "ENDGAMEDAUBS".</summary>
public sealed class EndGameRewardedDaubRCSettings : RemoteConfigModel
{
    public const string RC_KEY = "ENDGAMEDAUBS";

    public int daubsToBingoCondition = 1;
    public int matchPlayedCondition;
    public int amountOfDaubsRewarded = 2;
    public List<EndGameRewardedDaubItem> conditions = [];

    public override string key => RC_KEY;

    public int DaubsToBingoCondition => daubsToBingoCondition;
    public int MatchPlayedCondition => matchPlayedCondition;
    public int AmountOfDaubsRewarded => amountOfDaubsRewarded;
    public List<EndGameRewardedDaubItem> Conditions => conditions;
}

public sealed class EndGameRewardedDaubItem
{
    public int daubsRemainingNeeded = 1;
    public int daubsRewarded = 1;

    public int DaubsRemainingNeeded => daubsRemainingNeeded;
    public int DaubsRewarded => daubsRewarded;
}
