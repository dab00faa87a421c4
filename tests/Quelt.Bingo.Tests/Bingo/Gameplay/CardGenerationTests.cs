/*
 * Pins down how cards and ball orders arise from seeds. Single cards are checked first for
 * repeatability, column ranges, ordering and free cells, then whole batches for when their bingos
 * fall under the match's ball order. Batch tests pass one seed to both the card generator and the
 * ball caller, so replaying the order shows what the generator worked against. Further tests cover
 * the fallback when no candidate fits, the holder kept for a room, and the ball order itself.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Tests.Bingo.Gameplay;

[Collection("engine")]
public class CardGenerationTests
{
    [Fact]
    public void A_card_depends_only_on_its_seed_and_leaves_the_global_generator_as_it_was()
    {
        // Puts the global generator in a known state, so that the comparison after building a card
        // shows whether the card drew from it or failed to restore it.
        GameRandom.InitState(7);
        var before = GameRandom.State;
        var a = new CardBoardData(0, 123456, [13], false);
        Assert.Equal(before, GameRandom.State);
        var b = new CardBoardData(0, 123456, [13], false);
        Assert.Equal(a.table.Select(c => c.Number.Value), b.table.Select(c => c.Number.Value));
        Assert.NotEqual(a.table.Select(c => c.Number.Value), new CardBoardData(0, 654321, [13], false).table.Select(c => c.Number.Value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_column_draws_five_distinct_numbers_of_its_letter_and_the_centre_is_free(bool ordered)
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var card = new CardBoardData(0, seed, [13], ordered);
            Assert.Equal(25, card.table.Count);
            Assert.Equal(24, card.table.Count(c => c.Number.Value != 0));
            Assert.True(card.Cell(13).Called && card.Cell(13).Marked && card.Cell(13).Number.Value == 0);
            for (var k = 0; k < 5; k++)
            {
                // Column k may hold 15k + 1 to 15k + 15, so the third column holds 31 to 45. Zero
                // marks the free cell and is left out, which gives that column four numbers to
                // compare instead of five.
                var column = card.table.Skip(5 * k).Take(5).Where(c => c.Number.Value != 0).Select(c => c.Number.Value).ToList();
                Assert.All(column, n => Assert.InRange(n, 15 * k + 1, 15 * k + 15));
                Assert.Equal(column.Count, column.Distinct().Count());
                if (ordered) Assert.Equal(column.Order(), column);
            }
        }
    }

    /// <summary>
    /// The free cell is the third of its column, so it replaces the middle number after sorting. If
    /// 44, 31, 38, 40 and 35 were drawn, the card would show 31, 35, 0, 40, 44. The plain card has
    /// no free cell and so reveals all five drawn numbers.
    /// </summary>
    [Fact]
    public void Ordering_sorts_the_drawn_five_before_the_free_cell_drops_one()
    {
        var plain = new CardBoardData(0, 99, [], false);
        var withFree = new CardBoardData(0, 99, [13], true);
        var drawnN = plain.table.Skip(10).Take(5).Select(c => c.Number.Value).Order().ToList();
        Assert.Equal([drawnN[0], drawnN[1], 0, drawnN[3], drawnN[4]], withFree.table.Skip(10).Take(5).Select(c => c.Number.Value));
    }

    /// <summary>
    /// Both a list holding only -1 and a null list must leave 25 real numbers.
    /// </summary>
    [Fact]
    public void No_free_position_means_no_free_cell()
    {
        Assert.DoesNotContain(new CardBoardData(0, 5, [-1], false).table, c => c.Number.Value == 0);
        Assert.DoesNotContain(new CardBoardData(0, 5, null, false).table, c => c.Number.Value == 0);
    }

    [Fact]
    public void A_batch_numbers_its_cards_and_sends_the_third_and_fourth_to_the_background()
    {
        // IDs count from 0, so the cards with IDs 2 and 3 are the background ones. The bingo list
        // has one entry per card, and asking for zero cards throws.
        var cards = CardBoardData.GenerateChanceCardboards_old(4, 0.5f, 1234, 37, [13], out var bingos);
        Assert.Equal([0, 1, 2, 3], cards.Select(c => c.CardID));
        Assert.Equal([false, false, true, true], cards.Select(c => c.isBackgroundCard));
        Assert.Equal(4, bingos.Count);
        Assert.Throws<InvalidOperationException>(() => CardBoardData.GenerateChanceCardboards_old(0, 0.5f, 1, 37, [13], out _));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Bingo_cards_land_early_and_the_others_late_under_the_match_order(float chance)
    {
        const int estimated = 37;
        // Uses the batch's own seed, 777, so the replay below calls the balls in the order the
        // cards were chosen for.
        var order = BingoUtils.GenerateBallCallerList(777, true);
        var cards = CardBoardData.GenerateChanceCardboards_old(4, chance, 777, estimated, [13], out var bingos);
        Assert.Equal(chance >= 1 ? 4 : 0, bingos.Sum());
        for (var k = 0; k < cards.Count; k++)
        {
            var m = cards[k].MinimumCall(order, [13]);
            // With 37 estimated, bingo cards 0 to 3 must finish by calls 36, 35, 34 and 33, each
            // one earlier than the last. Cards without a bingo must stay open past call 42.
            if (chance >= 1) Assert.True(m <= estimated - 1 - k, $"card {k} bingos at {m}");
            else Assert.True(m > estimated + 5, $"card {k} bingos at {m}");
        }
    }

    /// <summary>
    /// MinimumCallOfSeed answers from the seed alone, while MinimumCall replays the order on a
    /// built card; the generator's choices are only right while the two agree. The cases vary what
    /// could part them: the centre, no free cell, sorted columns, free corners and the -1 entry.
    /// </summary>
    [Theory]
    [InlineData(new[] { 13 }, false)]
    [InlineData(new int[0], true)]
    [InlineData(new[] { 1, 5, 21, 25, 13 }, false)]
    [InlineData(new[] { -1 }, false)]
    public void The_quick_candidate_check_agrees_with_replaying_the_balls(int[] free, bool ordered)
    {
        var order = BingoUtils.GenerateBallCallerList(2024, true);
        // Past the first 300, seeds whose earliest bingo under this order comes sooner when a room's "no free cell"
        // entry counts among the daubs, as the replay counts it.
        foreach (var seed in Enumerable.Range(0, 300).Concat([27688, 40551, 42101, 70626, 111097]))
        {
            var card = new CardBoardData(0, seed, free, ordered);
            Assert.Equal(card.MinimumCall(order, free), CardBoardData.MinimumCallOfSeed(seed, free, ordered, order));
        }
    }

    [Fact]
    public void The_skipped_check_warning_writes_its_numbers_the_same_under_any_language()
    {
        var reporter = new Quelt.Bingo.Tests.Ads.Instances.RecordingReporter();
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        var cloudPassed = Quelt.Bingo.Foundation.CloudServicesBootstrap.DependenciesValid;
        Quelt.Platform.Cloud.CrashReports.Reporter = reporter;
        Quelt.Bingo.Foundation.CloudServicesBootstrap.DependenciesValid = true;
        // German writes a decimal comma, so a culture-dependent format would give 1,00 where the
        // warning must read 1.00.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            // An estimated finish of 0 leaves no bingo card acceptable: the thousandth candidate is taken unchecked.
            CardBoardData.GenerateChanceCardboards_old(1, 1f, 99, 0, [13], out _);
            Assert.StartsWith("Warning: Generate Cardboards: cardboard check skipped. Bingo: True chance: 1.00 Estimated: 0\n", Assert.Single(reporter.Lines));
        }
        finally
        {
            // Culture, reporter and the dependency flag are all shared beyond this test, so each
            // is put back even on failure.
            System.Globalization.CultureInfo.CurrentCulture = culture;
            Quelt.Platform.Cloud.CrashReports.Reset();
            Quelt.Bingo.Foundation.CloudServicesBootstrap.DependenciesValid = cloudPassed;
        }
    }

    [Fact]
    public void Four_cards_are_made_even_when_every_candidate_is_rejected()
    {
        // An estimated finish of 0 leaves no bingo card acceptable: every card runs its 1000 candidates and still
        // ends with a card. How long that takes is the bench's worst card figure, not a test's.
        for (var run = 0; run < 5; run++)
        {
            var cards = CardBoardData.GenerateChanceCardboards_old(4, 1f, 99 + run, 0, [13], out _);
            Assert.Equal(4, cards.Count);
        }
    }

    [Fact]
    public void Registering_a_room_again_keeps_or_replaces_its_holder_by_chance()
    {
        // Holders are kept statically, so earlier registrations must go before identity is
        // compared.
        CardBoardGenerator.Reset();
        var room = Cards.Room(BingoTypeEnum.BingoSoftcore);
        var first = CardBoardGenerator.AddRoomToGeneration(room, 0.5f);
        Assert.Same(first, CardBoardGenerator.AddRoomToGeneration(room, 0.5f));
        var second = CardBoardGenerator.AddRoomToGeneration(room, 0.9f);
        Assert.NotSame(first, second);
        CardBoardDataSession? delivered = null;
        // Asks with 0.1 but receives the holder registered with 0.9, so the registered chance
        // decides. The callback has to run before the call returns, because the result is read on
        // the next line.
        CardBoardGenerator.GetRoomCardboards(room, 0.1f, d => delivered = d, 2);
        Assert.Equal(0.9f, delivered!.Chance);
        Assert.Equal(2, delivered.Cardboards.Count);
    }

    /// <summary>
    /// Each mode is compared with its own earlier result for seed 555; the two modes are not
    /// compared with each other. Neither may disturb the global generator, and the threaded order
    /// must hold each ball from 1 to 75 exactly once.
    /// </summary>
    [Fact]
    public void The_same_seed_gives_the_same_ball_order_threaded_or_not()
    {
        GameRandom.InitState(3);
        var before = GameRandom.State;
        var threaded = BingoUtils.GenerateBallCallerList(555, true);
        var global = BingoUtils.GenerateBallCallerList(555, false);
        Assert.Equal(before, GameRandom.State);
        Assert.Equal(threaded, BingoUtils.GenerateBallCallerList(555, true));
        Assert.Equal(global, BingoUtils.GenerateBallCallerList(555, false));
        Assert.Equal(Enumerable.Range(1, 75), threaded.Select(b => b.Value).Order());
    }
}
