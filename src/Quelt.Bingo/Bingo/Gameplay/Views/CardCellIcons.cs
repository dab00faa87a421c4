namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>The marks a card cell can wear for its extra; at most one shows at a time.</summary>
public sealed record CardCellIcons(Element Bingo, Element Gift, Element InstantBingo, Element Currency)
{
    /// <summary>Shows the mark of <paramref name="extra"/> and hides the others (all of them for an extra with no mark).</summary>
    public void Show(CardBoardNumberExtrasEnum extra)
    {
        Bingo.SetActive(extra == CardBoardNumberExtrasEnum.Bingo);
        Gift.SetActive(extra is CardBoardNumberExtrasEnum.Gift1 or CardBoardNumberExtrasEnum.Gift2 or CardBoardNumberExtrasEnum.Gift3);
        InstantBingo.SetActive(extra == CardBoardNumberExtrasEnum.Booster_InstantBingo);
        Currency.SetActive(extra == CardBoardNumberExtrasEnum.Booster_Currency);
    }
}
