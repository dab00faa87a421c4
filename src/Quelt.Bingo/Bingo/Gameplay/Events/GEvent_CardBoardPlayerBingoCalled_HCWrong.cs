using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A hard-core claim was wrong: the card is dead.</summary>
public sealed class GEvent_CardBoardPlayerBingoCalled_HCWrong : GEvent<GEvent_CardBoardPlayerBingoCalled_HCWrong>
{
    public int CardID;
}
