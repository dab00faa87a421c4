namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>Which state of a card's claim area an indicator belongs to.</summary>
public enum MultiBingoUIType
{
    innactiveButton = 0,
    activeButton = 1,
    soloMultibingo = 2,
}

/// <summary>Shows how many of a card's bingos are taken.</summary>
public interface IMultiBingoUI
{
    void SetMultiBingo(int current, int max);

    int MaxSlates { get; }

    Element gameObject { get; }

    MultiBingoUIType ButtonType { get; }
}
