using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A ball has been called.</summary>
public sealed class GEvent_NumberCalled : GEvent<GEvent_NumberCalled>
{
    public BingoNumber Number;
}
