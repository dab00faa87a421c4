/*
 * Builds two templates: the dialog, registered under the pop-up's name, and the day card, which
 * the dialog's panel receives as the slate to work from. Each builder makes the elements first and
 * the controlling component last, then hands it references to the parts it drives. The buttons
 * reach that component through a captured local, so it must be assigned before a tap can arrive.
 * The card holds its states as full-size layers over one another, for the slate to choose between.
 */
using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.DailyGift;

/// <summary>The gift pop-up: a ribbon-titled frame holding the week as a row of chunky day cards.</summary>
public static class DailyGiftLayout
{
    const float SlateWidth = 210, SlateHeight = 380;

    public static Template Template { get; } = new(PopUp.DAILYGIFT_ADV_POPUP, Build);

    public static Template SlateTemplate { get; } = new("DailyGiftSlate", Slate);

    public static void Register() => AdvancedPopUpSettings.Game.Register(PopUp.DAILYGIFT_ADV_POPUP, Template);

    static Element Build()
    {
        DailyGiftPanelUI panel = null!; // the close button's action runs only once the panel below exists
        var days = Kit.Row(18);
        days.Name = "Days";
        // Room for seven cards and the six gaps between them: 7 * 210 + 6 * 18 = 1578, which fits
        // the 1720 wide frame. The 18 repeats the spacing given to the row above, so change both
        // together.
        days.Add(new LayoutElement { PreferredHeight = SlateHeight + 20, PreferredWidth = 7 * SlateWidth + 6 * 18 });
        var pool = new Element("Pool");
        // Inactive, so slates the panel keeps under it are not shown.
        pool.SetActive(false);
        var close = Kit.Button("Close", "<CLOSE>", Tone.Danger, () => panel.ClosePopUp(), 300, 92);
        var dialog = Kit.DialogWithParts("<DAILY_GIFT>", out var parts, days, close);
        var frame = parts.Frame;
        frame.Size = new Vector2(1720, 680);
        frame.Get<ColumnLayout>()!.ChildAlignment = Alignment.Top;
        dialog.Name = PopUp.DAILYGIFT_ADV_POPUP;
        dialog.Add(new Canvas { SortOrder = 60 });
        var fader = dialog.Add(new CanvasGroup());
        var loading = Ads.Game.CurrencyAdsLayout.LoadingBlocker();
        // One element serves as both the loading state and the player blocker, so the video button
        // drives a single overlay.
        var video = new Ads.Game.GenericRewardedButton { RewardedOrigin = "DailyGift", LoadingState = [loading], PlayerBlocker = loading };
        panel = new DailyGiftPanelUI { OriginalSlate = SlateTemplate, Content_RT = days, Pool_RT = pool, VideoButton = video, Fader = fader };
        dialog.Add(panel);
        dialog.Children.Add(pool);
        dialog.Add(video);
        // Added after the frame and the pool, so that it lies over them.
        dialog.Children.Add(loading);
        return dialog;
    }

    static Element Slate()
    {
        DailyGiftSlate slate = null!; // the buttons' actions run only once the slate below exists
        var face = Kit.Chunk(Palette.CreamDeep, radius: 30, lip: 9);
        var day = Kit.Text("Day", "DAY 1", KitText.Caption with { Size = 34, Color = Color.White });
        day.Get<Label>()!.Material = KitText.EdgeOf(Tone.Special);
        var dayRibbon = new Element("DayRibbon") { Components = { Kit.Chunk(Palette.O, radius: -1, lip: 6, gloss: 0.5f) }, Children = { day.Fill(8, 2, 8, 8) } }
            .At(new Vector2(0.5f, 0), 0, -18, 170, 58, new Vector2(0.5f, 0));
        var rewards = Kit.Row(10);
        rewards.Name = "Rewards";
        // Leaves 170 of the card's 380 height. The top 50 clears the ribbon, which ends at 40, and
        // the bottom 160 clears the video button, whose upper edge is 84 + 64 = 148 above the
        // foot.
        rewards.Fill(8, 50, 8, 160);

        var collect = Kit.Button("Collect", "<COLLECT>", Tone.Positive, () => slate.Clicked(), 180, 76).At(new Vector2(0.5f, 1), 0, -18, 180, 76, new Vector2(0.5f, 1));
        var current = new Element("Current") { Children = { collect } }.Fill();

        var small = Kit.Row(6);
        small.Name = "SmallRewards";
        // Claims without the video: it shows the rewards in small instead of a label, and calls
        // the same Clicked as the plain collect button.
        var normal = Kit.Button("CollectNormal", "", Tone.Quiet, () => slate.Clicked(), 180, 56);
        normal.Children.Add(small.Fill(10, 2, 10, 10));
        small.Get<RowLayout>()!.ChildAlignment = Alignment.Center;
        var video = Kit.Button("CollectVideo", "<WATCH_VIDEO>", Tone.Special, () => slate.ClickedReward(), out var videoLabel, 180, 64);
        // Runs between 45% alpha and the label's full colour, taken here from the finished button
        // so it follows the tone. The slate gets the tweener too, through rewardedColorTweeners.
        var videoLook = new UI.ColorTweener { image = videoLabel, colorA = videoLabel.Color.WithAlpha(0.45f), colorB = videoLabel.Color };
        videoLabel.Element.Components.Add(videoLook);
        var currentReward = new Element("CurrentReward")
        {
            Children =
            {
                video.At(new Vector2(0.5f, 1), 0, -84, 180, 64, new Vector2(0.5f, 1)),
                normal.At(new Vector2(0.5f, 1), 0, -16, 180, 56, new Vector2(0.5f, 1)),
            },
        }.Fill();

        var timer = Kit.Text("Timer", "00:00:00", KitText.Heading with { Size = 32 });
        var timerTray = new Element("TimerTray") { Components = { new Shape { Color = Palette.Ink.WithAlpha(0.12f), Radius = -1 } }, Children = { timer.Fill() } }
            .At(new Vector2(0.5f, 1), 0, -60, 170, 56, new Vector2(0.5f, 1));
        // A later day shows a padlock where the next day shows its timer, so no day's lower half is bare; it stands
        // midway between the amount and the foot, as no buttons come under it.
        var lockTray = new Element("LockTray")
        {
            Components = { new Shape { Color = Palette.Ink.WithAlpha(0.12f), Radius = -1 } },
            Children = { Kit.Icon("Padlock", "art/lobby/padlock.svg", 48, 56).At(new Vector2(0.5f), 0, -2, 48, 56, new Vector2(0.5f)) },
        }.At(new Vector2(0.5f, 1), 0, -50, 124, 76, new Vector2(0.5f, 1));
        // The two trays overlap, the timer at 60 to 116 above the foot and the padlock at 50 to
        // 126, so the slate holds each separately to show just one.
        var upcoming = new Element("Upcoming") { Children = { timerTray, lockTray } }.Fill();

        var past = new Element("Past")
        {
            Children =
            {
                new Element("Check") { Components = { Kit.Chunk(Palette.N, radius: -1, lip: 6), }, Children = { new Element("Icon") { Components = { new FlowIcon { Kind = FlowIconKind.Check } } }.Fill(14, 12, 14, 18) } }
                    .At(new Vector2(0.5f, 1), 0, -22, 84, 84, new Vector2(0.5f, 1)),
            },
        }.Fill();

        // This assignment completes the closures above; the collect and video buttons would hit a
        // null slate without it.
        slate = new DailyGiftSlate
        {
            DayText = day.Get<Label>()!,
            TimerText = timer.Get<Label>()!,
            UpcomingTimerGO = timerTray,
            UpcomingLockGO = lockTray,
            Face = face,
            CurrentGO = current,
            CurrentGO_Reward = currentReward,
            UpcomingGO = upcoming,
            PastGO = past,
            Rewards = rewards,
            SmallRewards = small,
            rewardedColorTweeners = [videoLook],
        };
        // The ribbon comes last so that it lies over every state layer. Size and the preferred
        // size must agree, as the dialog's row width is worked out from the same constants.
        return new Element("DailyGiftSlate")
        {
            Components = { face, slate, new Appear(), new LayoutElement { PreferredWidth = SlateWidth, PreferredHeight = SlateHeight } },
            Size = new Vector2(SlateWidth, SlateHeight),
            Children = { rewards, current, currentReward, upcoming, past, dayRibbon },
        };
    }
}
