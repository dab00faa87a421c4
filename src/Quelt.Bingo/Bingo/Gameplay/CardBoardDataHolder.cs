using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>A room registered for card generation, with the bingo chance it was registered with.</summary>
public sealed class CardBoardDataHolder(RoomParameters parameters, float chance)
{
    public RoomParameters Parameters { get; } = parameters;
    public float Chance { get; } = chance;
    public string Alias => Parameters.RoomID;

    /// <summary>A match's cards and the ball-order seed drawn with them.</summary>
    public CardBoardDataSession SyncGeneration(int targetAmountOfCardboards)
    {
        var ballSeed = BingoUtils.RandomSeed();
        var cards = CardBoardData.GenerateChanceCardboards_old(targetAmountOfCardboards, Chance, ballSeed,
            Parameters.EstimatedBotFinishCall, Parameters.FreeNumbers, out var playerBingos);
        return new CardBoardDataSession(cards, ballSeed, Chance, playerBingos);
    }
}
