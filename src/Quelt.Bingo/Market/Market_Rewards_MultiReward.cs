namespace Quelt.Bingo.Market;

/// <summary>The look of an offer of several rewards: one slate per reward, in the market's reward order.</summary>
public sealed class Market_Rewards_MultiReward : Component
{
    public List<Market_Rewards_SingleRewardContent> Slates = [];
}
