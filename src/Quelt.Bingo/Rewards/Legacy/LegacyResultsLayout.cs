/*
 * Builds the element tree of the older results pop-up and wires it to a WinPopUp, which receives
 * references to the parts it drives. Build creates the four panels first, then the pop-up, then
 * the root holding both. Panel supplies the frame, heading and continue button, and ProgressPanel
 * fills such a frame for the room and the experience. Reward rows, single rewards and gift boxes
 * are templates, so the pop-up can create as many as a game needs.
 */
using System.Numerics;
using Quelt.Bingo.Localization;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Rewards.Legacy;

/// <summary>The older results pop-up: one framed panel at a time, each with a continue button.</summary>
public static class LegacyResultsLayout
{
    public static Template Template { get; } = new("LegacyWinPopUp", Build);

    static Element Build()
    {
        WinPopUp popUp = null!; // the panels' buttons run only once the pop-up below exists
        void Next() => popUp.NextOrder();

        var rewardsList = new Element("List") { Components = { new ColumnLayout { Spacing = 14, ChildAlignment = Alignment.Top, ControlChildWidth = true } } }
            .At(new Vector2(0.5f, 0), 0, 140, 1300, 640, new Vector2(0.5f, 0));
        // The total row is instantiated here once, inside the list, while ordinary rows are handed
        // over below as a template.
        var total = RewardRowTemplate("Total").Instantiate(rewardsList);
        var rewardsPanel = Panel("RewardsPanel", "<REWARDS>", Next, out _, rewardsList);

        var grid = new GridLayout { Padding = new Edges(20) };
        var gridRT = new Element("Grid") { Components = { grid } }.At(new Vector2(0.5f, 0), 0, 200, 1400, 620, new Vector2(0.5f, 0));
        // Offsets count from the panel's top: the heading ends at 120, this line covers 130 to 190
        // and the grid 200 to 820. Moving one means checking its neighbours.
        var gotten = Kit.Text("Gotten", "", KitText.Heading).At(new Vector2(0.5f, 0), 0, 130, 1000, 60, new Vector2(0.5f, 0));
        // Centred in the 1600-wide panel, this button covers 630 to 970 across, clear of the
        // continue button at 1250 to 1550.
        var getAll = Kit.Button("GetAll", "Open all", Tone.Gold, () => popUp.RevealAll(), 340).At(new Vector2(0.5f, 1), 0, -60, 340, Kit.ButtonHeight, new Vector2(0.5f, 1));
        // The gift panel's continue button is kept because the pop-up takes it as ContinueButton;
        // the rewards panel's is discarded, as the pop-up holds no reference to it.
        var gift = Panel("GiftPanel", "<REWARDS_GIFT_NORMAL>", Next, out var giftContinue, gotten, gridRT, getAll);

        var roomPanel = ProgressPanel("RoomPanel", Next, out var roomBar, out var roomSlate, out var roomLevel, out var roomRewards, out var roomRewardsSlate, out var roomContinue);
        var experiencePanel = ProgressPanel("ExperiencePanel", Next, out var expBar, out var expSlate, out var expLevel, out var expRewards, out var expRewardsSlate, out var expContinue);

        var panels = Kit.InMotion(new Element("Panels") { Children = { rewardsPanel, gift, roomPanel, experiencePanel } }.Fill(), out var animator);
        // Next and the Open all button captured the variable, not its value, so this assignment
        // gives them their target. A press before it would hit null.
        popUp = new WinPopUp
        {
            myAnimator = new Template_Animation_UIPanel { myAnimator = animator },
            Reward_SpawnRT = rewardsList,
            RewardPool_Original = RewardRowTemplate("RewardRow"),
            TotalSlate = total.Get<WinRewardSlate>()!,
            rewardsPanelGO = rewardsPanel,
            gridLayout = grid,
            gridRT = gridRT,
            GiftBox_SpawnRT = gridRT,
            GiftBox_Original = GiftBoxTemplate(),
            AmountOfGiftsGottenText = new MultiText { tmpText = gotten.Get<Label>() },
            GetAllButton = getAll,
            ContinueButton = giftContinue,
            giftPanelGO = gift,
            roomPanelGO = roomPanel,
            roomProgressBar = roomBar,
            roomRewardSlate = roomSlate,
            roomCurrentLevelText = roomLevel,
            roomLevelUpRewardsPanelGO = roomRewards,
            roomLevelUpRewardsSlate = roomRewardsSlate,
            roomButtonContinueGO = roomContinue,
            experiencePanelGO = experiencePanel,
            ExpProgressBar = expBar,
            ExpRewardSlate = expSlate,
            CurrentLevelText = expLevel,
            LevelUpRewardsPanelGO = expRewards,
            LevelUpRewardsSlate = expRewardsSlate,
            ExpFinishContinueGO = expContinue,
        };
        // The animation component is the same instance the pop-up holds as myAnimator, so it must
        // be added here rather than created anew. The backdrop comes before the panels so that it
        // lies behind them.
        return new Element("LegacyWinPopUp")
        {
            Components = { new Canvas { SortOrder = 40 }, popUp, popUp.myAnimator },
            Children =
            {
                Kit.Backdrop("Backdrop", 0.6f),
                panels,
            },
        }.Fill();
    }

    /// <summary>
    /// Frames the content between a heading and a continue button at the bottom right. The heading
    /// takes the top 120 units, so content placed from the top should start below that.
    /// </summary>
    static Element Panel(string name, string title, Action next, out Element continueButton, params Element[] content)
    {
        var heading = Kit.Text("Heading", title, KitText.Title).At(new Vector2(0.5f, 0), 0, 30, 1000, 90, new Vector2(0.5f, 0));
        var next_ = Kit.Button("Continue", "OK", Tone.Positive, next, 300).At(new Vector2(1, 1), -50, -50, 300, Kit.ButtonHeight, new Vector2(1, 1));
        var panel = new Element(name) { Components = { Kit.Chunk(Palette.Purple, radius: 44, lip: 12) }, Children = { heading } }.At(new Vector2(0.5f), 0, 0, 1600, 960);
        panel.Children.Add(content);
        panel.Children.Add(next_);
        // Panels start hidden, so nothing shows until the pop-up activates the one whose turn it
        // is.
        panel.SetActive(false);
        continueButton = next_;
        return panel;
    }

    /// <summary>
    /// Lays out bands from the top: the single reward at 130 to 220, the level at 230 to 310, the
    /// bar at 330 to 386 and the level-up rewards at 480 to 630. Each call creates its own
    /// elements, so the room and experience panels can be updated independently. The title is left
    /// empty.
    /// </summary>
    static Element ProgressPanel(string name, Action next, out Style.ProgressBar bar, out WinOneRewardSlate slate, out MultiText level,
        out Element levelUp, out WinRewardSlate levelUpSlate, out Element continueButton)
    {
        var barElement = Kit.Bar("Bar", 0, Tone.Positive, 1000, 56).At(new Vector2(0.5f, 0), 0, 330, 1000, 56, new Vector2(0.5f, 0));
        bar = barElement.Get<Style.ProgressBar>()!;
        var levelText = Kit.Text("Level", "", KitText.Title with { Size = 56 }).At(new Vector2(0.5f, 0), 0, 230, 1000, 80, new Vector2(0.5f, 0));
        level = new MultiText { tmpText = levelText.Get<Label>() };
        var one = OneRewardTemplate().Instantiate();
        one.At(new Vector2(0.5f, 0), 0, 130, 300, 90, new Vector2(0.5f, 0));
        slate = one.Get<WinOneRewardSlate>()!;
        var row = RewardRowTemplate("LevelUpRewards").Instantiate();
        levelUpSlate = row.Get<WinRewardSlate>()!;
        // The wrapper is what the pop-up receives as the level-up panel, so the rewards row can be
        // shown or hidden without touching the bar.
        levelUp = new Element("LevelUp") { Children = { row.At(new Vector2(0.5f, 0), 0, 480, 1200, 150, new Vector2(0.5f, 0)) } }.Fill();
        return Panel(name, "", next, out continueButton, one, levelText, barElement, levelUp);
    }

    /// <summary>
    /// One row layout serves the per-kind rows, the total and the level-up rewards. The kind's
    /// picture and the TOTAL badge share the left edge, and the badge reaches 230, over the
    /// quantity that starts at 150, so they can't be shown together. WinRewardSlate gets references
    /// to each of them.
    /// </summary>
    static Template RewardRowTemplate(string name) => new(name, () =>
    {
        var quantity = Kit.Text("Quantity", "", KitText.Title with { Size = 48 }).At(new Vector2(0, 0.5f), 150, 0, 140, 70, new Vector2(0, 0.5f));
        var typeImage = new Image { PreserveAspect = true, RaycastTarget = false };
        var type = new Element("Type") { Components = { typeImage } }.At(new Vector2(0, 0.5f), 30, 0, 110, 110, new Vector2(0, 0.5f));
        var totalMark = Kit.Badge("TOTAL", Tone.Gold, 200, 60).At(new Vector2(0, 0.5f), 30, 0, 200, 60, new Vector2(0, 0.5f));
        // In a 1200-wide row this area starts at 310, just past the quantity's end at 290. Rewards
        // of 240 with gaps of 24 fit three across, taking 768 of the 860.
        var spawn = new Element("Rewards") { Components = { new RowLayout { Spacing = 24, ChildAlignment = Alignment.Right } } }.At(new Vector2(1, 0.5f), -30, 0, 860, 100, new Vector2(1, 0.5f));
        var slate = new WinRewardSlate
        {
            quantityText = new MultiText { tmpText = quantity.Get<Label>() },
            typeImage = typeImage,
            TypeGO = type,
            TotalGO = totalMark,
            OneReward_SpawnRT = spawn,
            OneRewardPool_Original = OneRewardTemplate(),
        };
        return new Element(name)
        {
            Components = { Kit.Chunk(Palette.Cream, radius: 30, lip: 8), slate, new LayoutElement { PreferredHeight = 140 } },
            Children = { type, totalMark, quantity, spawn },
        };
    });

    static Template OneRewardTemplate() => new("OneReward", () =>
    {
        var image = new Image { PreserveAspect = true, RaycastTarget = false };
        // The 80 inset clears the 72-wide picture on the left, leaving a gap of 8.
        var amount = Kit.Text("Amount", "", KitText.Heading with { Size = 44 }, Engine.Text.TextAnchor.Left).Fill(80, 0, 0, 0);
        var extra = Kit.Badge("x2", Tone.Special, out var extraLabel, 80, 44).At(new Vector2(1, 0), 0, -10, 80, 44, new Vector2(1, 0));
        var one = new WinOneRewardSlate
        {
            amountText = new MultiText { tmpText = amount.Get<Label>() },
            rewardImage = image,
            extraMultText = new MultiText { tmpText = extraLabel },
        };
        return new Element("OneReward")
        {
            Components = { one, new LayoutElement { PreferredWidth = 240, PreferredHeight = 90 } },
            Children = { new Element("Image") { Components = { image } }.At(new Vector2(0, 0.5f), 0, 0, 72, 72, new Vector2(0, 0.5f)), amount, extra },
        };
    });

    static Template GiftBoxTemplate() => new("GiftBox", () =>
    {
        // The closed and open faces fill the same box; GiftBoxSlate.SetRevealed activates one and
        // deactivates the other.
        var closed = new Element("Closed")
        {
            Components = { Kit.Chunk(Palette.B, radius: 24, lip: 8) },
            Children = { new Element("Ribbon") { Components = { new Shape { Color = Palette.Gold } } }.At(new Vector2(0.5f), 0, 0, 30, 150) },
        }.Fill();
        // The picture takes no raycasts, so a tap on it isn't caught there instead of by the box.
        var image = new Image { PreserveAspect = true, RaycastTarget = false };
        var amount = Kit.Text("Amount", "", KitText.Heading with { Size = 36 }).At(new Vector2(0.5f, 1), 0, -6, 150, 44, new Vector2(0.5f, 1));
        var extra = Kit.Badge("x2", Tone.Special, out var extraLabel, 70, 40).At(new Vector2(1, 0), 0, 0, 70, 40, new Vector2(1, 0));
        var open = new Element("Open")
        {
            Components = { Kit.Chunk(Palette.Cream, radius: 24, lip: 8) },
            Children = { new Element("Image") { Components = { image } }.At(new Vector2(0.5f, 0), 0, 12, 90, 90, new Vector2(0.5f, 0)), amount, extra },
        }.Fill();
        var box = new GiftBoxSlate
        {
            NoRevealedGO = closed,
            RevealedGO = open,
            rewardImage = image,
            rewardAmountText = new MultiText { tmpText = amount.Get<Label>() },
            extraMultText = new MultiText { tmpText = extraLabel },
        };
        var element = new Element("GiftBox") { Components = { box, new HitArea() }, Children = { closed, open } };
        // The button is added last because its handler needs the finished GiftBoxSlate.
        element.Add(Kit.MakeButton(box.Clicked));
        return element;
    });
}
