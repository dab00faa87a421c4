/*
 * Redraws the whole row from the two counts on each call, so a repeated or lowered count needs no
 * reset first.
 */
namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>A track of up to five slots, ticked one by one as the card's bingos are taken.</summary>
public sealed class MultiBingoTrack : Component, IMultiBingoUI
{
    public const int MAX_ITEMS = 5;

    public MultiBingoTrackItem[] items = [];
    public Element[] spaces = [];
    public MultiBingoUIType buttonType;

    public int MaxSlates => MAX_ITEMS;

    public Element gameObject => Element;

    public MultiBingoUIType ButtonType => buttonType;

    public void SetMultiBingo(int current, int max)
    {
        for (var i = 0; i < items.Length; i++)
        {
            // Space i - 1 leads into slot i, so with 2 of 3 taken, slots 0 to 2 and spaces 0 and 1
            // show.
            if (i > 0 && i - 1 < spaces.Length)
            {
                spaces[i - 1].SetActive(i < max);
                // Moving each space, then its slot, to the end leaves them alternating under a
                // shared parent.
                spaces[i - 1].SiblingIndex = spaces[i - 1].Parent!.Children.Count - 1;
            }
            var item = items[i];
            item.Element.SetActive(i < max);
            item.SetCheck(i < current);
            item.Element.SiblingIndex = item.Element.Parent!.Children.Count - 1;
        }
    }
}
