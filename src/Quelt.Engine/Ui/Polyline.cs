/*
 * Strokes a list of points as one line, keeping the built path between paints. Changing the points
 * only updates the list, raises a flag and calls SetDirty; Paint builds the path when it next runs
 * with two or more points. The instances share one paint object, so Paint sets its width and color
 * just before drawing.
 */
using System.Numerics;
using SkiaSharp;

namespace Quelt.Engine.Ui;

/// <summary>
/// A stroked line through points in the element's own space (or, with <see cref="Normalized"/>, in fractions of
/// its rectangle), with round joins and caps. The path is rebuilt only when the points or the rectangle change.
/// </summary>
public sealed class Polyline : Graphic
{
    static readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    readonly List<Vector2> points = [];
    SKPath? path;
    /// <summary>
    /// Rectangle the path was built for, compared only when Normalized, as other points don't
    /// depend on it.
    /// </summary>
    Rect pathFor;
    bool changed = true;

    public Polyline() => RaycastTarget = false;

    float width = 6;

    public float Width { get => width; set => Set(ref width, value); }

    bool closed;

    public bool Closed { get => closed; set => Set(ref closed, value); }

    bool normalized;

    public bool Normalized { get => normalized; set => Set(ref normalized, value); }

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>
    /// The list is emptied before it is refilled, so the argument must not be Points, which is that
    /// same list.
    /// </summary>
    public void SetPoints(IEnumerable<Vector2> list)
    {
        points.Clear();
        points.AddRange(list);
        changed = true;
        SetDirty();
    }

    public void Add(Vector2 point)
    {
        points.Add(point);
        changed = true;
        SetDirty();
    }

    public void Clear() => SetPoints([]);

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        // Returning here leaves changed set, so the path is built once a second point arrives.
        if (points.Count < 2) return;
        if (changed || path == null || (Normalized && pathFor != rect))
        {
            path?.Dispose();
            using var builder = new SKPathBuilder();
            for (var i = 0; i < points.Count; i++)
            {
                // With rect.X 10 and Width 200, a normalized x of 0.25 lands at 60.
                var p = Normalized ? new Vector2(rect.X + points[i].X * rect.Width, rect.Y + points[i].Y * rect.Height) : points[i];
                if (i == 0) builder.MoveTo(p.X, p.Y); else builder.LineTo(p.X, p.Y);
            }
            if (Closed) builder.Close();
            path = builder.Detach();
            pathFor = rect;
            changed = false;
        }
        paint.StrokeWidth = Width;
        paint.Color = Painter.ToSk(Color.WithAlpha(Color.A * alpha));
        painter.Canvas.DrawPath(path, paint);
    }

    protected internal override void OnDestroy()
    {
        path?.Dispose();
        // Null makes any later Paint build a new path instead of drawing the disposed one.
        path = null;
    }
}
