using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A card's penalty is over.</summary>
public sealed class GEvent_CardBoardPenaltyUnApplied : GEvent<GEvent_CardBoardPenaltyUnApplied>
{
    public CardBoardData? CardBoardData;
}
