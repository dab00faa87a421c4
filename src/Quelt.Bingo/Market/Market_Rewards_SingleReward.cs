namespace Quelt.Bingo.Market;

/// <summary>The look of an offer of one reward: the offer's picture, plain or shining, and the amount.</summary>
public sealed class Market_Rewards_SingleReward : Component
{
    public required Label AmountText;
    public required Market_Rewards_SingleRewardContent NormalRewards, ShineRewards;
}
