namespace Quelt.Bingo.Market;

/// <summary>
/// The look of an offer of one reward: the offer's picture, plain or shining, the amount, and under it what the amount
/// counts (the currency's name), since the picture alone does not say whether five are spins, boosters or gems.
/// </summary>
public sealed class Market_Rewards_SingleReward : Component
{
    public required Label AmountText, UnitText;
    public required Market_Rewards_SingleRewardContent NormalRewards, ShineRewards;
}
