namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>Offers goods for a price; chosen only while the player can pay it.</summary>
public sealed class QuickBuyBooster : BoosterData
{
    public string currencyType_Cost = "";
    public int costAmount;
    public string currencyType_Reward = "";
    public int rewardAmount;

    public QuickBuyBooster() { }

    public QuickBuyBooster(BoosterData source) : base(source)
    {
        if (BoosterCopies.FirstReward(parameter1) is var (costKey, cost))
        {
            currencyType_Cost = costKey;
            costAmount = cost;
        }
        if (BoosterCopies.FirstReward(parameter2) is var (rewardKey, reward))
        {
            currencyType_Reward = rewardKey;
            rewardAmount = reward;
        }
    }

    /// <summary>The player's balance of a currency; set by the currencies when they load.</summary>
    public static Func<string, int> Balance { get; set; } = key => Player.CurrencyManager.i?.GetCurrency(key) ?? 0;

    /// <summary>Chosen only while it has uses left and the player can pay for it.</summary>
    public override bool Valid() => repetitions != 0 && Balance(currencyType_Cost) >= costAmount;

    public string CurrencyType_Cost => currencyType_Cost;
    public int CostAmount => costAmount;
    public string CurrencyType_Reward => currencyType_Reward;
    public int RewardAmount => rewardAmount;
}
