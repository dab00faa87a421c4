/*
 * Builds the element tree of the daily tasks pop-up and hands its parts to the components that run
 * it. Register puts the pop-up's template in the game's settings; Build then makes the big row, an
 * empty list for the small rows, the close button and the hidden reroll question. Slate makes both
 * kinds of row, and SlateTemplate lets the pop-up create small ones later. Each builder creates
 * its elements first and its component last, because the component takes references to them, while
 * button actions reach it through a captured local.
 */
using System.Numerics;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.DailyTasks;

/// <summary>The tasks pop-up: the big task in a gold row over the list of small tasks, with the reroll question.</summary>
public static class DailyTasksLayout
{
    /// <summary>
    /// RowWidth is shared by the rows and their list; in the frame of 1460 it leaves 80 on each
    /// side.
    /// </summary>
    const float RowWidth = 1300, RowHeight = 138;

    public static Template Template { get; } = new(PopUp.DAILYTASKS_POPUP, Build);

    /// <summary>
    /// Makes small rows only; the big row is built once, inside Build.
    /// </summary>
    public static Template SlateTemplate { get; } = new("DailyTaskSlate", () => Slate(false));

    /// <summary>
    /// DailyTasksInitialize calls this while attaching the module, before its Initialize runs.
    /// </summary>
    public static void Register() => AdvancedPopUpSettings.Game.Register(PopUp.DAILYTASKS_POPUP, Template);

    static Element Build()
    {
        // The lambdas capture the variable, not its value, so they see the pop-up assigned further
        // down.
        DailyTasksPopUp popup = null!; // the buttons' actions run only once the pop-up below exists
        var tier1 = Slate(true);
        tier1.Name = "Tier1";

        var timer = Kit.Text("Timer", "00:00:00", KitText.OnDark with { Size = 40 });
        var locked = Kit.Text("DoneToday", "<TASKS_DONE_TODAY>", KitText.OnDark with { Size = 34 });
        var video = Kit.Button("WatchVideo", "<TASKS_ONE_MORE>", Tone.Special, () => popup.WatchVideo(), 420, 92);
        var counter = Kit.Badge("3", Tone.Danger, out var counterText, 64, 56).At(new Vector2(1, 0), 18, -18, 64, 56, new Vector2(1, 0));
        video.Children.Add(counter);
        // The locked text and the video button's holder fill the same area, so the pop-up receives
        // both elements separately to switch them.
        var lockedGO = new Element("Locked") { Children = { locked.At(new Vector2(0.5f, 0.5f), 0, 0, 640, 50) } }.Fill();
        var rewardedGO = new Element("Rewarded") { Children = { video.At(new Vector2(0.5f, 0.5f), 0, 0, 420, 92) } }.Fill();
        // Fills the whole big row. The caption and timer end at 40 + 300 = 340, and the inset of
        // 360 starts the right part past them.
        var completed = new Element("Tier1Done")
        {
            Components = { new Shape { Color = Palette.Night, Radius = 30 }, new HitArea() },
            Children =
            {
                Kit.Text("NextIn", "<TASKS_NEW_IN>", KitText.Caption with { Size = 30 }).At(new Vector2(0, 0.5f), 40, -24, 300, 40, new Vector2(0, 0.5f)),
                timer.At(new Vector2(0, 0.5f), 40, 24, 300, 50, new Vector2(0, 0.5f)),
                new Element("Right") { Children = { lockedGO, rewardedGO } }.Fill(360, 0, 20, 0),
            },
        }.Fill();
        tier1.Children.Add(completed);

        var list = Kit.Column(16);
        list.Name = "Tasks";
        // Rows keep the width they set themselves, so RowWidth in Slate decides it and not the
        // column.
        list.Get<ColumnLayout>()!.ControlChildWidth = false;
        list.Get<ColumnLayout>()!.ChildAlignment = Alignment.Center;
        // The list starts empty, so its height has to follow the rows that are added later.
        list.Add(new ContentSizeFitter { Vertical = FitMode.PreferredSize });
        list.Add(new LayoutElement { PreferredWidth = RowWidth });
        Kit.SameTextScale(list, tier1.Get<DailyTaskSlate>()!.Description);

        var close = Kit.Button("Close", "<CLOSE>", Tone.Danger, () => popup.ClosePopUp(), 300, 92);
        var dialog = Kit.DialogWithParts("<DAILY_TASKS>", out var parts, tier1, list, close);
        var frame = parts.Frame;
        frame.Size = new Vector2(1460, 700);
        frame.Get<ColumnLayout>()!.Spacing = 22;
        frame.Position = new Vector2(0, 10);
        var reroll = RerollPanel(out var panel);
        var fader = new CanvasGroup();
        var videoPanel = new Ads.Game.RewardPanel { RewardedButton = video.Get<UI.KitButton>(), UI_To_greyout = [video.Get<Shape>()] };
        // These must be the same instances that stand in the tree; a second copy would be updated
        // without being seen.
        popup = new DailyTasksPopUp
        {
            DTPool_Original = SlateTemplate,
            Tier1Slate = tier1.Get<DailyTaskSlate>()!,
            TimerText = timer.Get<Label>()!,
            RewardedRemainingCounterText = counterText,
            CounterBadge = counter,
            Tier1CompletedGO = completed,
            Tier1LockedGO = lockedGO,
            Tier1RewardedGO = rewardedGO,
            DTPool_SpawnRT = list,
            RerollPanel = panel,
            VideoPanel = videoPanel,
            Fader = fader,
        };
        // Uses the same key the template is registered under.
        dialog.Name = PopUp.DAILYTASKS_POPUP;
        dialog.Add(new Canvas { SortOrder = 60 });
        // The group handed over as Fader has to sit on the dialog itself, so that its alpha covers
        // the frame and the reroll panel together.
        dialog.Add(fader);
        dialog.Add(popup);
        dialog.Add(videoPanel);
        dialog.Children.Add(reroll);
        return dialog;
    }

    static Element Slate(bool isTier1)
    {
        // Captured by the claim and reroll buttons below, and assigned before Slate returns.
        DailyTaskSlate slate = null!; // the buttons' actions run only once the slate below exists
        // One shape serves as the body's border and as BorderImage, so tinting by state changes
        // the border on screen.
        var border = Kit.Chunk(isTier1 ? Palette.Gold : Palette.PurpleLight, radius: 30, lip: 8);
        // The gold row has no colour for Rewarded, so ChangeSingleColor falls back to the
        // Uncompleted gold; a small row turns to Night instead.
        var colors = new DailyTaskSlate_ColorButtons
        {
            BorderImage = border,
            BorderColor = isTier1
                ? new() { [DailyTaskStatusEnum.Uncompleted] = Palette.Gold, [DailyTaskStatusEnum.Completed] = Palette.N }
                : new() { [DailyTaskStatusEnum.Uncompleted] = Palette.PurpleLight, [DailyTaskStatusEnum.Completed] = Palette.N, [DailyTaskStatusEnum.Rewarded] = Palette.Night },
        };
        var mark = Kit.Text("Mark", "C", KitText.Title with { Size = 50 });
        var picture = new Element("TaskImage") { Components = { new Image { PreserveAspect = true, RaycastTarget = false } } };
        // Letter and picture lie on top of each other in the circle; DailyTaskSlate.ShowKind
        // leaves one of them active.
        var kind = new Element("Kind") { Components = { new Shape { Circle = true, Sphere = true, Color = isTier1 ? Palette.O : Palette.G, ShadowBlur = 6, ShadowOffset = 3 } }, Children = { mark.Fill(0, 0, 0, 6), picture.Fill(6, 6, 6, 6) } }
            .At(new Vector2(0, 0.5f), 22, 0, 96, 96, new Vector2(0, 0.5f));
        var description = Kit.Text("Description", "", KitText.Heading with { Size = 36 }, Quelt.Engine.Text.TextAnchor.Left);
        description.Get<Label>()!.BestFit = true;
        var bar = Kit.Bar("Progress", 0, Tone.Positive, 420, 36);
        var progressText = Kit.Text("Count", "0/1", KitText.OnDark with { Size = 28 });
        // The bar is cut into one slice a step of the task; the fill itself stays the bar's own.
        var separators = new Element("Separators") { Components = { new UI.SliceSeparators() } }.Fill(0, 4, 0, 4);
        var slices = new UI.SlicedProgressBar
        {
            myRT = bar,
            separator_SpawnRT = separators,
            separator_Original_Pool = new Template("Separator", () => new Element("Separator")
            {
                Components = { new Fill { Color = Palette.Cream.WithAlpha(0.55f), Radius = 2, RaycastTarget = false } },
                Size = new Vector2(4, 0),
            }),
        };
        bar.Add(slices);
        bar.Children.Add(separators);
        bar.Children.Add(progressText.Fill());
        var rewards = Kit.Row(14);
        rewards.Name = "Rewards";
        rewards.Get<RowLayout>()!.ChildAlignment = Alignment.Center;
        var claim = Kit.Button("Claim", "<CLAIM>", Tone.Positive, () => slate.ButtonClicked(), 230, 90);
        var rerollButton = Kit.Button("Reroll", "<REROLL>", Tone.Quiet, () => slate.RerollClicked(), 200, 80);
        // An empty element: ActiveGO is required and switched with the status, though an open task
        // has nothing extra to show.
        var open = new Element("Open");
        var done = Kit.Text("Done", "<DONE>", KitText.Heading with { Size = 34 });
        var inside = new Element("Inside") { Components = { new Shape { Color = Palette.Cream, Radius = 22, Shade = 0.02f } } }.Fill(10, 10, 10, 16);
        // Claim, reroll and done share the right edge, which works because Initialize shows at
        // most one of them. Claim takes 22 + 230 = 252 units there, so the rewards start at 260;
        // their left edge, 1300 - 260 - 400 = 640, stays clear of the description's end at 610.
        // The CanvasGroup here is the one DailyTaskSlate fades.
        var body = new Element("Body")
        {
            Components = { border, new CanvasGroup() },
            Children =
            {
                inside,
                kind,
                description.At(Vector2.Zero, 140, 18, 470, 52),
                bar.At(Vector2.Zero, 140, 80, 420, 36),
                rewards.At(new Vector2(1, 0.5f), -260, 0, 400, 80, new Vector2(1, 0.5f)),
                claim.At(new Vector2(1, 0.5f), -22, 0, 230, 90, new Vector2(1, 0.5f)),
                rerollButton.At(new Vector2(1, 0.5f), -30, 0, 200, 80, new Vector2(1, 0.5f)),
                done.At(new Vector2(1, 0.5f), -40, 0, 200, 60, new Vector2(1, 0.5f)),
                open,
            },
        }.Fill();
        slate = new DailyTaskSlate
        {
            colorButtons = colors,
            Description = description.Get<Label>()!,
            ProgressText = progressText.Get<Label>()!,
            KindLetter = mark.Get<Label>()!,
            TaskImage = picture.Get<Image>()!,
            progressBar = bar.Get<Style.ProgressBar>()!,
            slicedBar = slices,
            ClaimGO = claim,
            RerollGO = rerollButton,
            RewardedGO = done,
            ActiveGO = open,
            RewardsRow = rewards,
            Body = body,
        };
        // The big row is 150 high, the small ones 138.
        var height = isTier1 ? RowHeight + 12 : RowHeight;
        // Fades and scaling act on the body inside, so this outer element keeps its place in the
        // list while a row is hidden. The size is given twice: to layouts through LayoutElement,
        // and directly for a column that does not control child width.
        return new Element("DailyTaskSlate")
        {
            Components = { slate, colors, new LayoutElement { PreferredWidth = RowWidth, PreferredHeight = height } },
            Size = new Vector2(RowWidth, height),
            Children = { body },
        };
    }

    /// <summary>
    /// Returns the element for the tree and the component through panel, since the pop-up has to
    /// talk to the component.
    /// </summary>
    static Element RerollPanel(out DailyTasks_RerollPanel panel)
    {
        DailyTasks_RerollPanel reroll = null!; // the buttons' actions run only once the panel below exists
        var name = Kit.Body("");
        var cost = Kit.Text("Cost", "0", KitText.Heading with { Size = 48 });
        // Has no picture of its own; the fixed 60 by 60 keeps its place in the row, and the panel
        // gets the element as CostIcon.
        var costIcon = new Element("CostIcon") { Size = new Vector2(60, 60), Components = { new LayoutElement { PreferredWidth = 60, PreferredHeight = 60 } } };
        cost.Add(new LayoutElement { PreferredWidth = 160, PreferredHeight = 60 });
        var root = Kit.Dialog("<REROLL>",
            Kit.Body("<REROLL_QUESTION>"),
            name,
            Kit.Row(12, costIcon, cost),
            Kit.Row(
                Kit.Button("No", "<NO>", Tone.Quiet, () => reroll.Button_clicked(false), 300),
                Kit.Button("Yes", "<YES>", Tone.Positive, () => reroll.Button_clicked(true), 300)));
        var fader = new CanvasGroup();
        reroll = new DailyTasks_RerollPanel { taskNameText = name.Get<Label>()!, costText = cost.Get<Label>()!, CostIcon = costIcon, Fader = fader };
        panel = reroll;
        root.Name = "RerollPanel";
        root.Add(fader);
        root.Add(reroll);
        // Hidden from the start, so the question does not cover the tasks when the pop-up opens.
        root.SetActive(false);
        return root;
    }
}
