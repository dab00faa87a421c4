using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Rewards;

/// <summary>What a game pays per card, mark, bingo and gift cell: "MASTER_REWARDS".</summary>
public sealed class MasterRewardsData : RemoteConfigModel
{
    public const string RC_KEY = "MASTER_REWARDS";

    public string rewardsPerCardBoard = "";
    public string rewardsPerMark = "";
    public string rewardsPerBingo = "";
    public int collectiblesPerBingo;
    public LootTable rewardsGiftTier1 = new();
    public LootTable rewardsGiftTier2 = new();
    public LootTable rewardsGiftTier3 = new();
    public int epicPercentage;
    public int rarePercentage;

    List<RewardData>? perCardBoard, perMark, perBingo;

    public override string key => RC_KEY;

    public List<RewardData> RewardsPerCardBoard => perCardBoard ??= RewardData.Deserialize_Rewards(rewardsPerCardBoard);
    public List<RewardData> RewardsPerMark => perMark ??= RewardData.Deserialize_Rewards(rewardsPerMark);
    public List<RewardData> RewardsPerBingo => perBingo ??= RewardData.Deserialize_Rewards(rewardsPerBingo);
    public int CollectiblesPerBingo => collectiblesPerBingo;
    public LootTable RewardsGiftTier1 => rewardsGiftTier1;
    public LootTable RewardsGiftTier2 => rewardsGiftTier2;
    public LootTable RewardsGiftTier3 => rewardsGiftTier3;
    public float EpicPercentage => epicPercentage / 100f;
    public float RarePercentage => rarePercentage / 100f;

    /// <summary>
    /// The per-unit rewards of a kind. A bingo pays copies of <see cref="RewardsPerBingo"/> and, while the room
    /// still has collectibles to give, <see cref="CollectiblesPerBingo"/> of them.
    /// </summary>
    public List<RewardData>? GetRewardsForType(GameRewardTypeEnum type, int realAmountCollectibles)
    {
        switch (type)
        {
            case GameRewardTypeEnum.CardboardsBought: return RewardsPerCardBoard;
            case GameRewardTypeEnum.NumbersMarked: return RewardsPerMark;
            case GameRewardTypeEnum.BingosCalled:
                var list = RewardsPerBingo.Select(r => new RewardData(r)).ToList();
                if (realAmountCollectibles > 0) list.Add(RewardData.GetCollectiblesReward(collectiblesPerBingo, collectiblesPerBingo));
                return list;
            case GameRewardTypeEnum.GiftBoxes:
                Trace.LogError("Master Rewards: To get GiftBoxes Rewards, call GetGiftBoxLootTable");
                return null;
            default: return null;
        }
    }

    public LootTable GetGiftBoxLootTable(int tier) => tier switch
    {
        3 => rewardsGiftTier3,
        2 => rewardsGiftTier2,
        _ => rewardsGiftTier1,
    };
}

public sealed class LootTable
{
    public string lootTableName = "";
    public List<LootTableItem> items = [];

    int Sum => items.Sum(i => Math.Max(0, i.chances));

    /// <summary>
    /// One item by weight. The draw runs over 1 to the sum less one, so the first item wins with one unit of weight
    /// less than it is given; an empty table yields none.
    /// </summary>
    public LootTableItem? Roll()
    {
        if (items.Count == 0) return null;
        var sum = Sum;
        var r = sum > 1 ? GameRandom.Range(1, sum) : 0;
        foreach (var item in items)
        {
            if (r < item.chances) return item;
            r -= item.chances;
        }
        return items[0];
    }

    /// <summary>The nominal share of a weight in this table.</summary>
    public float CalculatePercentageChances(int chances)
    {
        var sum = Sum;
        return sum <= 0 ? 0 : chances / (float)sum;
    }
}

public sealed class LootTableItem
{
    public string rewards = "";
    public int chances;

    public string RewardString => rewards;
    public int Chances => chances;
}
