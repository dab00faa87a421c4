/*
 * Carries a cell's change of extra to listeners: the old and new extra, with the card and number
 * locating it.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A cell accepted a new extra.</summary>
public sealed class GEvent_CardBoardNumberExtrasChanged : GEvent<GEvent_CardBoardNumberExtrasChanged>
{
    public CardBoardNumberExtrasEnum OldExtra;
    public string Rewards = "";
    public int CardID;
    public BingoNumber Number;
    public CardBoardNumberExtrasEnum NewExtras;
}
