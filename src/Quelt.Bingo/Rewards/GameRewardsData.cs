/*
 * Turns the results of a game into reward entries grouped by kind, and carries the earlier
 * balances beside them. The constructor makes one entry per kind, except gifts, which get one per
 * successful roll, and room-up rewards, which it leaves out. SetNewReward adds or replaces a kind
 * later, and MergeAllRewards_MultipliersBefore folds whatever is present into one total. Amounts
 * are not multiplied until an entry is calculated or merged.
 */
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Rewards;

/// <summary>
/// A game's reward summary: the entries by kind, and the player's experience, the room's progression and the
/// balances as they stood before the grant, so the results screen can replay the gain.
/// </summary>
public sealed class GameRewardsData
{
    public Dictionary<GameRewardTypeEnum, List<GameRewardData>>? rewardsDic = [];
    public (int rank, int exp) lastExpSnapshot;
    public (int level, int collectibles) lastRoomSnapshot;
    public SerializedCurrencyDictionary? currenciesSnapshot;

    /// <summary>The order in which kinds are summed and shown.</summary>
    public static List<GameRewardTypeEnum> REWARDS_ORDER =>
    [
        GameRewardTypeEnum.RoomUpReward, GameRewardTypeEnum.GiftBoxes, GameRewardTypeEnum.CardboardsBought,
        GameRewardTypeEnum.NumbersMarked, GameRewardTypeEnum.BingosCalled,
    ];

    public GameRewardsData() { }

    public GameRewardsData(GameResultsData results, List<RewardMultiplerData> roomMultipliers, List<RewardMultiplerData>? boosterMultipliers,
        (int rank, int exp) expSnapshot, (int level, int collectibles) roomSnapshot, SerializedCurrencyDictionary? currencies,
        MasterRewardsData? master = null)
    {
        master ??= RemoteConfigManager.MasterRewards ?? new MasterRewardsData();
        boosterMultipliers ??= RewardMultiplerData.GetDefaultMultipliers();
        lastExpSnapshot = expSnapshot;
        lastRoomSnapshot = roomSnapshot;
        currenciesSnapshot = currencies;
        foreach (var type in REWARDS_ORDER)
        {
            // A room-up reward doesn't follow from the game's results, so the kind stays absent
            // until SetNewReward supplies it; readers must expect null from GetRewardsFor.
            if (type == GameRewardTypeEnum.RoomUpReward) continue;
            if (type == GameRewardTypeEnum.GiftBoxes)
            {
                rewardsDic![type] = Gifts(results, master, roomMultipliers, boosterMultipliers);
                continue;
            }
            // Collectibles are limited by what the room still holds, so multiplying per bingo
            // could overstate them. Merging bingo entries replaces the calculated collectibles
            // amount with this number.
            var real = type == GameRewardTypeEnum.BingosCalled ? results.amountOfCollectiblesObtained : 0;
            rewardsDic![type] =
            [
                new GameRewardData(type, master.GetRewardsForType(type, results.amountOfCollectiblesObtained),
                    results.GetAmountOfRepetitions(type), roomMultipliers, boosterMultipliers, real),
            ];
        }
    }

    /// <summary>
    /// Each marked gift rolls separately and becomes its own entry with one repetition, which keeps
    /// the chance of the rolled item for GiftRarity. Three marked gifts give at most three entries.
    /// </summary>
    static List<GameRewardData> Gifts(GameResultsData results, MasterRewardsData master, List<RewardMultiplerData> room, List<RewardMultiplerData> boosters)
    {
        var table = master.GetGiftBoxLootTable(results.carboardTier);
        var list = new List<GameRewardData>();
        for (var i = 0; i < results.markedGifts; i++)
        {
            // A tier with no table pays no gift.
            if (table.Roll() is not { } item) continue;
            list.Add(new GameRewardData(GameRewardTypeEnum.GiftBoxes, RewardData.Deserialize_Rewards(item.RewardString), 1, room, boosters,
                chance: table.CalculatePercentageChances(item.Chances)));
        }
        return list;
    }

    public List<GameRewardData>? GetRewardsFor(GameRewardTypeEnum type) =>
        rewardsDic != null && rewardsDic.TryGetValue(type, out var list) ? list : null;

    /// <summary>
    /// Replaces the kind's whole list rather than appending to it, and creates the dictionary when
    /// it is null.
    /// </summary>
    public void SetNewReward(List<GameRewardData> entries, GameRewardTypeEnum type) => (rewardsDic ??= [])[type] = entries;

    public void SetNewReward(GameRewardData entry, GameRewardTypeEnum type) => SetNewReward([entry], type);

    /// <summary>Everything the game paid as one <see cref="GameRewardTypeEnum.Total"/> entry.</summary>
    public GameRewardData MergeAllRewards_MultipliersBefore()
    {
        // Works in two passes. The first merges each kind with its multipliers; the second adds
        // those results up. A merged entry has one repetition and neutral multipliers, so 3 bingos
        // at 10 coins become 30 in the first pass and stay 30 in the second. Room-up entries skip
        // multipliers in both passes.
        var perType = new List<GameRewardData>();
        foreach (var type in REWARDS_ORDER)
            if (GetRewardsFor(type) is { } list)
                perType.Add(GameRewardData.MergeRewards_MultiplierBefore(list, type));
        return GameRewardData.MergeRewards_MultiplierBefore(perType, GameRewardTypeEnum.Total);
    }

    /// <summary>Epic, rare or normal (2, 1, 0) by the share the gift had in its table.</summary>
    public static int GiftRarity(GameRewardData gift, MasterRewardsData master) =>
        gift.giftBox_Chance <= master.EpicPercentage ? 2 : gift.giftBox_Chance <= master.RarePercentage ? 1 : 0;
}
