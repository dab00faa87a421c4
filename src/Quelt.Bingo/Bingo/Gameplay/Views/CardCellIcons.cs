using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Themes;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// The marks a card cell can wear for its extra; at most one shows at a time. A gift shows its own tier's box and a
/// prize its own currency, both the room's theme pictures; a mark whose picture the theme lacks stays hidden.
/// </summary>
public sealed record CardCellIcons(Element Bingo, Image Gift, Element InstantBingo, Image Currency)
{
    /// <summary>Shows the mark of <paramref name="extra"/>, for a prize that of the first reward of <paramref name="rewards"/>, and hides the others.</summary>
    public void Show(CardBoardNumberExtrasEnum extra, string rewards)
    {
        Bingo.SetActive(extra == CardBoardNumberExtrasEnum.Bingo);
        InstantBingo.SetActive(extra == CardBoardNumberExtrasEnum.Booster_InstantBingo);
        Wear(Gift, extra is CardBoardNumberExtrasEnum.Gift1 or CardBoardNumberExtrasEnum.Gift2 or CardBoardNumberExtrasEnum.Gift3 ? "Extra_" + extra : null);
        Wear(Currency, extra == CardBoardNumberExtrasEnum.Booster_Currency ? SpriteOf(rewards) : null);
    }

    /// <summary>The theme picture of a prize's currency: "Currency_" and the first reward's currency.</summary>
    public static string? SpriteOf(string rewards) => BoosterCopies.FirstReward(rewards) is var (key, _) ? "Currency_" + key : null;

    static void Wear(Image mark, string? key)
    {
        var sprite = key == null ? null : ThemeManager.GetTheme().GetElementSpriteByName(key, ThemeSourceEnum.Game);
        if (sprite != null) mark.Sprite = sprite;
        mark.Element.SetActive(sprite != null);
    }
}
