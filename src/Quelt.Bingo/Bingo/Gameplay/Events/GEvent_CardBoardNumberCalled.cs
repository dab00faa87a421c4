using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A card cell's number has been called.</summary>
public sealed class GEvent_CardBoardNumberCalled : GEvent<GEvent_CardBoardNumberCalled>
{
    public int CardID;
    public BingoNumber Number;
}
