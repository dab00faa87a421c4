/*
 * Covers booster records as data, with no scene or table. Raw BoosterData goes through
 * BoosterCopies.GenerateCopy, which makes the typed boosters; BoosterDataSessionWrapper then holds
 * them in the merged order and is what gets saved. The tests follow that path from parsing through
 * validity and use to a JSON round trip. The only shared state is the static
 * QuickBuyBooster.Balance, which Dispose sets back to an empty balance.
 */
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Bingo.Gameplay;

[Collection("engine")]
public sealed class BoosterRecordsTests : IDisposable
{
    public void Dispose() => QuickBuyBooster.Balance = _ => 0;

    /// <summary>
    /// Repetitions default to -1, which means unlimited, so a record made here never runs out
    /// unless the test gives a count.
    /// </summary>
    static BoosterData Record(BoosterTypeEnum type, string p1 = "", string p2 = "", int repetitions = -1) =>
        new() { type = type, chances = 10, parameter1 = p1, parameter2 = p2, repetitions = repetitions };

    [Fact]
    public void The_merged_view_groups_kinds_in_a_fixed_order_and_survives_a_save()
    {
        var copy = BoosterCopies.GenerateCopy(
        [
            Record(BoosterTypeEnum.Free_Number, "1"),
            Record(BoosterTypeEnum.Currency, "c", "10"),
            Record(BoosterTypeEnum.Quick_Buy, "50c", "3b"),
            Record(BoosterTypeEnum.Currency, "gems", "2"),
        ]);
        var wrapper = new BoosterDataSessionWrapper(copy);
        // Currencies come first, then free numbers, then quick buys. Within a kind the input order
        // holds, so 10 stays ahead of 2. The selector picks whichever parameter tells the records
        // apart.
        Assert.Equal(["10", "2", "1", "50c"], wrapper.boosters.Select(b => b.type == BoosterTypeEnum.Free_Number ? b.parameter1 : b.type == BoosterTypeEnum.Quick_Buy ? b.parameter1 : b.parameter2));
        wrapper[0].Repetitions = 3;

        // The list is typed by the base class, so the round trip must bring back each concrete
        // type as well as the parsed fields: "gems" as the key Gems, "50c" as 50 Coins and "3b" as
        // 3 Booster.
        var loaded = FieldJson.Deserialize<BoosterDataSessionWrapper>(FieldJson.Serialize(wrapper));
        Assert.Equal(wrapper.boosters.Select(b => b.GetType()), loaded.boosters.Select(b => b.GetType()));
        Assert.Equal(3, loaded[0].Repetitions);
        Assert.Equal("Gems", ((CurrencyBooster)loaded[1]).CurrencyType);
        var quick = (QuickBuyBooster)loaded[3];
        Assert.Equal(("Coins", 50, "Booster", 3), (quick.CurrencyType_Cost, quick.CostAmount, quick.CurrencyType_Reward, quick.RewardAmount));

        // Indexes just outside either end are ignored and do not throw, so the count stays at 4.
        loaded.RemoveAt(-1);
        loaded.RemoveAt(loaded.Count);
        Assert.Equal(4, loaded.Count);
        loaded.RemoveAt(0);
        Assert.Equal(3, loaded.Count);
    }

    /// <summary>
    /// At -1 consuming changes nothing; 1 drops to 0 and becomes invalid; 0 is invalid from the
    /// start and stays so.
    /// </summary>
    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    public void Uses_count_down_unless_unlimited(int repetitions, bool validBefore, bool validAfter)
    {
        var booster = new GiftBooster(Record(BoosterTypeEnum.Gift, "2", repetitions: repetitions));
        Assert.Equal(validBefore, booster.Valid());
        booster.ConsumeRepetition();
        Assert.Equal(validAfter, booster.Valid());
    }

    /// <summary>
    /// The price itself is enough: 49 coins fail and 50 pass. The balance is read at each Valid
    /// call, so the same booster changes its answer.
    /// </summary>
    [Fact]
    public void A_quick_buy_is_valid_only_while_the_player_can_pay()
    {
        var booster = new QuickBuyBooster(Record(BoosterTypeEnum.Quick_Buy, "50c", "1b"));
        var coins = 49;
        QuickBuyBooster.Balance = key => key == "Coins" ? coins : 0;
        Assert.False(booster.Valid());
        coins = 50;
        Assert.True(booster.Valid());
    }

    [Theory]
    [InlineData("2", 2)]
    [InlineData("ab", 0)]
    [InlineData("", 0)]
    public void Counting_boosters_read_their_amount_or_zero(string parameter, int amount) =>
        Assert.Equal(amount, new FreeNumberBooster(Record(BoosterTypeEnum.Free_Number, parameter)).Amount);

    /// <summary>
    /// In the invariant culture the comma is a group separator, so "1,5" reads as 15, not 1.5; text
    /// that is no number gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,5", 15f)]
    [InlineData("two", 0f)]
    public void Multipliers_parse_in_the_invariant_culture(string parameter, float multiplier) =>
        Assert.Equal(multiplier, new CurrencyMultiplierBooster(Record(BoosterTypeEnum.CurrencyMultiplier, "Coins", parameter)).Multiplier);

    [Fact]
    public void Records_that_cannot_work_are_skipped_and_a_missing_list_is_empty()
    {
        // Four of the five are dropped: an unknown currency, a quick buy without a price, a null
        // entry and a type number that is not supported. One bad record does not cost the good one
        // after it.
        var copy = BoosterCopies.GenerateCopy(
        [
            Record(BoosterTypeEnum.Currency, "diamonds", "5"),
            Record(BoosterTypeEnum.Quick_Buy, "", "3b"),
            null,
            Record((BoosterTypeEnum)9, "1"),
            Record(BoosterTypeEnum.InstantBingo, "1"),
        ]);
        Assert.IsType<InstantBingoBooster>(Assert.Single(copy));
        Assert.Empty(BoosterCopies.GenerateCopy(null));
        Assert.Equal(0, new BoosterDataSessionWrapper(null).Count);
    }
}
