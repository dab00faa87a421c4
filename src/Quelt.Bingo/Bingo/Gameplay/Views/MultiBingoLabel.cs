using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>For rooms with many bingos a card: the taken count over the limit, and a tick when all are taken.</summary>
public sealed class MultiBingoLabel : Component, IMultiBingoUI
{
    public const int MAX_ITEMS = 50;

    public required MultiText text;
    public required Element check;
    public MultiBingoUIType buttonType;

    public int MaxSlates => MAX_ITEMS;

    public Element gameObject => Element;

    public MultiBingoUIType ButtonType => buttonType;

    public void SetMultiBingo(int current, int max)
    {
        text.text = GameArt.Decimal(current) + "/" + GameArt.Decimal(max);
        check.SetActive(current >= max);
    }
}
