/*
 * Opens the quest pop-up over a QuestRig's record and checks its rows, its size, and its answer to
 * taps and drags. Each test first puts quests into the record, then calls Open, which instantiates
 * the layout, fills it through InitializePopUp and lets it finish appearing. Rows turns the
 * visible list into text, and popup.Pool gives the slate behind a row. Pointer input is queued and
 * takes effect when the rig runs frames.
 */
using System.Numerics;
using Quelt.Engine.Ui;
using Quelt.Bingo.Player;
using Quelt.Bingo.Quests;
using Quelt.Bingo.Tests.Player;
using static Quelt.Bingo.Tests.Quests.QuestRig;

namespace Quelt.Bingo.Tests.Quests;

[Collection("engine")]
public sealed class QuestPopUpTests : IDisposable
{
    readonly QuestRig rig = new(
        Row(1, "OPTIONAL", 500, ("LEVELS", 1)),
        Row(2, "OPTIONAL", 100, ("LEVELS", 5)),
        Row(3, "OPTIONAL", 70, ("SHARE", 0)),
        Row(4, "OPTIONAL", 40, ("RUSH", 3)),
        Row(5, "OPTIONAL", 20, ("PLAY", 4)));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The closing half second matters: a tap made before the pop-up has appeared collects nothing.
    /// </summary>
    QuestUIManager Open()
    {
        Screen.SetSize(1280, 720);
        var element = QuestPopUpLayout.Template.Instantiate(rig.Player.Scene);
        var popup = element.Get<QuestUIManager>()!;
        PointerSystem.Install();
        popup.InitializePopUp();
        rig.Player.Run(0.5);
        return popup;
    }

    /// <summary>
    /// A child with a slate reads as its state and quest ID, such as "Active 2"; one without, such
    /// as a separator, reads as its name. Inactive children are skipped, since pooled slates can
    /// stay in the list hidden.
    /// </summary>
    static List<string> Rows(QuestUIManager popup) =>
        [.. popup.ContentToSpawnIn!.Children.Where(c => c.ActiveSelf).Select(c => c.Get<QuestSlate>() is { } s ? s.myState + " " + s.myQuest!.ID : c.Name)];

    [Fact]
    public void An_empty_list_says_so()
    {
        // The rig starts row 1 as the map quest, which would otherwise fill a row.
        rig.Record.CurrentLevelsQuest = null;
        var popup = Open();
        Assert.Empty(Rows(popup));
        Assert.True(popup.EmptyText!.ActiveSelf);
    }

    [Fact]
    public void Rows_come_ready_then_active_then_collected_with_separators_and_counters()
    {
        // This first game completes quest 1, whose target is 1. Quests 2 and 3 join afterwards
        // without validation, so quest 3 stays active although its target is 0.
        rig.StartGame();
        rig.Active(2);
        rig.Active(3);
        rig.StartGame();
        var popup = Open();
        Assert.Equal(["ReadyToCollect 1", "Separador1", "Active 2", "Active 3"], Rows(popup));
        var active = popup.Pool.First(s => s.myQuest!.ID == 2);
        // One game began after quest 2 was added, yet it shows 2: games played earlier count for
        // LEVELS as well.
        Assert.Equal("2/5", active.Active_Progress_ProgressText!.Text);
        Assert.True(active.Active_Progress_GO!.ActiveSelf);
        // A target of 0 leaves nothing to count, so the row takes the form without progress.
        Assert.True(popup.Pool.First(s => s.myQuest!.ID == 3).Active_NoProgress_GO!.ActiveSelf);
        Assert.False(popup.EmptyText!.ActiveSelf);

        var ready = popup.Pool.First(s => s.myQuest!.ID == 1);
        var before = PlayerRig.Manager.GetCurrency(CurrencyManager.COINS);
        // Collecting rebuilds the list: nothing is left to collect, so the first separator goes,
        // and quest 1 moves below the second.
        Taps.Tap(ready.Element!);
        Assert.Equal(before + 500, PlayerRig.Manager.GetCurrency(CurrencyManager.COINS));
        Assert.Equal(["Active 2", "Active 3", "Separador2", "Completed 1"], Rows(popup));
        // A hidden slate may still hold quest 1, so the lookup also asks for an active element.
        var done = popup.Pool.First(s => s.myQuest!.ID == 1 && s.Element!.ActiveSelf);
        // Two games have been played by now, but the text stops at the target.
        Assert.Equal("1/1", done.Active_Progress_ProgressText!.Text);
        Assert.Equal(QuestSlate.ShortHeight, done.Element!.Size.Y);
    }

    // The list's box is as tall as its rows, so a short list leaves no empty panel, up to the height where it scrolls;
    // the frame fits the box's width.
    [Theory]
    [InlineData(new int[0], 200f)]
    [InlineData(new[] { 2 }, 200f)]
    [InlineData(new[] { 2, 3 }, 306f)]
    [InlineData(new[] { 2, 3, 4, 5 }, 560f)]
    public void The_list_is_as_tall_as_its_rows_up_to_its_full_height(int[] active, float height)
    {
        // Without the map quest the list holds exactly the given IDs.
        rig.Record.CurrentLevelsQuest = null;
        foreach (var id in active) rig.Active(id);
        var popup = Open();
        // Laid out as a drawn frame lays it out: the rows first, then the box that follows them.
        for (var k = 0; k < 2; k++)
        {
            LayoutPass.Run(force: true);
            rig.Player.Run(PlayerRig.Step);
        }
        LayoutPass.Run(force: true);
        var box = popup.Element!.FindDeep("ListBox")!;
        // Precision 0 compares whole units. No row and one row share the least height of 200, two
        // rows take 306, and four reach the limit of 560.
        Assert.Equal(height, box.LocalRect.Height, 0);
        var frame = popup.Element.Find("Frame")!;
        Assert.True(frame.LocalRect.Height < 820 || active.Length == 4, $"the frame is {frame.LocalRect.Height} high for {active.Length} rows");
        // And as wide: a row's width, or the empty notice's narrower one, inside the frame's sides.
        Assert.Equal(active.Length == 0 ? 860 : 1220, box.LocalRect.Width, 0);
        // The frame adds 144 to the box for its sides: 860 gives 1004 and 1220 gives 1364.
        Assert.Equal(box.LocalRect.Width + 144, frame.LocalRect.Width, 0);
    }

    [Fact]
    public void A_tap_before_the_pop_up_has_appeared_collects_nothing()
    {
        rig.StartGame();
        // These are Open's steps without its final run, so the tap lands while the pop-up is still
        // appearing.
        Screen.SetSize(1280, 720);
        var popup = QuestPopUpLayout.Template.Instantiate(rig.Player.Scene).Get<QuestUIManager>()!;
        PointerSystem.Install();
        popup.InitializePopUp();
        Taps.Tap(popup.Pool.First().Element!);
        Assert.False(rig.Record.CompletedQuestList.Single().isCollected);
    }

    [Fact]
    public void Dragging_a_row_scrolls_the_list()
    {
        // Four rows reach the box's full height, where the list scrolls.
        foreach (var id in new[] { 2, 3, 4, 5 }) rig.Active(id);
        var popup = Open();
        var content = popup.ContentToSpawnIn!;
        var top = content.WorldPosition;
        var row = popup.Pool.First(s => s.myQuest!.ID == 3).Element!;
        // Taken once, before the drag, because the row moves along with the content.
        var from = row.WorldPosition;
        PointerSystem.Install();
        Input.Enqueue(new PointerEvent(PointerAction.Move, from));
        Input.Enqueue(new PointerEvent(PointerAction.Down, from));
        rig.Player.Run(PlayerRig.Step);
        for (var k = 1; k <= 8; k++)
        {
            // Eight moves of 25 drag the pointer 200 down, one per frame. The content must follow
            // by more than 40, which leaves room for a distance lost before the drag is
            // recognised.
            Input.Enqueue(new PointerEvent(PointerAction.Move, from - new Vector2(0, 25 * k)));
            rig.Player.Run(PlayerRig.Step);
        }
        Assert.True(content.WorldPosition.Y < top.Y - 40, $"content at {content.WorldPosition} from {top}");
        Input.Enqueue(new PointerEvent(PointerAction.Up, from - new Vector2(0, 200)));
        rig.Player.Run(PlayerRig.Step);
    }
}
