/*
 * Covers the text forms of rewards and multipliers and the arithmetic on reward lists. A short
 * text is an amount, a currency letter and an optional video amount, as in 5c10; a list text
 * separates amounts by semicolons and gives each its currency by position. Show flattens parsed
 * records into one line, so that cases compare as plain text.
 */
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Tests.Player;

public class RewardTextTests
{
    static string Show(List<RewardData> rewards) =>
        string.Join(" ", rewards.Select(r => $"{r.Currency_Key}:{r.Amount}/{r.VideoRewarded_Amount}"));

    /// <summary>
    /// Zero, empty and unreadable places in a list give no record but still hold their position, so
    /// 0;50;0;250 is 50 gems and 250 experience, and a seventh place is ignored. A lone 0 does give
    /// a record. A missing video amount repeats the main one, while an unreadable one becomes 0, as
    /// in 5c3g.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("250", "Coins:250/250")]
    [InlineData("0", "Coins:0/0")]
    [InlineData("zzz", "")]
    [InlineData("10C", "")]
    [InlineData("5c10", "Coins:5/10")]
    [InlineData("5c", "Coins:5/5")]
    [InlineData("7g", "Gems:7/7")]
    [InlineData("3x", "Experience:3/3")]
    [InlineData("2l", "Collectibles:2/2")]
    [InlineData("5c3g", "Coins:5/0")]
    [InlineData("1000;1000;20", "Coins:1000/1000 Gems:1000/1000 Booster:20/20")]
    [InlineData("0;50;0;250", "Gems:50/50 Experience:250/250")]
    [InlineData(";;5", "Booster:5/5")]
    [InlineData("1;2;3;4;5;6;7", "Coins:1/1 Gems:2/2 Booster:3/3 Experience:4/4 Tickets:5/5 Roulettes:6/6")]
    [InlineData("1;x;3", "Coins:1/1 Booster:3/3")]
    public void Reward_texts_read_as_records(string text, string expected) =>
        Assert.Equal(expected, Show(RewardData.Deserialize_Rewards(text)));

    [Fact]
    public void Gems_shine_and_a_video_amount_reads_as_rewarded()
    {
        Assert.True(RewardData.Deserialize_Rewards("7g")[0].HasShineAnim);
        Assert.False(RewardData.Deserialize_Rewards("7c")[0].HasShineAnim);
        Assert.True(RewardData.Deserialize_Rewards("5c10")[0].HasRewarded);
    }

    /// <summary>
    /// A single record keeps the short form with its video amount. Several are written by position
    /// with zeros in the gaps, so 100 coins and 5 boosters give 100;0;5.
    /// </summary>
    public static TheoryData<string, string> Lists => new()
    {
        { "5c10", "5c10" },
        { "100;0;5", "100;0;5" },
        { "3g", "3g" },
        { "0;0", "" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Lists_write_back(string text, string written) =>
        Assert.Equal(written, RewardData.SerializeRewards(RewardData.Deserialize_Rewards(text)));

    [Fact]
    public void The_list_form_drops_video_amounts_collectibles_and_trailing_zeros()
    {
        Assert.Equal("10;5", RewardData.SerializeRewards([RewardData.GetCoinsRewards(10, 20), RewardData.GetGemsRewards(5, 5)]));
        // Collectibles have no position in the list form, so only the coins remain.
        Assert.Equal("2", RewardData.SerializeRewards([RewardData.GetCollectiblesReward(4, 4), RewardData.GetCoinsRewards(2, 2)]));
        Assert.Equal("4c", new RewardData("Stars", "s", 4, "s", false, false).ToString());
    }

    /// <summary>
    /// Values come back in the order coins, gems, booster, experience, tickets. A place that is
    /// missing or unreadable becomes 1, which leaves an amount unchanged.
    /// </summary>
    [Theory]
    [InlineData("", 1, 1, 1, 1, 1)]
    [InlineData("1.5", 1.5f, 1, 1, 1, 1)]
    [InlineData("1;1.5;1;2", 1, 1.5f, 1, 2, 1)]
    [InlineData("2g", 1, 2, 1, 1, 1)]
    [InlineData("1;1;1;1", 1, 1, 1, 1, 1)]
    [InlineData("zzz", 1, 1, 1, 1, 1)]
    public void Multiplier_texts_always_give_the_five_currencies(string text, float c, float g, float b, float x, float t) =>
        Assert.Equal([c, g, b, x, t], RewardMultiplerData.Deserialize_Multipliers(text).Select(m => m.Multiplier));

    [Fact]
    public void Multipliers_round_down_and_lists_add_and_subtract_by_currency()
    {
        var reward = RewardData.GetCoinsRewards(7, 15);
        // 7 * 1.5 = 10.5 becomes 10 and 15 * 1.5 = 22.5 becomes 22: both amounts are multiplied
        // and cut separately.
        RewardMultiplerData.ApplyMultipliers(ref reward, new RewardMultiplerData("Coins", 1.5f));
        Assert.Equal((10, 22), (reward.Amount, reward.VideoRewarded_Amount));

        List<RewardData> a = [RewardData.GetCoinsRewards(5, 5)];
        var gems = RewardData.GetGemsRewards(2, 2);
        var sum = RewardData.AddRewardData(a, [RewardData.GetCoinsRewards(3, 3), gems]);
        // Only the main amounts are added, 5 + 3 = 8; the video amount stays that of the first
        // list. The merged coins are a new record, so the input keeps its 5, while gems without a
        // partner pass through as the same object.
        Assert.Equal("Coins:8/5 Gems:2/2", Show(sum));
        Assert.Equal(5, a[0].Amount);
        Assert.Same(gems, sum[1]);

        // 2 - 2 leaves no gems, and the record is gone from the result instead of staying with a
        // zero.
        var left = RewardData.SubstractRewardData([RewardData.GetCoinsRewards(5, 5), RewardData.GetGemsRewards(2, 2)], [RewardData.GetGemsRewards(2, 2)], true);
        Assert.Equal("Coins:5/5", Show(left));
    }
}
