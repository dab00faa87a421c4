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
}

public sealed class LootTable
{
    public string lootTableName = "";
    public List<LootTableItem> items = [];
}

public sealed class LootTableItem
{
    public string rewards = "";
    public int chances;

    public string RewardString => rewards;
    public int Chances => chances;
}
