using Quelt.Engine.Ui.Layout;
using SkiaSharp;
using Quelt.Engine.Rendering;

namespace Quelt.Engine.Ui;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>The side a fill grows from; for a radial fill, the side where the sweep starts.</summary>
public enum FillOrigin { Left, Right, Top, Bottom }

/// <summary>
/// Draws a sprite (or, without one, its colour) in the rectangle: stretched, sliced into nine parts that keep
/// their borders, or filled part way (horizontally, vertically or as a clock sweep). <see cref="Color"/> tints it.
/// The material value "_ShineLocation" (0..1) sweeps a bright band across the picture; outside 0..1 there is none.
/// "_ShineWidth" scales the band and "_WhitPowerFactor" (0..1) washes the picture towards white.
/// </summary>
public sealed class Image : Graphic, ILayoutSource
{
    public const string ShineLocation = "_ShineLocation";

    /// <summary>Material value (a multiple, 1 by default) of the shine band's width.</summary>
    public const string ShineWidth = "_ShineWidth";

    /// <summary>Material value 0..1 that washes the picture towards white.</summary>
    public const string WhitePower = "_WhitPowerFactor";

    static readonly SKPaint paint = new() { IsAntialias = true };
    static readonly SKPaint shinePaint = new() { IsAntialias = true, BlendMode = SKBlendMode.SrcATop };

    Sprite? sprite;
    ImageType type;
    FillMethod fillMethod = FillMethod.Radial360;
    FillOrigin fillOrigin = FillOrigin.Top;
    float fillAmount = 1f;
    bool clockwise = true, preserveAspect, cover;
    readonly Dictionary<string, float> floats = [];
    SKColorFilter? tint;
    Color tintFor = Color.White;
    SKPath? wedge;
    (Rect Rect, float Amount, FillOrigin Origin, bool Clockwise) wedgeFor;

    public Image() { }

    public Image(Sprite? sprite) => this.sprite = sprite;

    public Sprite? Sprite { get => sprite; set { if (sprite == value) return; sprite = value; SetDirty(); } }

    public ImageType Type { get => type; set { if (type == value) return; type = value; SetDirty(); } }

    public FillMethod FillMethod { get => fillMethod; set { if (fillMethod == value) return; fillMethod = value; SetDirty(); } }

    public FillOrigin FillOrigin { get => fillOrigin; set { if (fillOrigin == value) return; fillOrigin = value; SetDirty(); } }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount { get => fillAmount; set { value = Math.Clamp(value, 0, 1); if (fillAmount == value) return; fillAmount = value; SetDirty(); } }

    public bool FillClockwise { get => clockwise; set { if (clockwise == value) return; clockwise = value; SetDirty(); } }

    /// <summary>Fits the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get => preserveAspect; set { if (preserveAspect == value) return; preserveAspect = value; SetDirty(); } }

    /// <summary>
    /// Fills the whole rectangle at the picture's own proportions, cutting what overhangs evenly on both sides,
    /// as a backdrop does on a window of any shape. Wins over <see cref="PreserveAspect"/>.
    /// </summary>
    public bool Cover { get => cover; set { if (cover == value) return; cover = value; SetDirty(); } }

    /// <summary>
    /// With <see cref="Cover"/>, a rectangle wider than the picture shows the picture whole at the rectangle's height,
    /// in the middle, and fills each side with the picture's own edge mirrored, instead of enlarging the picture
    /// and cutting its top and bottom: what is drawn around the middle keeps its place there.
    /// </summary>
    public bool MirrorSides { get => mirrorSides; set { if (mirrorSides == value) return; mirrorSides = value; SetDirty(); } }

    bool mirrorSides;

    /// <summary>Scales a sliced sprite's borders.</summary>

    /// <summary>Corner radius when the image has no sprite and draws its colour.</summary>
    float radius;

    public float Radius { get => radius; set => Set(ref radius, value); }

    /// <summary>Sets a named material value, such as <see cref="ShineLocation"/>.</summary>
    public void SetFloat(string name, float value)
    {
        if (floats.TryGetValue(name, out var old) && old == value) return;
        floats[name] = value;
        SetDirty();
    }

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>The colour of the shine band.</summary>
    Color shineColor = new(1, 1, 1, 0.6f);

    public Color ShineColor { get => shineColor; set => Set(ref shineColor, value); }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var a = Color.A * alpha;
        if (a <= 0.002f || rect.Width <= 0 || rect.Height <= 0) return;
        var canvas = painter.Canvas;
        var shine = floats.TryGetValue(ShineLocation, out var at) && at > 0 && at < 1;
        var white = floats.TryGetValue(WhitePower, out var w) ? Math.Clamp(w, 0, 1) : 0;
        var layered = shine || white > 0;
        var dst = preserveAspect && !cover && sprite != null ? Fit(rect, sprite.Size) : rect;
        if (layered) canvas.SaveLayer();
        var clipped = type == ImageType.Filled && fillAmount < 1;
        if (clipped)
        {
            if (fillAmount <= 0) { if (layered) canvas.Restore(); return; }
            canvas.Save();
            Clip(canvas, dst);
        }
        Prepare(a);
        if (sprite == null)
        {
            if (Radius > 0) canvas.DrawRoundRect(Painter.ToSk(dst), Radius, Radius, paint);
            else canvas.DrawRect(Painter.ToSk(dst), paint);
        }
        else if (type == ImageType.Sliced) DrawSliced(canvas, sprite, dst);
        else if (cover && mirrorSides && dst.Width * sprite.Size.Y > dst.Height * sprite.Size.X) DrawMirrored(canvas, sprite, dst);
        else sprite.Draw(canvas, cover ? Covering(dst, sprite.Size) : new Rect(0, 0, sprite.Size.X, sprite.Size.Y), Painter.ToSk(dst), paint);
        paint.ColorFilter = null;
        if (clipped) canvas.Restore();
        if (white > 0)
        {
            shinePaint.Color = new SKColor(255, 255, 255, (byte)(white * 255));
            canvas.DrawRect(Painter.ToSk(dst), shinePaint);
        }
        if (shine) DrawShine(canvas, dst, at, alpha);
        if (layered) canvas.Restore();
    }

    void Prepare(float a)
    {
        if (sprite == null)
        {
            paint.Color = Painter.ToSk(Color.WithAlpha(a));
            paint.ColorFilter = null;
            return;
        }
        paint.Color = new SKColor(255, 255, 255, (byte)(Math.Clamp(a, 0, 1) * 255 + 0.5f));
        var rgb = Color.WithAlpha(1);
        if (rgb == Color.White) { paint.ColorFilter = null; return; }
        if (tint == null || tintFor != rgb)
        {
            tint?.Dispose();
            tint = SKColorFilter.CreateBlendMode(Painter.ToSk(rgb), SKBlendMode.Modulate);
            tintFor = rgb;
        }
        paint.ColorFilter = tint;
    }

    // The picture whole in the middle at the rectangle's height; each side shows the picture's edge as in a mirror
    // standing at the seam, so the scenery runs on without a break.
    void DrawMirrored(SKCanvas canvas, Sprite s, Rect dst)
    {
        var k = dst.Height / s.Size.Y;
        var width = s.Size.X * k;
        var left = dst.X + (dst.Width - width) / 2;
        var side = MathF.Min(left - dst.X, width);
        s.Draw(canvas, new Rect(0, 0, s.Size.X, s.Size.Y), new SKRect(left, dst.Y, left + width, dst.Bottom), paint);
        if (side <= 0) return;
        var strip = side / k;
        foreach (var (seam, from) in new[] { (left, 0f), (left + width, s.Size.X - strip) })
        {
            canvas.Save();
            canvas.Translate(seam, 0);
            canvas.Scale(-1, 1);
            // Left of the left seam the picture's first strip, right of the right seam its last one, each flipped.
            var (x0, x1) = seam == left ? (0f, side) : (-side, 0f);
            s.Draw(canvas, new Rect(from, 0, strip, s.Size.Y), new SKRect(x0, dst.Y, x1, dst.Bottom), paint);
            canvas.Restore();
        }
    }

    /// <summary>The part of a picture of the given size that covers the rectangle at the picture's proportions.</summary>
    public static Rect Covering(Rect rect, System.Numerics.Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return new Rect(0, 0, size.X, size.Y);
        var k = MathF.Max(rect.Width / size.X, rect.Height / size.Y);
        var (w, h) = (rect.Width / k, rect.Height / k);
        return new Rect((size.X - w) / 2, (size.Y - h) / 2, w, h);
    }

    static Rect Fit(Rect rect, System.Numerics.Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return rect;
        var k = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        return Rect.FromCenter(rect.Center, size.X * k, size.Y * k);
    }

    void DrawSliced(SKCanvas canvas, Sprite s, Rect dst)
    {
        var b = s.Border;
        // Shrink the borders together when the rectangle is smaller than they are.
        var k = MathF.Min(1, MathF.Min(dst.Width / MathF.Max(0.01f, b.Left + b.Right), dst.Height / MathF.Max(0.01f, b.Top + b.Bottom)));
        Span<float> sx = [0, b.Left, s.Size.X - b.Right, s.Size.X];
        Span<float> sy = [0, b.Top, s.Size.Y - b.Bottom, s.Size.Y];
        Span<float> dx = [dst.X, dst.X + b.Left * k, dst.Right - b.Right * k, dst.Right];
        Span<float> dy = [dst.Y, dst.Y + b.Top * k, dst.Bottom - b.Bottom * k, dst.Bottom];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var area = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var to = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                if (area.Width > 0 && area.Height > 0 && to.Width > 0 && to.Height > 0) s.Draw(canvas, area, to, paint, k);
            }
    }

    void Clip(SKCanvas canvas, Rect r)
    {
        var f = fillAmount;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(fillOrigin == FillOrigin.Right
                    ? new SKRect(r.Right - r.Width * f, r.Y, r.Right, r.Bottom)
                    : new SKRect(r.X, r.Y, r.X + r.Width * f, r.Bottom));
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(fillOrigin == FillOrigin.Top
                    ? new SKRect(r.X, r.Y, r.Right, r.Y + r.Height * f)
                    : new SKRect(r.X, r.Bottom - r.Height * f, r.Right, r.Bottom));
                break;
            default:
                canvas.ClipPath(Wedge(r), SKClipOperation.Intersect, true);
                break;
        }
    }

    /// <summary>The swept part of a radial fill, remade only when the rectangle or the amount changes.</summary>
    SKPath Wedge(Rect r)
    {
        var key = (r, fillAmount, fillOrigin, clockwise);
        if (wedge != null && wedgeFor == key) return wedge;
        wedge?.Dispose();
        var start = fillOrigin switch { FillOrigin.Top => -90f, FillOrigin.Right => 0f, FillOrigin.Bottom => 90f, _ => 180f };
        var sweep = 360f * fillAmount * (clockwise ? 1 : -1);
        var radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
        var c = r.Center;
        using var builder = new SKPathBuilder();
        builder.MoveTo(c.X, c.Y);
        builder.ArcTo(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), start, sweep, false);
        builder.Close();
        wedge = builder.Detach();
        wedgeFor = key;
        return wedge;
    }

    void DrawShine(SKCanvas canvas, Rect r, float at, float alpha)
    {
        const float slant = 0.45f;
        var band = MathF.Max(8, r.Width * 0.22f * (floats.TryGetValue(ShineWidth, out var k) && k > 0 ? k : 1));
        var reach = band + slant * r.Height;
        var middle = r.X - reach + (r.Width + reach * 2) * at + slant * r.Center.Y;
        shinePaint.Color = Painter.ToSk(ShineColor.WithAlpha(ShineColor.A * alpha));
        canvas.Save();
        canvas.Skew(-slant, 0);
        canvas.DrawRect(new SKRect(middle - band / 2, r.Y, middle + band / 2, r.Bottom), shinePaint);
        canvas.Restore();
    }

    /// <summary>A layout's preferred size for an image is its sprite's natural size.</summary>
    public LayoutSizes Measure(int axis, float crossSize)
    {
        if (sprite == null) return new LayoutSizes(0, 0, -1);
        var natural = axis == 0 ? sprite.Size.X : sprite.Size.Y;
        if (axis == 1 && preserveAspect && crossSize > 0 && sprite.Size.X > 0) natural = crossSize * sprite.Size.Y / sprite.Size.X;
        return new LayoutSizes(0, natural, -1);
    }

    protected internal override void OnDestroy()
    {
        tint?.Dispose();
        wedge?.Dispose();
        tint = null;
        wedge = null;
    }
}
