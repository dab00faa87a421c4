using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A card shows a completed pattern.</summary>
public sealed class GEvent_CardBoardBingoAvalaible : GEvent<GEvent_CardBoardBingoAvalaible>
{
    public int CardID;
}
