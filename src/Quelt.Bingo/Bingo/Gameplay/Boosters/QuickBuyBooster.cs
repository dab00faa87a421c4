namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>Offers goods for a price; chosen only while the player can pay it.</summary>
public sealed class QuickBuyBooster : BoosterData
{
    public string currencyType_Cost = "";
    public int costAmount;
    public string currencyType_Reward = "";
    public int rewardAmount;

    public QuickBuyBooster() { }

    public QuickBuyBooster(BoosterData source) : base(source) { }

    public string CurrencyType_Cost => currencyType_Cost;
    public int CostAmount => costAmount;
    public string CurrencyType_Reward => currencyType_Reward;
    public int RewardAmount => rewardAmount;
}
