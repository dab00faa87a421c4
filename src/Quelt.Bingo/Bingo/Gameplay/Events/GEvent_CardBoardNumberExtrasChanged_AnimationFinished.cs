using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A flying booster or a card's bingo animation has landed on a cell.</summary>
public sealed class GEvent_CardBoardNumberExtrasChanged_AnimationFinished : GEvent<GEvent_CardBoardNumberExtrasChanged_AnimationFinished>
{
    public CardBoardNumberExtrasEnum newExtras;
    public BingoNumber Number;
    public int CardID;
    public string Rewards = "";
}
