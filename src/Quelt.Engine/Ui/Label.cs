using System.Numerics;
using Quelt.Engine.Ui.Layout;
using SkiaSharp;
using Quelt.Engine.Rendering;
using Quelt.Engine.Text;

namespace Quelt.Engine.Ui;

/// <summary>
/// Text in the element's rectangle, in the engine's rounded face. Supports markup (see <see cref="RichText"/>),
/// wrapping, best fit between <see cref="MinSize"/> and <see cref="MaxSize"/>, outline and shadow through a
/// <see cref="TextMaterial"/> (its own <see cref="Look"/> or a registered one named by <see cref="Material"/>).
/// Shaping runs only when the text, size or width change; drawing an unchanged label allocates nothing.
/// </summary>
public sealed class Label : Graphic, ILayoutSource
{
    static readonly SKPaint fillPaint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    static readonly SKPaint strokePaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    static readonly SKPaint spritePaint = new() { IsAntialias = true };
    static readonly Dictionary<int, SKMaskFilter> blurs = [];

    string text = "";
    float size = 36;
    FontWeight weight = FontWeight.Black;
    TextAnchor align = TextAnchor.Center;
    bool wrap, rich = true, bestFit, showEnd, balanced;
    float lineSpacing = 1f, minSize = 10, maxSize, sizeCap, freeFit;
    TextLayoutKey? freeFitKey;
    Vector2 freeFitRect;
    string? material;
    TextMaterial? look;
    TextLayout? layout, widthMeasure, heightMeasure;
    float fittedSize;

    public Label() => RaycastTarget = false;

    public Label(string text, float size = 36) : this()
    {
        this.text = text;
        this.size = size;
    }

    public string Text { get => text; set { value ??= ""; if (text == value) return; text = value; Changed(); } }

    /// <summary>The font size in layout units; with best fit, the largest size tried.</summary>
    public float Size { get => size; set { if (size == value) return; size = value; Changed(); } }

    public FontWeight Weight { get => weight; set { if (weight == value) return; weight = value; Changed(); } }

    public TextAnchor Align { get => align; set { if (align == value) return; align = value; Changed(); } }

    /// <summary>Breaks lines at spaces to stay within the rectangle's width.</summary>
    public bool Wrap { get => wrap; set { if (wrap == value) return; wrap = value; Changed(); } }

    /// <summary>
    /// With wrapping, where the last word would hang alone on its line, lines of even length: as many as the width
    /// needs, each made no longer than it must be. Other texts break as they would.
    /// </summary>
    public bool Balanced { get => balanced; set { if (balanced == value) return; balanced = value; Changed(); } }

    /// <summary>Reads markup tags; when false the text shows as written.</summary>
    public bool Rich { get => rich; set { if (rich == value) return; rich = value; Changed(); } }

    /// <summary>A multiple of the face's natural line height.</summary>
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing == value) return; lineSpacing = value; Changed(); } }

    /// <summary>Shrinks the text, down to <see cref="MinSize"/>, until it fits the rectangle.</summary>
    public bool BestFit { get => bestFit; set { if (bestFit == value) return; bestFit = value; Changed(); } }

    public float MinSize { get => minSize; set { if (minSize == value) return; minSize = value; Changed(); } }

    /// <summary>
    /// With best fit, a plain one-line text too wide for the rectangle even at <see cref="MinSize"/> shows its end
    /// after an ellipsis, as a text field keeps its caret in view; <see cref="Text"/> keeps the whole.
    /// </summary>
    public bool ShowEnd { get => showEnd; set { if (showEnd == value) return; showEnd = value; Changed(); } }

    /// <summary>The largest best-fit size; 0 means <see cref="Size"/>.</summary>
    public float MaxSize { get => maxSize; set { if (maxSize == value) return; maxSize = value; Changed(); } }

    /// <summary>
    /// With best fit, a size the text never exceeds (0 for none), so that labels side by side can show one size:
    /// see <see cref="SharedTextSize"/>.
    /// </summary>
    public float SizeCap { get => sizeCap; set { if (sizeCap == value) return; sizeCap = value; Changed(); } }

    /// <summary>The size best fit picks for the current rectangle when no cap holds it down.</summary>
    public float FreeFitSize
    {
        get
        {
            var rect = RectSize;
            var key = new TextLayoutKey(text, rich, TopSize, weight, rect.X, wrap, lineSpacing, align, balanced);
            if (freeFitKey == key && freeFitRect == rect) return freeFit;
            if (bestFit)
            {
                using var fitted = Fit(key, rect);
                freeFit = fitted.Key.Size;
            }
            else freeFit = size;
            (freeFitKey, freeFitRect) = (key, rect);
            return freeFit;
        }
    }

    /// <summary>The size shown when the text has room: <see cref="MaxSize"/> with best fit, else <see cref="Size"/>.</summary>
    public float TopSize => bestFit && maxSize > 0 ? maxSize : size;

    /// <summary>The name of a registered <see cref="TextMaterial"/>; used where no tag names another.</summary>
    public string? Material { get => material; set { if (material == value) return; material = value; SetDirty(); } }

    /// <summary>This label's own outline and shadow, used when <see cref="Material"/> names nothing registered.</summary>
    public TextMaterial? Look { get => look; set { if (look == value) return; look = value; SetDirty(); } }

    /// <summary>Raised after the text was laid out anew, for views that place things by character positions.</summary>
    public event Action<Label>? Relaid;

    /// <summary>Takes a style's size, weight, colour and look in one step.</summary>
    public Label Apply(TextStyle style)
    {
        Size = style.Size;
        Weight = style.Weight;
        if (style.Color is { } c) Color = c;
        if (style.Material != null) Material = style.Material;
        if (style.Look != null) Look = style.Look;
        if (style.MinSize > 0) MinSize = style.MinSize;
        LineSpacing = style.LineSpacing;
        return this;
    }

    void Changed()
    {
        SetDirty();
        Element?.MarkDirty(DirtyFlags.Layout);
    }

    Vector2 RectSize => Element?.LocalRect.Size ?? Vector2.Zero;

    /// <summary>The size the text is drawn at now (after best fit).</summary>
    public float ShownSize { get { EnsureLayout(RectSize); return fittedSize; } }

    /// <summary>The current layout for the element's rectangle: lines, character boxes and the shown text.</summary>
    public TextLayout Layout { get { EnsureLayout(RectSize); return layout!; } }

    /// <summary>A shown character's box in the element's own space.</summary>
    public Rect CharacterRect(int index)
    {
        var l = Layout;
        if (l.Characters.Count == 0) return new Rect(StartX(l), BlockTop(l), 0, l.Height);
        index = Math.Clamp(index, 0, l.Characters.Count - 1);
        var r = l.Characters[index];
        return r.Offset(0, BlockTop(l));
    }

    /// <summary>Where a caret after <paramref name="count"/> shown characters stands, in the element's space.</summary>
    public Vector2 CaretPosition(int count)
    {
        var l = Layout;
        if (count <= 0 || l.Characters.Count == 0)
            return new Vector2(l.Lines.Count > 0 ? l.Lines[0].X : StartX(l), BlockTop(l));
        var r = l.Characters[Math.Min(count, l.Characters.Count) - 1];
        return new Vector2(r.Right, r.Y + BlockTop(l));
    }

    public int LineCount => Layout.Lines.Count;

    public float LineHeight(int line) => Layout.Lines[Math.Clamp(line, 0, Layout.Lines.Count - 1)].Height;

    /// <summary>The shown text's width and height at the current settings.</summary>
    public Vector2 TextSize { get { var l = Layout; return new Vector2(l.Width, l.Height); } }

    float StartX(TextLayout l) => TextLayout.Column(align) switch { 1 => RectSize.X / 2, 2 => RectSize.X, _ => 0 };

    float BlockTop(TextLayout l) => TextLayout.Row(align) switch { 1 => (RectSize.Y - l.Height) / 2, 2 => RectSize.Y - l.Height, _ => 0 };

    /// <summary>The width and height the text wants; the height at a given width when wrapping.</summary>
    public LayoutSizes Measure(int axis, float crossSize)
    {
        var top = maxSize > 0 && bestFit ? maxSize : size;
        if (axis == 0)
        {
            var free = Measured(ref widthMeasure, new TextLayoutKey(text, rich, top, weight, 0, false, lineSpacing, TextAnchor.TopLeft));
            return new LayoutSizes(0, MathF.Ceiling(free.Width), 0);
        }
        var key = new TextLayoutKey(text, rich, top, weight, crossSize, wrap && crossSize > 0, lineSpacing, TextAnchor.TopLeft);
        return new LayoutSizes(0, MathF.Ceiling(Measured(ref heightMeasure, key).Height), 0);
    }

    // Widths and heights are asked for in turns, so each keeps its own last answer.
    static TextLayout Measured(ref TextLayout? cache, TextLayoutKey key)
    {
        if (cache?.Key == key) return cache;
        cache?.Dispose();
        return cache = TextLayout.Build(key);
    }

    void EnsureLayout(Vector2 rect)
    {
        var top = bestFit && sizeCap > 0 ? MathF.Min(TopSize, MathF.Max(sizeCap, minSize)) : TopSize;
        var key = new TextLayoutKey(text, rich, top, weight, rect.X, wrap, lineSpacing, align, balanced);
        if (layout != null && laidOut == key && (!bestFit || fittedFor == rect && fittedTop == top)) return;
        layout?.Dispose();
        layout = bestFit ? Fit(key, rect) : TextLayout.Build(key);
        laidOut = key;
        fittedSize = layout.Key.Size;
        fittedFor = rect;
        fittedTop = top;
        Relaid?.Invoke(this);
    }

    Vector2 fittedFor;
    float fittedTop;

    // What the current layout was built for: its own key may hold a smaller size, or only the text's end.
    TextLayoutKey laidOut;

    // The largest whole size that fits, by halving the range; a size that keeps every word whole is preferred to a
    // larger one that has to break a word between its letters.
    TextLayout Fit(TextLayoutKey key, Vector2 rect)
    {
        bool Fits(TextLayout l) => l.Height <= rect.Y + 0.5f && l.Width <= rect.X + 0.5f;
        bool FitsWhole(TextLayout l) => Fits(l) && !l.BrokeWord;
        var best = TextLayout.Build(key);
        if (FitsWhole(best) || key.Size <= minSize) return best;
        best.Dispose();
        return Largest(key, FitsWhole) ?? Largest(key, Fits) ?? Least(key with { Size = minSize }, rect.X);
    }

    const string Ellipsis = "\u2026";

    // The text at the smallest size; with ShowEnd, a plain line too wide for it shows its longest end that fits.
    TextLayout Least(TextLayoutKey key, float width)
    {
        var least = TextLayout.Build(key);
        if (!showEnd || key.Rich || key.Wrap || least.Width <= width + 0.5f || key.Text.Length == 0) return least;
        least.Dispose();
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(key.Text);
        TextLayout? found = null;
        int lo = 1, hi = starts.Length - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var attempt = TextLayout.Build(key with { Text = Ellipsis + key.Text[starts[mid]..] });
            if (attempt.Width <= width + 0.5f) { found?.Dispose(); found = attempt; hi = mid - 1; }
            else { attempt.Dispose(); lo = mid + 1; }
        }
        return found ?? TextLayout.Build(key with { Text = Ellipsis + key.Text[starts[^1]..] });
    }

    TextLayout? Largest(TextLayoutKey key, Func<TextLayout, bool> fits)
    {
        int lo = (int)MathF.Ceiling(minSize), hi = (int)key.Size - 1;
        TextLayout? found = null;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var attempt = TextLayout.Build(key with { Size = mid });
            if (fits(attempt)) { found?.Dispose(); found = attempt; lo = mid + 1; }
            else { attempt.Dispose(); hi = mid - 1; }
        }
        return found;
    }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        if (text.Length == 0) return;
        EnsureLayout(rect.Size);
        var l = layout!;
        if (l.Pieces.Count == 0) return;
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(rect.X, rect.Y + BlockTop(l));
        var fade = Color.A * alpha;
        var baseLook = TextMaterials.Find(material) ?? look ?? TextMaterial.Plain;
        for (var pass = 0; pass < 3; pass++)
            foreach (var piece in l.Pieces)
                DrawPiece(canvas, piece, pass, piece.Style.Material is { } m ? TextMaterials.Find(m) ?? baseLook : baseLook, fade);
        canvas.Restore();
    }

    void DrawPiece(SKCanvas canvas, TextLayout.Piece piece, int pass, TextMaterial mat, float fade)
    {
        if (piece.Sprite != null)
        {
            if (pass != 2) return;
            spritePaint.Color = new SKColor(255, 255, 255, (byte)(Math.Clamp(fade, 0, 1) * 255));
            var r = piece.SpriteRect;
            var s = piece.Sprite;
            var aspect = s.Size.Y > 0 ? s.Size.X / s.Size.Y : 1;
            var w = MathF.Min(r.Width, r.Height * aspect);
            var dst = new SKRect(r.X + (r.Width - w) / 2, r.Y, r.X + (r.Width + w) / 2, r.Bottom);
            s.Draw(canvas, new Rect(0, 0, s.Size.X, s.Size.Y), dst, spritePaint);
            return;
        }
        if (piece.Blob == null) return;
        switch (pass)
        {
            case 0 when mat.HasShadow:
                fillPaint.Color = Painter.ToSk(mat.Shadow.WithAlpha(mat.Shadow.A * fade));
                fillPaint.MaskFilter = mat.ShadowBlur > 0 ? Blur(mat.ShadowBlur * piece.FontSize) : null;
                var dx = mat.ShadowOffset.X * piece.FontSize;
                var dy = mat.ShadowOffset.Y * piece.FontSize;
                if (mat.HasOutline)
                {
                    strokePaint.Color = fillPaint.Color;
                    strokePaint.StrokeWidth = mat.OutlineWidth * piece.FontSize * 2;
                    strokePaint.MaskFilter = fillPaint.MaskFilter;
                    canvas.DrawText(piece.Blob, dx, dy, strokePaint);
                    strokePaint.MaskFilter = null;
                }
                canvas.DrawText(piece.Blob, dx, dy, fillPaint);
                fillPaint.MaskFilter = null;
                break;
            case 1 when mat.HasOutline:
                strokePaint.Color = Painter.ToSk(mat.Outline.WithAlpha(mat.Outline.A * fade));
                strokePaint.StrokeWidth = mat.OutlineWidth * piece.FontSize * 2;
                canvas.DrawText(piece.Blob, 0, 0, strokePaint);
                break;
            case 2:
                var own = piece.Style.Color ?? mat.Face;
                fillPaint.Color = Painter.ToSk((own ?? Color).WithAlpha((own?.A ?? 1f) * fade));
                canvas.DrawText(piece.Blob, 0, 0, fillPaint);
                break;
        }
    }

    static SKMaskFilter Blur(float radius)
    {
        var key = (int)MathF.Round(radius * 4);
        if (!blurs.TryGetValue(key, out var f)) blurs[key] = f = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.1f, key / 8f));
        return f;
    }

    protected internal override void OnDestroy()
    {
        layout?.Dispose();
        widthMeasure?.Dispose();
        heightMeasure?.Dispose();
        layout = widthMeasure = heightMeasure = null;
    }
}
