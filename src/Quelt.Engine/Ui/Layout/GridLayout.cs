/*
 * Places children in equal-sized cells and reports how much room the block of cells needs. Measure
 * and Arrange both take their column and row counts from Shape, then turn them into sizes or
 * positions using the cell size, spacing and padding. Arrange gives each member the cell size, so
 * a child's own preferred size plays no part. Setters go through Set, which asks for a new layout
 * when a value really changes.
 */
using System.Numerics;

namespace Quelt.Engine.Ui.Layout;

public enum GridCorner { TopLeft, TopRight, BottomLeft, BottomRight }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Children in cells of <see cref="CellSize"/>, <see cref="Spacing"/> apart. Cells fill from <see cref="StartCorner"/>
/// along <see cref="StartAxis"/> (0 = rows first, 1 = columns first). The number of columns (or rows) is fixed by
/// <see cref="Constraint"/>, or as many as fit the width. The block of cells is placed by the child alignment.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    Vector2 cellSize = new(100, 100), spacing;
    GridCorner startCorner;
    int startAxis;
    GridConstraint constraint;
    int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }
    public GridCorner StartCorner { get => startCorner; set => Set(ref startCorner, value); }

    /// <summary>0 fills a row before the next; 1 fills a column before the next.</summary>
    public int StartAxis { get => startAxis; set => Set(ref startAxis, value); }

    public GridConstraint Constraint { get => constraint; set => Set(ref constraint, value); }
    /// <summary>
    /// Kept at 1 or more because Shape divides by it.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set => Set(ref constraintCount, Math.Max(1, value)); }

    (int Columns, int Rows) Shape(int n, float width, float height)
    {
        if (n == 0) return (0, 0);
        int cols, rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Min(constraintCount, n);
                // Division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows, the last
                // partly filled.
                rows = (n + constraintCount - 1) / constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Min(constraintCount, n);
                cols = (n + constraintCount - 1) / constraintCount;
                break;
            default:
                if (startAxis == 0 || height <= 0)
                {
                    // A row of cells has one gap fewer than cells, so one spacing is added before
                    // dividing: without padding, width 320, cells of 100 and spacing 10 give 330 /
                    // 110 = 3 columns. The 0.001 keeps a rounding error from losing a column that
                    // just fits, and one column remains however narrow the width.
                    cols = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                    cols = Math.Min(cols, n);
                    rows = (n + cols - 1) / cols;
                }
                else
                {
                    rows = Math.Max(1, (int)MathF.Floor((height - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                    rows = Math.Min(rows, n);
                    cols = (n + rows - 1) / rows;
                }
                break;
        }
        return (cols, rows);
    }

    public override LayoutSizes Measure(int axis, float crossSize)
    {
        var n = Members(Element!).Count;
        var width = axis == 1 ? crossSize : (Element?.LocalRect.Width ?? 0);
        var (cols, rows) = Shape(n, width > 0 ? width : float.MaxValue / 4, 0);
        if (axis == 0)
        {
            // A fixed column count can't give up columns, so its minimum is the full width; the
            // other modes go down to one column.
            var min = constraint == GridConstraint.FixedColumnCount ? cols : 1;
            return new LayoutSizes(Padding.Horizontal + min * cellSize.X + (min - 1) * spacing.X,
                Padding.Horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X, 0);
        }
        var h = Padding.Vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        return new LayoutSizes(h, h, 0);
    }

    public override void Arrange(Element owner, Vector2 size)
    {
        var members = Members(owner);
        var (cols, rows) = Shape(members.Count, size.X, size.Y);
        if (cols == 0) return;
        var blockW = cols * cellSize.X + (cols - 1) * spacing.X;
        var blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        // Alignment shares out the free width: unpadded, 400 wide with a centred block of 320
        // starts at 80 * 0.5 = 40. A block too wide leaves a negative remainder, so when centred
        // it sticks out equally on both sides.
        var x0 = Padding.Left + (size.X - Padding.Horizontal - blockW) * AlignX;
        var y0 = Padding.Top + (size.Y - Padding.Vertical - blockH) * AlignY;
        var fromRight = startCorner is GridCorner.TopRight or GridCorner.BottomRight;
        var fromBottom = startCorner is GridCorner.BottomLeft or GridCorner.BottomRight;
        for (var i = 0; i < members.Count; i++)
        {
            int col, row;
            if (startAxis == 0) { col = i % cols; row = i / cols; }
            else { row = i % rows; col = i / rows; }
            // Mirrored after the cell is worked out, so a part-filled row gathers at the starting
            // side: of 3 columns, 0 becomes 2.
            if (fromRight) col = cols - 1 - col;
            if (fromBottom) row = rows - 1 - row;
            Place(members[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }
}
