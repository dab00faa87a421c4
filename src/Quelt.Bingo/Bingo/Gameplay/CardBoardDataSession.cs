namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>What one generation delivers: the cards, their ball-order seed, the chance, and which are bingo cards.</summary>
public sealed class CardBoardDataSession(List<CardBoardData> cardboards, int ballCallerSeed, float chance, List<int> playerBingos)
{
    public List<CardBoardData> Cardboards { get; } = cardboards;
    public int BallCallerSeed { get; } = ballCallerSeed;
    public float Chance { get; } = chance;
    public List<int> PlayerBingos { get; } = playerBingos;
    public int BotGen_PlayerBingos => PlayerBingos.Sum();
}
