using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A card's bingo button is blocked after a wrong claim.</summary>
public sealed class GEvent_CardBoardPenaltyApplied : GEvent<GEvent_CardBoardPenaltyApplied>
{
    public CardBoardData? CardBoardData;
}
