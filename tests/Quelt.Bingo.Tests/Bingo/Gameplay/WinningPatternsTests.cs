/*
 * Checks how a card finds, claims and limits its bingos, and the forecasts made from called
 * letters, daubed positions and ball orders, without building a screen. Positions run from 1 to 25
 * down the columns, so 1 to 5 are the first column and 1, 6, 11, 16, 21 the top row; the centre,
 * 13, counts without a daub. Cards are daubed by position, CardBoardPatterns reports what is
 * complete, and BingoCall turns that into claimed patterns, shining cells and, at the limit, a
 * locked card. Ball orders come from fixed seeds, so results repeat.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Tests.Bingo.Gameplay;

/// <summary>
/// Sharing the collection keeps these tests from running alongside others in it, whose bingos would
/// reach the static listener used below.
/// </summary>
[Collection("engine")]
public class WinningPatternsTests
{
    /// <summary>
    /// Daubed positions and the names expected for them. Names follow the table and not the order
    /// of daubing: corners first and then 7 and 19 still gives DIAGONAL2 first. Four cells of the
    /// top row without 21 give nothing.
    /// </summary>
    public static TheoryData<int[], string[]> Daubs => new()
    {
        { [], [] },
        { [1, 7, 19, 25], ["DIAGONAL2"] },
        { [1, 5, 21, 25], ["OUTSIDE_CORNERS"] },
        { [11, 12, 14, 15], ["VERTICAL3"] },
        { [3, 8, 18, 23], ["HORIZONTAL3"] },
        { [5, 9, 17, 21], ["DIAGONAL1"] },
        { [1, 6, 11, 16, 21, 2, 3, 4, 5], ["HORIZONTAL1", "VERTICAL1"] },
        { [1, 5, 21, 25, 7, 19], ["DIAGONAL2", "OUTSIDE_CORNERS"] },
        { [1, 6, 11, 16], [] },
    };

    [Theory]
    [MemberData(nameof(Daubs))]
    public void A_card_reports_its_complete_patterns_in_table_order(int[] daubed, string[] expected)
    {
        var card = Cards.Make().Daub(daubed);
        var found = CardBoardPatterns.CardBoard_CheckBingoPattern(card)!;
        Assert.Equal(expected, found.Select(Name));
        Assert.Equal(expected.Length > 0, CardBoardPatterns.CardBoard_CheckBingo(card));
    }

    /// <summary>
    /// Turns a pattern back into the name of the field that holds an equal one. First throws if no
    /// field matches, so a pattern from outside the table fails the test.
    /// </summary>
    static string Name(BingoPattern p) => typeof(CardBoardPatterns).GetFields()
        .First(f => f.FieldType == typeof(BingoPattern) && p.Equals(f.GetValue(null))).Name;

    [Fact]
    public void A_row_and_column_completing_together_with_room_for_one_claims_the_column_and_shines_both()
    {
        // The top row and first column share cell 1, which makes nine cells. The table lists the
        // row first, yet with room for one bingo the claim takes the column.
        var card = Cards.Make().Daub(1, 6, 11, 16, 21, 2, 3, 4, 5);
        GEvent_CardBoardPlayerBingoCalled? fired = null;
        GEvent_CardBoardPlayerBingoCalled.EventListener listen = e => fired = e;
        GEvent_CardBoardPlayerBingoCalled.RegisterListener(listen);
        try
        {
            Assert.True(card.BingoCall(1));
        }
        finally
        {
            GEvent_CardBoardPlayerBingoCalled.UnregisterListener(listen);
        }
        Assert.Equal([CardBoardPatterns.VERTICAL1], card.bingoPatterns);
        Assert.Equal([CardBoardPatterns.VERTICAL1], fired!.Patterns);
        Assert.Equal(CardBoardStateEnum.Locked, card.State);
        // The row's cells shine as well, though only the column was claimed and announced.
        foreach (var p in new[] { 1, 6, 11, 16, 21, 2, 3, 4, 5 })
            Assert.Equal(CardBoardNumberExtrasEnum.Bingo, card.Cell(p).Extras);
        Assert.False(card.BingoCall(1));
    }

    [Fact]
    public void Each_pattern_counts_once_up_to_the_card_limit()
    {
        // The second call fails because the diagonal is already claimed. Adding 5 and 21 completes
        // the corners, two of three, so the card stays active with an empty list of uncalled
        // bingos. Then 9 and 17 complete the other diagonal, the card locks, and the list becomes
        // null instead of empty.
        var card = Cards.Make().Daub(1, 7, 19, 25);
        Assert.True(card.BingoCall(3));
        Assert.False(card.BingoCall(3));
        card.Daub(5, 21);
        Assert.True(card.BingoCall(3));
        Assert.Equal(2, card.BingosConsumed);
        Assert.Equal(CardBoardStateEnum.Active, card.State);
        Assert.Empty(card.UncalledBingos()!);
        card.Daub(5, 9, 17);
        Assert.True(card.BingoCall(3));
        Assert.Equal(CardBoardStateEnum.Locked, card.State);
        Assert.Null(card.UncalledBingos());
    }

    [Fact]
    public void Daubed_instant_bingo_cells_are_patterns_of_their_own()
    {
        var card = Cards.Make();
        // Three cells carry the booster but only 6 and 7 are daubed. Each of those is a one-cell
        // pattern, while cell 1 keeps its booster for later.
        card.Cell(6).extras = CardBoardNumberExtrasEnum.Booster_InstantBingo;
        card.Cell(7).extras = CardBoardNumberExtrasEnum.Booster_InstantBingo;
        card.Cell(1).extras = CardBoardNumberExtrasEnum.Booster_InstantBingo;
        card.Daub(6, 7);
        Assert.Equal([new BingoPattern(6), new BingoPattern(7)], card.GenerateInstantBingos());
        Assert.True(card.BingoCall(5));
        Assert.Equal(CardBoardNumberExtrasEnum.Bingo, card.Cell(6).Extras);
        Assert.Equal(CardBoardNumberExtrasEnum.Booster_InstantBingo, card.Cell(1).Extras);
    }

    /// <summary>
    /// The string holds the letters called so far. GGGGG can fill a column, BINGO can make a row,
    /// and BBNOO has the two Bs and two Os the corners need, where BBNO is one O short.
    /// </summary>
    [Theory]
    [InlineData("BBNOO", true)]
    [InlineData("BBNO", false)]
    [InlineData("BINGO", true)]
    [InlineData("GGGGG", true)]
    [InlineData("GGGG", false)]
    [InlineData("", false)]
    [InlineData("BBBBIIIINNNN", false)]
    public void A_bingo_is_possible_only_once_the_called_letters_allow_one(string letters, bool possible) =>
        Assert.Equal(possible, CardBoardPatterns.isBingoPossible(letters));

    [Fact]
    public void Daubs_to_the_nearest_bingo_count_the_corners_first_and_six_when_all_are_done()
    {
        // With nothing daubed the corners are four away. Positions 1 to 4 leave only 5 missing
        // from the first column, so the answer is 1. A full card gives 6, more than any line could
        // need.
        Assert.Equal(4, CardBoardPatterns.CardBoard_ToBingoBingoPattern(new IntList()));
        var all = new IntList();
        for (var p = 1; p <= 25; p++) all.Add(p);
        Assert.Equal(6, CardBoardPatterns.CardBoard_ToBingoBingoPattern(all));
        var nearly = new IntList();
        foreach (var p in new[] { 1, 2, 3, 4 }) nearly.Add(p);
        Assert.Equal(1, CardBoardPatterns.CardBoard_ToBingoBingoPattern(nearly));
        Assert.Throws<ArgumentOutOfRangeException>(() => nearly.Add(32));
    }

    [Fact]
    public void The_earliest_possible_bingo_never_comes_after_the_fifth_different_letter()
    {
        for (var seed = 1; seed < 200; seed++)
        {
            var balls = BingoUtils.GenerateBallCallerList(seed, true);
            var seen = new HashSet<char>();
            // Add returns true only for a new letter, so this stops at the ball that brings the
            // fifth one. Indexes start at 0: if the first five balls all differ, the result is 4
            // and the range below allows only 4.
            var fifthLetter = balls.FindIndex(b => seen.Add(b.Letter) && seen.Count == 5);
            var min = CardBoardPatterns.MinBingoBall(seed);
            Assert.InRange(min, 4, fifthLetter);
        }
    }

    [Fact]
    public void Balls_needed_under_an_order_complete_every_pattern_with_all_75()
    {
        var card = Cards.Make();
        var order = BingoUtils.GenerateBallCallerList(42, true);
        // The [13] is the centre cell, given as already daubed. The 13 calls expected are
        // something else: five columns, five rows, two diagonals and the corners.
        var calls = CardBoardPatterns.BingoCallOnCardboard(card, [13], order);
        Assert.Equal(13, calls.Count);
        Assert.Equal(calls.Order(), calls);
        var daubed = new HashSet<int> { 13 };
        // Finds the first bingo again by a plain walk, daubing as it goes and passing over numbers
        // the card lacks.
        var first = order.FindIndex(b =>
        {
            if (card.NumberPosition(b) is { } p) daubed.Add(p);
            return CardBoardPatterns.CardBoard_CheckBingoPatterns(daubed).Count > 0;
        });
        // The walk gives an index from 0 and the calls are counts of balls, hence the 1 added.
        Assert.Equal(first + 1, calls[0]);
    }
}
