using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>The experience needed at each rank and its level-up rewards: "EXPERIENCE".</summary>
public sealed class Experience_RCSettings : RemoteConfigModel
{
    public const string RC_KEY = "EXPERIENCE";

    /// <summary>The rank steps, lowest minimum rank first; a rank uses the last step whose minimum it has reached.</summary>
    public List<RankProgressionItem> expProgression = [];

    [NonSerialized] Profile? profile;

    public override string key => RC_KEY;

    /// <summary>The profile's rank; the profile is taken from the game flow on first use.</summary>
    public int currentRank => (profile ??= Profile.instance)?.CurrentRank ?? 1;

    /// <summary>The last item whose minimum rank is reached; the first item when none is.</summary>
    public RankProgressionItem getCurrentRankProgression(int rank)
    {
        if (expProgression.Count == 0) return new RankProgressionItem();
        var chosen = expProgression[0];
        foreach (var item in expProgression)
            if (item.minRank <= rank) chosen = item;
        return chosen;
    }

    public int EXP_TO_NEXT_LEVEL => getCurrentRankProgression(currentRank).expToLevel;

    public string CurrentLevelUpRewards => getCurrentRankProgression(currentRank).levelUpRewards;

    public string GetLevelUpRewards(int rank) => getCurrentRankProgression(rank).levelUpRewards;

    /// <summary>The threshold of any rank, for callers that walk ranks other than the current one.</summary>
    public int ExpToLevel(int rank) => getCurrentRankProgression(rank).expToLevel;
}

public sealed class RankProgressionItem
{
    /// <summary>The first rank this step applies to.</summary>
    public int minRank;
    /// <summary>Experience points needed to go from a rank of this step to the next.</summary>
    public int expToLevel;
    /// <summary>The rewards given on reaching a rank of this step, as a reward list ("" for none).</summary>
    public string levelUpRewards = "";

    public int MinRank => minRank;
    public int ExpToLevel => expToLevel;
    public string LevelUpRewards => levelUpRewards;
}
