/*
 * Carries one card's claim to listeners; the pattern list starts empty, while the card data may be
 * null.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A card claimed new patterns.</summary>
public sealed class GEvent_CardBoardPlayerBingoCalled : GEvent<GEvent_CardBoardPlayerBingoCalled>
{
    public int CardID;
    public List<BingoPattern> Patterns = [];
    public CardBoardData? Data;
    public int MaxBingos;
}
