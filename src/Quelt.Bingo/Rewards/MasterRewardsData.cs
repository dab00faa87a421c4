using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Rewards;

/// <summary>What a game pays per card, mark, bingo and gift cell: "MASTER_REWARDS".</summary>
public sealed class MasterRewardsData : RemoteConfigModel
{
    public const string RC_KEY = "MASTER_REWARDS";

    /// <summary>What each card bought pays at the end of the game, a reward list.</summary>
    public string rewardsPerCardBoard = "";
    /// <summary>What each daubed called cell pays, a reward list.</summary>
    public string rewardsPerMark = "";
    /// <summary>What each bingo pays, a reward list.</summary>
    public string rewardsPerBingo = "";
    /// <summary>Collectibles each bingo adds to the room's progress while the room still has levels to fill.</summary>
    public int collectiblesPerBingo;
    /// <summary>The loot table of a gift cell at the first gift tier.</summary>
    public LootTable rewardsGiftTier1 = new();
    /// <summary>The loot table of a gift cell at the second gift tier.</summary>
    public LootTable rewardsGiftTier2 = new();
    /// <summary>The loot table of a gift cell at the third gift tier.</summary>
    public LootTable rewardsGiftTier3 = new();
    /// <summary>Percent: a gift whose share of its table is at most this shows as epic.</summary>
    public int epicPercentage;
    /// <summary>Percent: a gift whose share of its table is at most this, and above epicPercentage, shows as rare.</summary>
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
    /// <summary>The table's name, for reading the configuration only; not read by the game.</summary>
    public string lootTableName = "";
    /// <summary>The rewards that can come out, each with its weight.</summary>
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
    /// <summary>What the item pays, a reward text.</summary>
    public string rewards = "";
    /// <summary>The item's weight in its table's draw; 0 or less never comes out.</summary>
    public int chances;

    public string RewardString => rewards;
    public int Chances => chances;
}
