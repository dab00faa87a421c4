/*
 * Plays finished bingo sessions through the rewards code and checks what reaches the player:
 * currencies, room collectibles, room levels, ranks and the summary for the results screen. A
 * RewardsRig holds the rates, the room and the profile. Each session becomes a GameResultsData
 * that counts what happened, and RewardsManager.GiveRewardsToPlayer or RewardsPopUps turns those
 * counts into payments. Expected sums are worked out by hand from the default rates, so changing a
 * default in Rates changes the numbers in several tests.
 */
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Player;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.Tests.Rewards;

/// <summary>
/// The rewards code under test keeps its state in statics, such as the currency manager and the
/// room progression. Sharing the "engine" collection keeps these tests from running in parallel
/// with others that touch the same statics.
/// </summary>
[Collection("engine")]
public sealed class RewardsTests
{
    /// <summary>
    /// Builds the rate table a test needs, with the rest at defaults: 10 coins a card, 2 a good
    /// daub, 50 a bingo and 3 collectibles a bingo. In the reward strings the suffix picks the
    /// currency: c pays Coins, g Gems and x Experience. Gifts fill the first tier's table only,
    /// each as a reward string with its weight.
    /// </summary>
    static MasterRewardsData Rates(string card = "10c", string mark = "2c", string bingo = "50c", int perBingo = 3, params (string rewards, int weight)[] gifts) => new()
    {
        rewardsPerCardBoard = card,
        rewardsPerMark = mark,
        rewardsPerBingo = bingo,
        collectiblesPerBingo = perBingo,
        rewardsGiftTier1 = new LootTable { items = [.. gifts.Select(g => new LootTableItem { rewards = g.rewards, chances = g.weight })] },
        epicPercentage = 5,
        rarePercentage = 20,
    };

    [Fact]
    public void A_game_pays_each_entry_scaled_and_floored_before_summing()
    {
        // 2 cards, 20 good daubs, 1 bingo; room coins x1.5; a coins booster of 2; 10 collectibles left in the room.
        using var rig = new RewardsRig(Rates(), coefficients: "1.5;1;1;1", levels: 2, perLevel: 10);
        // With 10 collectibles a level this is exactly one full level, which is why the snapshot
        // below reads level 1 with 0 towards the next.
        rig.SaveCollectibles(10);
        var session = rig.Session(1, 0, (12, 3, 1), (8, 0, 0));
        session.extraBoosterMultiplier![0].Multiplier = 2;
        var results = new GameResultsData(session);

        var data = RewardsManager.GiveRewardsToPlayer(session, results);

        // Room-scaled entries are 2 x 10 x 1.5 = 30 for cards, 20 x 2 x 1.5 = 60 for daubs and 50
        // x 1.5 = 75 for the bingo. The booster doubles their sum of 165 to 330.
        Assert.Equal(330, RewardsRig.Manager.GetCurrency("Coins"));
        Assert.Equal(13, ProgressionManager.GetRoomProgression("R").TotalCollectibles);
        var total = data.MergeAllRewards_MultipliersBefore();
        // The merged amount already includes the booster, while originalExtraMults still carries
        // the factor of 2, so applying it to this total again would count it twice.
        Assert.Equal(330, total.rewards.Single(r => r.Currency_Key == "Coins").Amount);
        Assert.Equal(3, total.rewards.Single(r => r.Currency_Key == "Collectibles").Amount);
        Assert.Equal(2f, total.originalExtraMults.Single(m => m.Currency_Key == "Coins").Multiplier);
        Assert.Equal((1, 0), data.lastRoomSnapshot);
        // Both snapshots hold the state from before the payment, so coins read 0 here although 330
        // are already in the balance.
        Assert.Equal(0, data.currenciesSnapshot!["Coins"]);
        // The cached configuration list was never scaled.
        Assert.Equal(50, rig.Record.RC_MasterRewardsData!.RewardsPerBingo[0].Amount);

        var room = GameRewardData.MergeRewards_NoExtraMultipliers(data.GetRewardsFor(GameRewardTypeEnum.NumbersMarked)!, GameRewardTypeEnum.NumbersMarked);
        Assert.Equal(60, room.rewards[0].Amount);
        Assert.Equal(20, room.originalRepetitions);
    }

    [Fact]
    public void Rounding_happens_per_entry()
    {
        // Seven daubs at 1 coin and x1.5 make 10.5, floored to 10. Flooring each daub by itself
        // would pay 7, and rounding up 11.
        using var rig = new RewardsRig(Rates(card: "0", mark: "1c", bingo: "0"), coefficients: "1.5;1;1;1");
        var session = rig.Session(1, 0, (7, 0, 0));
        RewardsManager.GiveRewardsToPlayer(session, new GameResultsData(session));
        Assert.Equal(10, RewardsRig.Manager.GetCurrency("Coins"));
    }

    [Theory]
    [InlineData(0, 0, 5, 0)]    // no bingo earns nothing
    [InlineData(38, 3, 5, 2)]   // two short of the maximum
    [InlineData(40, 3, 5, 0)]   // maxed
    [InlineData(46, 3, 5, 0)]   // saved above a shrunk maximum: never negative
    [InlineData(10, 2, 3, 6)]
    public void Collectibles_earned_stop_at_the_room_maximum(int saved, int bingos, int perBingo, int expected)
    {
        // Four levels of 10 set the room's maximum at 40. The result is bingos x perBingo, cut to
        // what is left and held at zero: from 38, three bingos ask for 15 and get 2, and from 46
        // the remainder of -6 counts as 0.
        using var rig = new RewardsRig(Rates(perBingo: perBingo), levels: 4, perLevel: 10);
        rig.SaveCollectibles(saved);
        var results = new GameResultsData(rig.Session(1, 0, (10, 0, bingos)));
        Assert.Equal(expected, results.AmountOfCollectiblesObtained);
        var bingo = results.AmountOfCollectiblesObtained > 0;
        // Single also proves that the bingo entry exists when no bingo was called. The
        // collectibles line inside it appears only when at least one was obtained.
        var entry = new GameRewardsData(results, RewardMultiplerData.GetDefaultMultipliers(), null, (1, 0), (0, 0), null)
            .GetRewardsFor(GameRewardTypeEnum.BingosCalled)!.Single();
        Assert.Equal(bingo, entry.rewards.Any(r => r.Currency_Key == "Collectibles"));
    }

    [Fact]
    public void The_record_counts_only_daubs_on_called_numbers_and_keeps_bingo_places()
    {
        using var rig = new RewardsRig(Rates());
        // Each tuple is one card: good daubs, daubs on numbers not called, and bingos. The 3 and 2
        // wrong daubs must not show up in any count below, so 5 + 2 gives 7. The 4 is the number
        // of gift boxes.
        var session = rig.Session(2, 4, (5, 3, 1), (2, 2, 2));
        session.BingoPositions = [1, 4];
        var results = new GameResultsData(session);
        Assert.Equal([5, 2], results.MarksInCardboards);
        Assert.Equal(7, results.GetAmountOfRepetitions(GameRewardTypeEnum.NumbersMarked));
        Assert.Equal(3, results.GetAmountOfRepetitions(GameRewardTypeEnum.BingosCalled));
        Assert.Equal(2, results.GetAmountOfRepetitions(GameRewardTypeEnum.CardboardsBought));
        Assert.Equal(4, results.GetAmountOfRepetitions(GameRewardTypeEnum.GiftBoxes));
        // Total is a sum over the other types, not something that happens in a game, so it has no
        // repetitions of its own.
        Assert.Equal(0, results.GetAmountOfRepetitions(GameRewardTypeEnum.Total));
        Assert.Same(session.BingoPositions, results.BingosInOrder);
        Assert.Empty(new GameResultsData(rig.Session(1, 0, (0, 0, 0))).BingosInOrder);
    }

    [Fact]
    public void The_first_loot_item_wins_with_one_unit_of_weight_less()
    {
        // Weights 1 and 9 leave the first item nothing once its one unit is taken off, so it never
        // comes up, while its displayed share stays 1 / 10 = 0.1.
        var table = new LootTable { items = [new() { rewards = "1", chances = 1 }, new() { rewards = "2", chances = 9 }] };
        // A fixed seed makes the 300 rolls the same in every run.
        GameRandom.InitState(7);
        for (var i = 0; i < 300; i++) Assert.Equal("2", table.Roll()!.rewards);
        Assert.Equal(0.1f, table.CalculatePercentageChances(1));
        Assert.Null(new LootTable().Roll());
        // With no weight at all the roll still returns an item, the first one. Only a table
        // without items gives null.
        var zero = new LootTable { items = [new() { rewards = "a", chances = 0 }, new() { rewards = "b", chances = 0 }] };
        Assert.Equal("a", zero.Roll()!.rewards);
    }

    [Fact]
    public void Gifts_roll_their_tier_table_each_with_its_own_share()
    {
        using var rig = new RewardsRig(Rates(gifts: [("5c", 50), ("1g", 40), ("1b", 10)]));
        var session = rig.Session(1, 3, (3, 0, 0));
        var data = RewardsManager.GiveRewardsToPlayer(session, new GameResultsData(session));
        var gifts = data.GetRewardsFor(GameRewardTypeEnum.GiftBoxes)!;
        Assert.Equal(3, gifts.Count);
        // Weights of 50, 40 and 10 add up to 100, so each gift carries the share of the item it
        // rolled.
        Assert.All(gifts, g => Assert.Contains(g.giftBox_Chance, new[] { 0.5f, 0.4f, 0.1f }));
        var giftCoins = gifts.Sum(g => g.rewards.Where(r => r.Currency_Key == "Coins").Sum(r => r.Amount));
        // One card pays 10 and three daubs pay 6. The rolls are not seeded here, so the coins
        // found in gifts are added from the entries themselves.
        Assert.Equal(10 + 6 + giftCoins, RewardsRig.Manager.GetCurrency("Coins"));
        // The rarest share is 10 percent: inside the rare limit of 20 but not the epic limit of 5,
        // so rarity stays at 0 or 1.
        Assert.All(gifts, g => Assert.InRange(GameRewardsData.GiftRarity(g, rig.Record.RC_MasterRewardsData!), 0, 1));
        Assert.Empty(new GameRewardsData(new GameResultsData(rig.Session(1, 0, (0, 0, 0))), [], null, (1, 0), (0, 0), null).GetRewardsFor(GameRewardTypeEnum.GiftBoxes)!);
    }

    [Fact]
    public void Completed_room_levels_and_ranks_each_pay_their_rewards()
    {
        // 3 bingos x 5 collectibles from 8 of 10: levels 0 -> 2. 100 experience per mark from 0: ranks 1 -> 3.
        using var rig = new RewardsRig(Rates(card: "0", mark: "100x", bingo: "0", perBingo: 5), levels: 4, perLevel: 10, levelRewards: "0;5",
            ranks: [(1, 150, "7g"), (2, 150, "11g"), (3, 1000, "")]);
        rig.SaveCollectibles(8);
        var session = rig.Session(1, 0, (3, 0, 3));

        var data = RewardsManager.GiveRewardsToPlayer(session, new GameResultsData(session));

        var roomUp = data.GetRewardsFor(GameRewardTypeEnum.RoomUpReward)!.Single();
        Assert.Equal(2, roomUp.repetitions);
        Assert.Equal(3, rig.Profile.CurrentRank);
        // Two room levels pay 5 gems each. The 300 experience uses up 150 for rank 1 and 150 for
        // rank 2, paying 7 and 11 on the way, for 28 in all.
        Assert.Equal(2 * 5 + 7 + 11, RewardsRig.Manager.GetCurrency("Gems"));
        var total = data.MergeAllRewards_MultipliersBefore();
        // The summary lists only the 10 gems of the room levels. The 18 from the ranks reach the
        // balance without being part of it.
        Assert.Equal(10, total.rewards.Single(r => r.Currency_Key == "Gems").Amount);
        Assert.Equal(300, total.rewards.Single(r => r.Currency_Key == "Experience").Amount);
    }

    [Fact]
    public void The_end_of_a_game_pays_once_and_hands_the_summary_to_the_results_screen_only_when_told()
    {
        using var rig = new RewardsRig(Rates());
        var session = rig.Session(1, 0, (4, 0, 1));
        // The summary is a static field, so one left by an earlier test would break the null check
        // after GrantResults.
        Quelt.Bingo.Rewards.Results.NewWinPopUp.rewards = null;

        RewardsPopUps.GrantResults(session);
        Assert.Equal(10 + 8 + 50, RewardsRig.Manager.GetCurrency("Coins"));
        Assert.Null(Quelt.Bingo.Rewards.Results.NewWinPopUp.rewards);

        RewardsPopUps.HandResults(session);
        var summary = Quelt.Bingo.Rewards.Results.NewWinPopUp.rewards;
        // HandResults shows the amount that GrantResults paid and pays nothing more: the balance
        // is still 68 at the end.
        Assert.Equal(68, summary!.MergeAllRewards_MultipliersBefore().rewards.Single(r => r.Currency_Key == "Coins").Amount);

        // A session of another kind pays nothing, and the last game's summary is not shown again.
        RewardsPopUps.GrantResults(new Quelt.Bingo.Tests.GameFlow.FakeSession());
        RewardsPopUps.HandResults(new Quelt.Bingo.Tests.GameFlow.FakeSession());
        Assert.Null(Quelt.Bingo.Rewards.Results.NewWinPopUp.rewards);
        Assert.Equal(68, RewardsRig.Manager.GetCurrency("Coins"));
    }
}
