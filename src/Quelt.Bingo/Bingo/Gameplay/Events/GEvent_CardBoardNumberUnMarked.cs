using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A daub has been taken back (hard-core).</summary>
public sealed class GEvent_CardBoardNumberUnMarked : GEvent<GEvent_CardBoardNumberUnMarked>
{
    public int CardID;
    public BingoNumber Number;
}
