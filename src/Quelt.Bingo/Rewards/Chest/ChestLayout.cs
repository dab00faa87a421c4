/*
 * Builds the element tree of the reward chest pop-up and wires its parts to the two components
 * that run it. Build creates the chest, the row of places and the reward cards, then hands them to
 * ChestPopUp and ChestAnimator, which refer to these same elements. Offsets are measured from the
 * anchor, with y growing downwards.
 */
using System.Numerics;
using Quelt.Bingo.Localization;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Rewards.Chest;

/// <summary>The reward chest: a dimmed screen that swallows taps, a chest in a burst of light, and a row of places.</summary>
public static class ChestLayout
{
    /// <summary>
    /// Six places of 200 with five gaps of 26 take 1330 of the row's 1500; a seventh would need
    /// 1556 and no longer fit.
    /// </summary>
    public const int Places = 6;

    public static Template Template { get; } = new("ChestPopUp", Build);

    static Element Build()
    {
        // One group serves the root and the animator, so fading it on closing fades the whole
        // pop-up.
        var group = new CanvasGroup();

        var glow = new Element("Glow") { Components = { new Polygon(Polygon.Star(14, 0.28f)) { Color = Palette.Sun.WithAlpha(0.16f), Bottom = Palette.Sun.WithAlpha(0.02f) } } }
            .At(new Vector2(0.5f), 0, 0, 640, 640);
        // Both chest pictures share one spot and size, so swapping them when the chest opens
        // causes no jump.
        var closed = Kit.Icon("Closed", "art/chest/chest.svg", 380, 380).At(new Vector2(0.5f), 0, 0, 380, 380);
        var open = Kit.Icon("Open", "art/chest/chest_open.svg", 380, 380).At(new Vector2(0.5f), 0, 0, 380, 380);
        var chest = new Element("Chest") { Children = { glow, closed, open } }.At(new Vector2(0.5f, 0.5f), 0, -90, 420, 420);
        var animator = new ChestAnimator { chest = chest, closed = closed, opened = open, glow = glow, group = group };

        var row = new Element("Positioners") { Components = { new RowLayout { Spacing = 26, ChildAlignment = Alignment.Center } } }
            .At(new Vector2(0.5f, 0.5f), 0, 250, 1500, 230);
        var positioners = new List<Element>();
        for (var i = 0; i < Places; i++)
        {
            var place = new Element("Place" + i) { Components = { new LayoutElement { PreferredWidth = 200, PreferredHeight = 220 } } };
            row.Children.Add(place);
            positioners.Add(place);
        }
        var start = new Element("Start").At(new Vector2(0.5f), 0, -40, 10, 10);

        // The cards live in a full-size layer of their own rather than in the row, so RowLayout
        // does not control their position and they can be moved freely.
        var slates = new Element("Slates").Fill();
        var rewardSlates = new List<PopUpReward_Slate>();
        for (var i = 0; i < Places; i++)
        {
            var slate = Slate(i);
            slates.Children.Add(slate.Element);
            rewardSlates.Add(slate);
        }

        // On the kit's ribbon, over the title of the screen beneath, so the two never read as one double title. It
        // stands with the chest, measured from the window's middle, so a taller window leaves no gap between them.
        var caption = Kit.Text("Title", "<REWARDS>", KitText.Title);
        // 104 - 540 puts the ribbon's top edge 436 above the middle, which is 104 from the top of
        // a window 1080 high. It ends at -326, just above the chest's box, which starts at -300.
        var title = Kit.Ribbon(caption, 640, 0).At(new Vector2(0.5f), 0, 104 - 1080 / 2, 640, 110, new Vector2(0.5f, 0));
        var popUp = new ChestPopUp
        {
            AndroidBackClosable = false,
            MainAnimator = animator,
            RewardSlates = rewardSlates,
            Positioners = positioners,
            initialRewardsPoint = start,
        };
        return new Element("ChestPopUp")
        {
            Components = { new Canvas { SortOrder = 90 }, group, popUp, animator },
            Children =
            {
                Kit.Flow.Veil("Blocker", 0.78f),
                title, chest, row, start, slates,
            },
        }.Fill();
    }

    static PopUpReward_Slate Slate(int index)
    {
        var plain = new Image { PreserveAspect = true, RaycastTarget = false };
        var shining = new Image { PreserveAspect = true, RaycastTarget = false };
        var amount = Kit.Text("Amount", "", KitText.Number with { Size = 50 }).At(new Vector2(0.5f, 1), 0, -14, 190, 64, new Vector2(0.5f, 1));
        // Lets taps pass through the cards. The same group is given to the slate as myCG and
        // moverCG, so a change through either affects the whole card.
        var group = new CanvasGroup { BlocksRaycasts = false };
        var slate = new PopUpReward_Slate
        {
            myRewardImage = plain,
            myRewardImage_Shine = shining,
            myAmountText = new MultiText { tmpText = amount.Get<Label>() },
            myCG = group,
            moverCG = group,
            Move_Time = 0.55f,
            curve_x = MinMaxCurve.Of(Ease.OutCubic),
            curve_y = MinMaxCurve.Of(Ease.OutBack),
            ShineAnim = new ShineAnimation { ShineImage = shining },
        };
        var card = new Element("Reward" + index)
        {
            Components = { group, Kit.Chunk(Palette.Cream, radius: 30, lip: 8), slate },
            Children =
            {
                new Element("Image") { Components = { plain } }.At(new Vector2(0.5f, 0), 0, 18, 120, 120, new Vector2(0.5f, 0)),
                new Element("Shine") { Components = { shining } }.At(new Vector2(0.5f, 0), 0, 18, 120, 120, new Vector2(0.5f, 0)),
                amount,
            },
        };
        // The same size as a place in the row, so a card covers its place exactly.
        card.At(new Vector2(0.5f), 0, 0, 200, 220);
        // Starts inactive, as it has neither picture nor amount yet.
        card.SetActive(false);
        // The card itself is reached through slate.Element, which is why the slate must already be
        // among the card's components.
        return slate;
    }
}
