using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>Auto-daub was bought during the match.</summary>
public sealed class GEvent_InGameBuyAutoDaub : GEvent<GEvent_InGameBuyAutoDaub>
{
    public List<BingoNumber> CalledNumbers = [];
}
