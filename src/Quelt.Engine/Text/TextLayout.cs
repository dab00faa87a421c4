using SkiaSharp;
using Quelt.Engine.Rendering;

namespace Quelt.Engine.Text;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>Everything that decides where glyphs go. Two equal keys give the same layout.</summary>
/// <param name="Balanced">With wrapping, where the last word would hang alone on its line, lines of even length: as
/// many as the width needs, each no longer than it must be.</param>
public readonly record struct TextLayoutKey(string Text, bool Rich, float Size, FontWeight Weight, float Width,
    bool Wrap, float LineSpacing, TextAnchor Align, bool Balanced = false);

/// <summary>One line of laid-out text, in the block's space (0,0 top left of the first line).</summary>
public readonly record struct TextLine(int FirstCharacter, int CharacterCount, float X, float Top, float Height, float Baseline, float Width);

/// <summary>
/// Text broken into lines and turned into ready glyph runs, once. A label keeps one and builds a new one only when
/// its text, size or width changes; drawing reuses the runs, so an unchanged label costs no shaping.
/// </summary>
public sealed class TextLayout : IDisposable
{
    /// <summary>How many layouts were built, for tests that check shaping is not repeated.</summary>
    public static long Builds { get; private set; }

    internal readonly List<Piece> Pieces = [];
    readonly List<Rect> characters = [];
    readonly List<TextLine> lines = [];
    readonly List<SKFont> fonts = [];

    public TextLayoutKey Key { get; }
    public float Width { get; private set; }
    public float Height { get; private set; }
    public string PlainText { get; private set; } = "";
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Whether wrapping had to break a word between two letters, for want of a space or hyphen to break at.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>The size of the smallest glyph run shown (markup can shrink part of a text), or 0 with no glyphs.</summary>
    public float SmallestRunSize => Pieces.Where(p => p.Blob != null).Select(p => p.FontSize).DefaultIfEmpty(0).Min();

    /// <summary>Each shown character's box (advance by line height), in the block's space.</summary>
    public IReadOnlyList<Rect> Characters => characters;

    /// <summary>A run of glyphs with one look, or one inline sprite.</summary>
    internal sealed class Piece
    {
        public SKTextBlob? Blob;
        public RunStyle Style;
        public float FontSize;
        public Sprite? Sprite;
        public Rect SpriteRect;
    }

    struct Item
    {
        public int Codepoint;
        public ushort Glyph;
        public float Advance;
        public int Run;
        public bool Breakable => Codepoint is ' ' or '\t' or '\u200B';
    }

    TextLayout(TextLayoutKey key) => Key = key;

    public static TextLayout Build(TextLayoutKey key)
    {
        using var measured = FrameProfile.Measure(FrameCost.Text);
        Builds++;
        var layout = new TextLayout(key);
        layout.Shape();
        return layout;
    }

    void Shape()
    {
        var runs = RichText.Parse(Key.Text, Key.Rich);
        var runFonts = new SKFont[runs.Count];
        var runSprites = new Sprite?[runs.Count];
        var items = new List<Item>(Key.Text.Length);
        var plain = new System.Text.StringBuilder(Key.Text.Length);
        var baseFont = MakeFont(Key.Size, Key.Weight, false);
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var size = Math.Max(1f, run.Style.FontSize(Key.Size));
            runFonts[r] = size == Key.Size && !run.Style.Bold ? baseFont : MakeFont(size, Key.Weight, run.Style.Bold);
            if (run.Style.Sprite != null)
            {
                var sprite = runSprites[r] = Sprite.Find(run.Style.Sprite);
                var aspect = sprite is { Size.Y: > 0 } ? sprite.Size.X / sprite.Size.Y : 1f;
                items.Add(new Item { Codepoint = 0xFFFC, Advance = size * 1.1f * aspect, Run = r });
                plain.Append('\uFFFC');
                continue;
            }
            AddItems(run.Text, runFonts[r], r, items, plain);
        }
        PlainText = plain.ToString();
        BreakLines(items, runFonts, baseFont, BreakWidth(items));
        BuildPieces(items, runs, runFonts, runSprites);
    }

    // Text is laid out in layout units and drawn at whatever scale the window, a camera or an animation gives it, so
    // the glyphs stay unhinted: hinting would round each advance to whole units at the layout size and reshape each
    // glyph at the drawn pixel size, and the two disagree at any other scale ("data f older", "gam e").
    SKFont MakeFont(float size, FontWeight weight, bool bold)
    {
        var face = Fonts.Face(bold ? FontWeight.Black : weight);
        var font = new SKFont(face, size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Embolden = bold && weight == FontWeight.Black,
        };
        fonts.Add(font);
        return font;
    }

    static void AddItems(string text, SKFont font, int run, List<Item> items, System.Text.StringBuilder plain)
    {
        var start = items.Count;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                plain.Append(text[i]);
                i++;
            }
            plain.Append(text[i]);
            var glyph = cp is '\n' or '\r' ? (ushort)0 : font.GetGlyph(cp);
            items.Add(new Item { Codepoint = cp, Glyph = glyph, Run = run });
        }
        var count = items.Count - start;
        if (count == 0) return;
        Span<ushort> glyphs = count <= 256 ? stackalloc ushort[count] : new ushort[count];
        for (var i = 0; i < count; i++) glyphs[i] = items[start + i].Glyph;
        Span<float> widths = count <= 256 ? stackalloc float[count] : new float[count];
        font.GetGlyphWidths(glyphs, widths, Span<SKRect>.Empty);
        for (var i = 0; i < count; i++)
        {
            var it = items[start + i];
            it.Advance = it.Codepoint is '\n' or '\r' ? 0 : widths[i];
            items[start + i] = it;
        }
    }

    // The width lines break at: the key's, or for balanced lines whose last word would stand alone, the narrowest
    // that needs no more lines and breaks no word that the key's width keeps whole. Lines still align within the
    // key's width.
    float BreakWidth(List<Item> items)
    {
        var width = Key.Width;
        if (!Key.Balanced || !Key.Wrap || width <= 0) return width;
        var (lines, broke, lastStart) = CountLines(items, width);
        if (lines < 2 || !OneWord(items, lastStart)) return width;
        float lo = width / 2, hi = width;
        for (var step = 0; step < 10 && hi - lo > 1; step++)
        {
            var mid = (lo + hi) / 2;
            var (n, b, _) = CountLines(items, mid);
            if (n <= lines && (b == broke || !b)) hi = mid;
            else lo = mid;
        }
        return hi;
    }

    (int Lines, bool BrokeWord, int LastStart) CountLines(List<Item> items, float width)
    {
        var (lines, broke, lineStart) = (0, false, 0);
        while (true)
        {
            var (end, forced, brokeHere) = LineEnd(items, lineStart, width);
            broke |= brokeHere;
            lines++;
            if (forced) end++;
            if (end >= items.Count && !forced) return (lines, broke, lineStart);
            lineStart = end;
            if (forced && lineStart >= items.Count) return (lines + 1, broke, lineStart);
        }
    }

    // Whether the text from start on is a single word: only then does the greedy break leave it alone on a line.
    static bool OneWord(List<Item> items, int start)
    {
        var end = items.Count;
        while (end > start && items[end - 1].Breakable) end--;
        for (var k = start; k < end; k++)
            if (items[k].Breakable || items[k].Codepoint == '\n') return false;
        return end > start;
    }

    // Greedy breaking at spaces and after hyphens; a word longer than the line breaks between characters.
    (int End, bool Forced, bool BrokeWord) LineEnd(List<Item> items, int lineStart, float width)
    {
        var x = 0f;
        var lastBreak = -1;
        int end;
        for (end = lineStart; end < items.Count; end++)
        {
            var it = items[end];
            if (it.Codepoint == '\n') return (end, true, false);
            if (it.Breakable) lastBreak = end;
            if (Key.Wrap && width > 0 && !it.Breakable && x + it.Advance > width + 0.01f && end > lineStart)
                return lastBreak >= lineStart ? (lastBreak + 1, false, false) : (end, false, true);
            x += it.Advance;
            // "Auto-daub" may wrap as "Auto-" and "daub"; a leading minus sign stays with its number.
            if (it.Codepoint == '-' && end > lineStart && !items[end - 1].Breakable) lastBreak = end;
        }
        return (end, false, false);
    }

    void BreakLines(List<Item> items, SKFont[] runFonts, SKFont baseFont, float width)
    {
        var lineStart = 0;
        var top = 0f;
        while (true)
        {
            var (end, forced, broke) = LineEnd(items, lineStart, width);
            BrokeWord |= broke;
            if (forced) end++;
            AddLine(items, lineStart, end, runFonts, baseFont, ref top);
            if (end >= items.Count && !forced) break;
            lineStart = end;
            if (forced && lineStart >= items.Count) { AddLine(items, lineStart, lineStart, runFonts, baseFont, ref top); break; }
        }
        Height = top;
    }

    void AddLine(List<Item> items, int start, int end, SKFont[] runFonts, SKFont baseFont, ref float top)
    {
        float ascent = 0, descent = 0, spacing = 0, width = 0, trailing = 0;
        for (var k = start; k < end; k++)
        {
            var font = runFonts[items[k].Run];
            var m = font.Metrics;
            ascent = Math.Max(ascent, -m.Ascent);
            descent = Math.Max(descent, m.Descent);
            spacing = Math.Max(spacing, font.Spacing);
            width += items[k].Advance;
            trailing = items[k].Breakable ? trailing + items[k].Advance : 0;
        }
        if (end == start)
        {
            var m = baseFont.Metrics;
            ascent = -m.Ascent;
            descent = m.Descent;
            spacing = baseFont.Spacing;
        }
        width -= trailing;
        var height = spacing * Key.LineSpacing;
        var baseline = top + (height - (ascent + descent)) / 2 + ascent;
        var x = Column(Key.Align) switch { 1 => (Key.Width - width) / 2, 2 => Key.Width - width, _ => 0f };
        var first = characters.Count;
        var cx = x;
        for (var k = start; k < end; k++)
        {
            characters.Add(new Rect(cx, top, items[k].Advance, height));
            cx += items[k].Advance;
        }
        // The break (a newline or the space where the line wrapped) belongs to this line, at its end.
        lines.Add(new TextLine(first, end - start, x, top, height, baseline, width));
        Width = Math.Max(Width, width);
        top += height;
    }

    internal static int Column(TextAnchor a) => (int)a % 3;

    internal static int Row(TextAnchor a) => (int)a / 3;

    void BuildPieces(List<Item> items, List<TextRun> runs, SKFont[] runFonts, Sprite?[] runSprites)
    {
        using var builder = new SKTextBlobBuilder();
        var glyphs = new List<ushort>();
        var xs = new List<float>();
        foreach (var line in lines)
        {
            var k = line.FirstCharacter;
            var stop = k + line.CharacterCount;
            while (k < stop)
            {
                var run = items[k].Run;
                if (runSprites[run] != null || runs[run].Style.Sprite != null)
                {
                    var size = runFonts[run].Size;
                    var box = characters[k];
                    var h = size * 1.1f;
                    Pieces.Add(new Piece
                    {
                        Style = runs[run].Style,
                        FontSize = size,
                        Sprite = runSprites[run],
                        SpriteRect = new Rect(box.X, line.Baseline - h * 0.82f, box.Width, h),
                    });
                    k++;
                    continue;
                }
                glyphs.Clear();
                xs.Clear();
                while (k < stop && items[k].Run == run)
                {
                    if (items[k].Glyph != 0 && items[k].Codepoint > ' ')
                    {
                        glyphs.Add(items[k].Glyph);
                        xs.Add(characters[k].X);
                    }
                    k++;
                }
                if (glyphs.Count == 0) continue;
                builder.AddHorizontalRun(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(glyphs), runFonts[run],
                    System.Runtime.InteropServices.CollectionsMarshal.AsSpan(xs), line.Baseline);
                Pieces.Add(new Piece { Blob = builder.Build(), Style = runs[run].Style, FontSize = runFonts[run].Size });
            }
        }
    }

    public void Dispose()
    {
        foreach (var p in Pieces) p.Blob?.Dispose();
        Pieces.Clear();
        foreach (var f in fonts) f.Dispose();
        fonts.Clear();
    }
}
