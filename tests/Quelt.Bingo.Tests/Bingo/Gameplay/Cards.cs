/*
 * Supplies cards and rooms with known contents, so tests can name cells by position without
 * depending on random generation. Make fills a card from NumberAt, and Cell and Daub then address
 * it by positions 1 to 25, which run down each column in turn.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Tests.Bingo.Gameplay;

/// <summary>Small fixtures: a card whose cell at position p (column k, row r) holds 15k + r + 1, centre free.</summary>
static class Cards
{
    /// <summary>
    /// Position 13 gives 15 * 2 + 2 + 1 = 33, the number the centre holds when it is not free.
    /// </summary>
    public static int NumberAt(int position) => 15 * ((position - 1) / 5) + (position - 1) % 5 + 1;

    public static CardBoardData Make(int cardID = 0, bool freeCentre = true)
    {
        var card = new CardBoardData { cardID = cardID, isBackgroundCard = cardID > 1 };
        // Cells are added in position order, which is what lets the other helpers use position - 1
        // as the index.
        for (var p = 1; p <= 25; p++)
        {
            card.table.Add(freeCentre && p == 13
                ? new CardBoardNumberData(new BingoNumber(0), cardID, called: true, marked: true)
                : new CardBoardNumberData(new BingoNumber(NumberAt(p)), cardID));
        }
        return card;
    }

    public static CardBoardNumberData Cell(this CardBoardData card, int position) => card.table[position - 1];

    /// <summary>Daubs positions directly, without rules or events that matter.</summary>
    public static CardBoardData Daub(this CardBoardData card, params int[] positions)
    {
        // Sets only the mark and leaves the called state alone, so a daubed cell may be one that
        // was never called.
        foreach (var p in positions) card.table[p - 1].marked = true;
        return card;
    }

    /// <summary>
    /// Builds a new object on each call, so a test can change its room, as BoosterRig does, without
    /// affecting another test.
    /// </summary>
    public static RoomParameters Room(BingoTypeEnum type, int multiBingo = 1, int bingos = 20) => new()
    {
        id = "TestRoom",
        bt = type,
        mb = multiBingo,
        b = bingos,
        t = 4,
        f = [13],
        e = 37,
        c = 0.5f,
        min = 10,
        max = 15,
        sf = 60,
        gpc = 2,
        bpc = 0,
        bpm = 20,
    };
}
