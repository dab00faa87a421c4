using Quelt.Bingo.Player;

namespace Quelt.Bingo.Rewards;

/// <summary>
/// One reward entry of a game: per-unit rewards earned a number of times, with the room's and the boosters'
/// multipliers. Scaling always works on copies, so the cached configuration lists never change.
/// </summary>
public sealed class GameRewardData
{
    public float giftBox_Chance;
    public int repetitions;
    public int originalRepetitions;
    public List<RewardData> rewards = [];
    public List<RewardMultiplerData> multipliers = RewardMultiplerData.GetDefaultMultipliers();
    public List<RewardMultiplerData> extraMultipliers = RewardMultiplerData.GetDefaultMultipliers();
    public List<RewardMultiplerData> originalExtraMults = RewardMultiplerData.GetDefaultMultipliers();
    public GameRewardTypeEnum type;
    public int _realCollectiblesObtained;

    public float GiftBox_Chance => giftBox_Chance;
    public int Repetitions => repetitions;
    public int OriginalRepetitions => originalRepetitions;
    public List<RewardData> OneRewards => rewards;
    public List<RewardMultiplerData> MultipliersForThisRoom => multipliers;
    public List<RewardMultiplerData> ExtraMultipliers => extraMultipliers;
    public List<RewardMultiplerData> OriginalExtraMultipliers => originalExtraMults;
    public GameRewardTypeEnum Type => type;
    public int RealCollectiblesObtained => _realCollectiblesObtained;

    public GameRewardData() { }

    /// <summary>An entry earned <paramref name="repetitions"/> times with the given multipliers.</summary>
    public GameRewardData(GameRewardTypeEnum type, List<RewardData>? rewards, int repetitions,
        List<RewardMultiplerData> multipliers, List<RewardMultiplerData> extraMultipliers, int realCollectibles = 0, float chance = 0)
    {
        this.type = type;
        this.rewards = rewards ?? [];
        this.repetitions = originalRepetitions = repetitions;
        this.multipliers = multipliers;
        this.extraMultipliers = extraMultipliers;
        originalExtraMults = Copy(extraMultipliers);
        _realCollectiblesObtained = realCollectibles;
        giftBox_Chance = chance;
    }

    /// <summary>The display word of a kind, used in picture keys.</summary>
    public static string SpriteStringRewardType(GameRewardTypeEnum type) => type switch
    {
        GameRewardTypeEnum.CardboardsBought => "Cardboards",
        GameRewardTypeEnum.NumbersMarked => "Mark",
        GameRewardTypeEnum.BingosCalled => "Bingo",
        GameRewardTypeEnum.GiftBoxes => "Gift",
        GameRewardTypeEnum.RoomUpReward => "RoomLevelUp",
        _ => "",
    };

    /// <summary>New rewards: each amount times the repetitions, then floored through each multiplier list in turn.</summary>
    public List<RewardData> CalculateTotalRewards(bool avoidRoomMultipliers, bool avoidExtraMultipliers)
    {
        var result = rewards.Select(r => new RewardData(r) { Amount = r.Amount * repetitions }).ToList();
        if (!avoidRoomMultipliers) RewardMultiplerData.ApplyMultipliers(ref result, multipliers);
        if (!avoidExtraMultipliers) RewardMultiplerData.ApplyMultipliers(ref result, extraMultipliers);
        return result;
    }

    /// <summary>
    /// Merges entries of one kind with both multipliers applied to each game entry before summing, so rounding
    /// happens per entry. The merged entry carries neutral multipliers.
    /// </summary>
    public static GameRewardData MergeRewards_MultiplierBefore(List<GameRewardData> entries, GameRewardTypeEnum type, int? newRepetitions = null)
    {
        var merged = Merge(entries, type, newRepetitions, e => e.type <= GameRewardTypeEnum.GiftBoxes, e => e.type <= GameRewardTypeEnum.GiftBoxes);
        var lastWithRewards = entries.LastOrDefault(e => e.rewards.Count > 0);
        merged.originalExtraMults = lastWithRewards != null ? Copy(lastWithRewards.originalExtraMults) : RewardMultiplerData.GetDefaultMultipliers();
        return merged;
    }

    /// <summary>
    /// Merges entries with the room multipliers only; the boosters' multipliers stay on the merged entry so the
    /// results screen can show them being applied afterwards.
    /// </summary>
    public static GameRewardData MergeRewards_NoExtraMultipliers(List<GameRewardData> entries, GameRewardTypeEnum type, int? newRepetitions = null)
    {
        var merged = Merge(entries, type, newRepetitions, _ => true, _ => false);
        var extra = entries.LastOrDefault()?.extraMultipliers ?? RewardMultiplerData.GetDefaultMultipliers();
        merged.extraMultipliers = Copy(extra);
        merged.originalExtraMults = Copy(extra);
        return merged;
    }

    static GameRewardData Merge(List<GameRewardData> entries, GameRewardTypeEnum type, int? newRepetitions,
        Func<GameRewardData, bool> roomMultipliers, Func<GameRewardData, bool> extraMultipliers)
    {
        var list = new List<RewardData>();
        var realCollectibles = 0;
        var sum = 0;
        foreach (var entry in entries)
        {
            foreach (var reward in entry.CalculateTotalRewards(!roomMultipliers(entry), !extraMultipliers(entry)))
            {
                if (entry.type == GameRewardTypeEnum.BingosCalled && reward.Currency_Key == RewardData.COLLECTIBLES_CURR_KEY)
                {
                    reward.Amount = entry._realCollectiblesObtained;
                    realCollectibles = entry._realCollectiblesObtained;
                }
                var same = list.Find(r => r.Currency_Key == reward.Currency_Key);
                if (same != null) same.Amount += reward.Amount;
                else list.Add(reward);
            }
            sum += entry.repetitions;
        }
        return new GameRewardData
        {
            rewards = list,
            type = type,
            _realCollectiblesObtained = realCollectibles,
            repetitions = newRepetitions ?? 1,
            originalRepetitions = newRepetitions ?? sum,
        };
    }

    static List<RewardMultiplerData> Copy(List<RewardMultiplerData> list) => list.Select(m => new RewardMultiplerData(m)).ToList();
}
