/*
 * Carries one daub to listeners: the card and number that locate it, plus cell data that may be
 * null.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A card cell has been daubed.</summary>
public sealed class GEvent_CardBoardNumberMarked : GEvent<GEvent_CardBoardNumberMarked>
{
    public bool isPlayerMark;
    public bool NoUpdateUI;
    public CardBoardNumberData? Data;
    public int CardID;
    public BingoNumber Number;
}
