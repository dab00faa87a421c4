/*
 * Checks the sizes and positions that rows, columns, grids and fitters give their children, and
 * when a layout pass does work. Tests show a tree with UiScene.Show, then change it and call
 * LayoutPass.Run, Rebuild or a whole frame before reading LocalRect, because rectangles are
 * brought up to date by a pass. Pass and text-build counters show that needless work is skipped.
 * They are static and keep counting, so tests compare them with a value taken earlier.
 */
using System.Numerics;
using Quelt.Engine.Ui.Layout;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Ui;

[Collection("engine")]
public sealed class LayoutTests : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    /// <summary>
    /// Builds a child whose size comes from its LayoutElement alone. A value left at -1 states no
    /// wish for that measure: the row test below counts such a minimum as 0.
    /// </summary>
    static Element Child(string name, float minW = -1, float prefW = -1, float flexW = -1, float prefH = -1) =>
        new(name) { Components = { new LayoutElement { MinWidth = minW, PreferredWidth = prefW, FlexibleWidth = flexW, PreferredHeight = prefH } } };

    [Fact]
    public void A_row_gives_preferred_sizes_then_shares_the_rest_by_flexibility()
    {
        var row = UiScene.Box("row", 0, 0, 1000, 100, new RowLayout { Spacing = 10, Padding = new Edges(20, 5), ForceExpandHeight = true });
        row.Children.Add(Child("a", prefW: 100));
        row.Children.Add(Child("b", prefW: 100, flexW: 1));
        row.Children.Add(Child("c", prefW: 100, flexW: 3));
        UiScene.Show(row);
        // 1000 - 40 padding - 20 spacing = 940; 300 preferred; 640 over, a quarter to b.
        Assert.Equal(new Rect(20, 5, 100, 90), row.Children[0].LocalRect);
        // b gets 100 + 640 / 4 = 260 and starts at 20 + 100 + 10 = 130. c gets 100 + 480 = 580 and
        // ends at 980, exactly at the right padding.
        Assert.Equal(new Rect(130, 5, 260, 90), row.Children[1].LocalRect);
        Assert.Equal(new Rect(400, 5, 580, 90), row.Children[2].LocalRect);

        row.Size = new Vector2(250, 100);
        // The width left is 250 - 40 - 20 = 190, less than the 300 preferred, so flexibility plays
        // no part and the three equal children get 190 / 3 each.
        LayoutPass.Run();
        // Too narrow: between min (0) and preferred, evenly.
        Assert.Equal(190f / 3, row.Children[0].LocalRect.Width, 2);
    }

    [Fact]
    public void Alignment_places_leftover_space_and_uncontrolled_children_keep_their_size()
    {
        var column = UiScene.Box("column", 0, 0, 400, 600, new ColumnLayout
        {
            Spacing = 20,
            ChildAlignment = Alignment.Bottom,
            ControlChildWidth = false,
            ControlChildHeight = true,
        });
        column.Children.Add(new Element("a") { Size = new Vector2(100, 0), Components = { new LayoutElement { PreferredHeight = 50 } } });
        column.Children.Add(new Element("b") { Size = new Vector2(300, 0), Components = { new LayoutElement { PreferredHeight = 70 } } });
        var hidden = new Element("hidden") { Components = { new LayoutElement { PreferredHeight = 500 } } };
        // An inactive child must take neither height nor spacing. If its 500 counted, the other
        // two could not sit where the asserts expect them.
        hidden.SetActive(false);
        column.Children.Add(hidden);
        UiScene.Show(column);
        // The children take 50 + 20 + 70 = 140 of 600, so bottom alignment starts them at 460.
        // Across, each keeps its own width and is centred: (400 - 100) / 2 = 150.
        Assert.Equal(new Rect(150, 460, 100, 50), column.Children[0].LocalRect);
        Assert.Equal(new Rect(50, 530, 300, 70), column.Children[1].LocalRect);
    }

    [Fact]
    public void A_fitted_column_of_wrapped_labels_grows_with_its_text()
    {
        var first = new Label("short", 40) { Wrap = true };
        var second = new Label("one two three four five six seven eight nine ten", 40) { Wrap = true };
        var column = UiScene.Box("column", 0, 0, 300, 10,
            new ColumnLayout { Spacing = 10, Padding = new Edges(10) }, new ContentSizeFitter { Vertical = FitMode.PreferredSize });
        column.Children.Add(new Element("first") { Components = { first } });
        column.Children.Add(new Element("second") { Components = { second } });
        UiScene.Show(column);
        var h1 = column.Children[0].LocalRect.Height;
        var h2 = column.Children[1].LocalRect.Height;
        Assert.True(h2 > h1 * 3, $"wrapped text of {h2} against {h1}");
        // The 30 is 10 of padding above, 10 below and 10 of spacing. The box starts only 10 high,
        // so this height comes from the fitter.
        Assert.Equal(h1 + h2 + 30, column.LocalRect.Height, 1);
        Assert.Equal(280, column.Children[1].LocalRect.Width, 1);

        // Moving the column lays it out again but shapes no text.
        var shaped = Quelt.Engine.Text.TextLayout.Builds;
        column.Position += new Vector2(5, 0);
        LayoutPass.Run();
        column.Position += new Vector2(5, 0);
        LayoutPass.Run();
        Assert.Equal(shaped, Quelt.Engine.Text.TextLayout.Builds);

        second.Text = "short";
        LayoutPass.Run();
        // The shorter text must shrink the column too, which shows that the fitter follows its
        // content both ways.
        Assert.Equal(h1 * 2 + 30, column.LocalRect.Height, 1);
    }

    /// <summary>
    /// Cells are 100 with a gap of 10, so each step is 110. Axis 0 fills along a row first and axis
    /// 1 down a column. From the top right, the order is mirrored within the two-column block,
    /// which stays at the left of the 1000 px grid: the first cell is at 110, not 900.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 0, GridCorner.TopLeft, new[] { 0, 0, 110, 0, 0, 110, 110, 110, 0, 220 })]
    [InlineData(GridConstraint.FixedRowCount, 1, GridCorner.TopLeft, new[] { 0, 0, 0, 110, 110, 0, 110, 110, 220, 0 })]
    [InlineData(GridConstraint.FixedColumnCount, 0, GridCorner.TopRight, new[] { 110, 0, 0, 0, 110, 110, 0, 110, 110, 220 })]
    public void A_grid_fills_cells_in_the_stated_order(GridConstraint constraint, int axis, GridCorner corner, int[] xy)
    {
        var grid = UiScene.Box("grid", 0, 0, 1000, 1000, new GridLayout
        {
            CellSize = new Vector2(100, 100),
            Spacing = new Vector2(10, 10),
            Constraint = constraint,
            ConstraintCount = 2,
            StartAxis = axis,
            StartCorner = corner,
        });
        for (var i = 0; i < 5; i++) grid.Children.Add(new Element("cell" + i));
        UiScene.Show(grid);
        for (var i = 0; i < 5; i++)
            Assert.Equal(new Vector2(xy[i * 2], xy[i * 2 + 1]), grid.Children[i].LocalRect.TopLeft);
        Assert.Equal(new Vector2(100, 100), grid.Children[4].LocalRect.Size);
    }

    [Fact]
    public void Layout_runs_only_when_a_rectangle_may_change()
    {
        var label = new Label("x", 30);
        var row = UiScene.Box("row", 0, 0, 500, 100, new RowLayout());
        row.Children.Add(new Element("a") { Components = { label } });
        UiScene.Show(row);
        // This pass settles work left over from showing the scene, so the count read next is a
        // steady baseline.
        LayoutPass.Run();
        var runs = LayoutPass.Runs;
        label.Color = Color.Hex("#FF0000");
        GameLoop.Frame(1 / 60.0);
        LayoutPass.Run();
        // A colour cannot change a rectangle, so neither the frame nor the explicit call may count
        // as a run. The new text can, and adds exactly one.
        Assert.Equal(runs, LayoutPass.Runs);
        label.Text = "longer";
        LayoutPass.Run();
        Assert.Equal(runs + 1, LayoutPass.Runs);
        Assert.True(row.Children[0].LocalRect.Width > 60);
    }

    [Fact]
    public void A_deferred_layout_waits_for_the_hold_to_end_while_a_forced_one_still_runs()
    {
        var row = UiScene.Box("row", 0, 0, 500, 100, new RowLayout { Spacing = 10, ForceExpandHeight = true });
        row.Children.Add(Child("a", prefW: 100));
        UiScene.Show(row);
        var added = Child("b", prefW: 50);
        using (LayoutPass.Defer())
        {
            row.Children.Add(added);
            LayoutPass.Run();
            // Inside the hold an ordinary Run must leave the new child unplaced.
            Assert.NotEqual(new Rect(110, 0, 50, 100), added.LocalRect);
            added.Get<LayoutElement>()!.PreferredWidth = 70;
            LayoutPass.Run(force: true);
            Assert.Equal(new Rect(110, 0, 70, 100), added.LocalRect);
            // Set back to 50 after the forced pass placed it at 70, so the last assertion passes
            // only if the change made during the hold is remembered and laid out afterwards.
            added.Get<LayoutElement>()!.PreferredWidth = 50;
        }
        LayoutPass.Run();
        Assert.Equal(new Rect(110, 0, 50, 100), added.LocalRect);
    }

    [Fact]
    public void A_forced_rebuild_places_a_new_child_at_once()
    {
        var row = UiScene.Box("row", 0, 0, 500, 100, new RowLayout { Spacing = 10, ForceExpandHeight = true });
        row.Children.Add(Child("a", prefW: 100));
        UiScene.Show(row);
        var added = Child("b", prefW: 50);
        row.Children.Add(added);
        // Rebuild alone must place the child, with no Run or frame after it. World bounds are
        // checked as well, since they too must be current at once.
        LayoutPass.Rebuild(row);
        Assert.Equal(new Rect(110, 0, 50, 100), added.LocalRect);
        Assert.Equal(new Vector2(110, 0), added.WorldBounds.TopLeft);
    }
}
