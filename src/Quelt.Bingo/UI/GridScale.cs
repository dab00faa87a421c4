/*
 * Lays out an element's active children as a grid, scaling each so that content of
 * originalCellSize fills a cell of cellSize. Arrange works in one pass: it settles the column and
 * row counts, measures the block they form, then places each child by its index. The enums choose
 * the first cell's corner, the filling direction and which count is fixed. No result is kept
 * between calls.
 */
using Quelt.Engine.Ui.Layout;
using System.Numerics;

namespace Quelt.Bingo.UI;

public enum GridCorner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }

public enum GridAxis { Horizontal = 0, Vertical = 1 }

public enum GridConstraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

/// <summary>
/// A grid that scales its cells instead of resizing them: children keep their content size
/// (<see cref="originalCellSize"/>) and are scaled and spaced like cells of <see cref="cellSize"/>.
/// </summary>
public sealed class GridScale : Component, ILayoutGroup
{
    public float paddingLeft, paddingRight, paddingTop, paddingBottom;
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public GridCorner startCorner;
    public GridAxis startAxis;
    public Vector2 childAlignment;
    public GridConstraint constraint;
    public int constraintCount = 2;
    /// <summary>
    /// Both parts must be non-zero, since they divide cellSize: a cell of 50 over 100 gives a scale
    /// of 0.5.
    /// </summary>
    public Vector2 originalCellSize = new(100, 100);

    public float ScaleSize_X => cellSize.X / originalCellSize.X;

    public float ScaleSize_Y => cellSize.Y / originalCellSize.Y;

    public void Arrange(Element owner, Vector2 size)
    {
        var children = owner.Children.Where(c => c.ActiveSelf).ToList();
        var n = children.Count;
        // The Clamp calls below need n to be at least 1; a maximum of 0 under their minimum of 1
        // would throw.
        if (n == 0) return;
        foreach (var c in children) c.Scale = new Vector2(ScaleSize_X, ScaleSize_Y);

        int columns, rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                // A part-filled row counts: 7 children in 3 columns give 2.33, so 3 rows. The
                // 0.001 keeps float error from adding a row to an exact quotient.
                rows = (int)Math.Ceiling(n / (float)constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                columns = (int)Math.Ceiling(n / (float)constraintCount - 0.001f);
                break;
            default:
                // The last cell has no gap after it, so one spacing is added to the width: 320
                // with cells of 100 and gaps of 10 gives 330 / 110 = 3 columns.
                columns = cellSize.X + spacing.X <= 0 ? int.MaxValue
                    : Math.Max(1, (int)Math.Floor((size.X - paddingLeft - paddingRight + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                rows = cellSize.Y + spacing.Y <= 0 ? int.MaxValue
                    : Math.Max(1, (int)Math.Floor((size.Y - paddingTop - paddingBottom + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                break;
        }
        int perLine, actualColumns, actualRows;
        if (startAxis == GridAxis.Horizontal)
        {
            perLine = columns;
            actualColumns = Math.Clamp(columns, 1, n);
            actualRows = Math.Clamp(rows, 1, (int)Math.Ceiling(n / (float)columns));
        }
        else
        {
            perLine = rows;
            actualRows = Math.Clamp(rows, 1, n);
            actualColumns = Math.Clamp(columns, 1, (int)Math.Ceiling(n / (float)rows));
        }
        var required = new Vector2(actualColumns * cellSize.X + (actualColumns - 1) * spacing.X, actualRows * cellSize.Y + (actualRows - 1) * spacing.Y);
        var startX = paddingLeft + (size.X - paddingLeft - paddingRight - required.X) * childAlignment.X;
        var startY = paddingTop + (size.Y - paddingTop - paddingBottom - required.Y) * childAlignment.Y;
        for (var i = 0; i < n; i++)
        {
            int column = startAxis == GridAxis.Horizontal ? i % perLine : i / perLine;
            int row = startAxis == GridAxis.Horizontal ? i / perLine : i % perLine;
            // Counting back from the far edge keeps a part-filled line against the start corner:
            // in 3 columns, index 0 goes to column 2.
            if (startCorner is GridCorner.UpperRight or GridCorner.LowerRight) column = actualColumns - 1 - column;
            if (startCorner is GridCorner.LowerLeft or GridCorner.LowerRight) row = actualRows - 1 - row;
            var c = children[i];
            c.AnchorMin = c.AnchorMax = Vector2.Zero;
            c.Size = originalCellSize;
            var inset = new Vector2(startX + (cellSize.X + spacing.X) * column, startY + (cellSize.Y + spacing.Y) * row);
            // The scaled child covers cellSize, so its pivot is offset by that and not by
            // originalCellSize.
            c.Position = inset + c.Pivot * cellSize;
        }
    }
}
