using Quelt.Bingo.Player;

namespace Quelt.Bingo.DailyGift;

/// <summary>One day of the schedule: its rewards, whose video amounts come from the rewarded variant of that day.</summary>
public class DailyGift_Template
{
    public List<RewardData> Rewards;

    public DailyGift_Template(string serialized, string? rewarded)
    {
        Rewards = RewardData.Deserialize_Rewards(serialized);
        foreach (var reward in Rewards) reward.HasPlus = false;
        if (string.IsNullOrEmpty(rewarded)) return;
        var video = RewardData.Deserialize_Rewards(rewarded);
        // Matched by position: a day whose variant lists other currencies keeps its own video amounts.
        if (video.Count == 0 || video.Count != Rewards.Count) return;
        for (var k = 0; k < Rewards.Count; k++) Rewards[k].VideoRewarded_Amount = video[k].Amount;
    }

    public bool HasRewardedRewards => Rewards.Count > 0;
}
