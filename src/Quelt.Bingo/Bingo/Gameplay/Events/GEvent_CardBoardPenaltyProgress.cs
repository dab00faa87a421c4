using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>One second of a card's penalty has passed.</summary>
public sealed class GEvent_CardBoardPenaltyProgress : GEvent<GEvent_CardBoardPenaltyProgress>
{
    public CardBoardData? CardBoardData;
}
