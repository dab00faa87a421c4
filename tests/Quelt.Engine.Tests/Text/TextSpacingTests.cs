using SkiaSharp;
using Quelt.Engine.Text;

namespace Quelt.Engine.Tests.Text;

/// <summary>
/// Text is laid out in layout units and drawn at the window's scale, so its letters and spaces must keep the face's
/// own proportions at every size and every scale: a window smaller than the reference once showed "data f older".
/// </summary>
[Collection("engine")]
public sealed class TextSpacingTests
{
    // The face's true spacing, read from a layout so large that any rounding in it is lost.
    const float ReferenceSize = 208;

    public static TheoryData<string> Phrases =>
    [
        "This game keeps its data folder. Nothing is sent",
        "Drag to move. Scroll to zoom.",
        "player name.",
        "One daub from a bingo!",
        "Rank 2",
    ];

    static TextLayout Laid(string text, float size) =>
        TextLayout.Build(new TextLayoutKey(text, false, size, FontWeight.ExtraBold, 0, false, 1, TextAnchor.TopLeft));

    [Theory]
    [MemberData(nameof(Phrases))]
    public void Pen_positions_keep_each_advance_in_proportion_at_every_size(string text)
    {
        using var reference = Laid(text, ReferenceSize);
        foreach (var size in new[] { 14f, 18f, 21f, 26f, 40f })
        {
            using var layout = Laid(text, size);
            for (var k = 0; k < text.Length; k++)
            {
                var want = reference.Characters[k].Width * size / ReferenceSize;
                var got = layout.Characters[k].Width;
                Assert.True(MathF.Abs(got - want) < 0.02f,
                    $"'{text[k]}' of \"{text}\" at size {size} advances {got:0.00}, the face {want:0.00}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Phrases))]
    public void Drawn_letters_and_spaces_keep_the_face_gaps_at_every_window_scale(string text)
    {
        const float size = 26;
        var reference = InkSpans(text, ReferenceSize, 1);
        // The scales of a 960x540, a 1024x768, a 1280x720 and a 2560x1080 window.
        foreach (var scale in new[] { 0.5f, 1024f / 1920, 1280f / 1920, 1f })
        {
            var drawn = InkSpans(text, size, scale);
            var toPixels = size * scale / ReferenceSize;
            for (var i = 0; i + 1 < drawn.Count; i++)
            {
                var gap = drawn[i + 1].Left - drawn[i].Right;
                var want = (reference[i + 1].Left - reference[i].Right) * toPixels;
                Assert.True(MathF.Abs(gap - want) < 1f,
                    $"after '{drawn[i].Letter}' of \"{text}\" at scale {scale:0.###} the gap is {gap:0.00} px, the face's {want:0.00} px");
            }
        }
    }

    readonly record struct Ink(char Letter, float Left, float Right);

    // Each visible letter drawn alone at its laid-out pen position, and the left and right edges of its ink in
    // window pixels, read from the coverage of the column at each edge.
    static List<Ink> InkSpans(string text, float size, float scale)
    {
        using var layout = Laid(text, size);
        var spans = new List<Ink>();
        for (var k = 0; k < text.Length; k++)
        {
            if (text[k] == ' ') continue;
            using var letter = Laid(text[k].ToString(), size);
            var pen = layout.Characters[k].X * scale;
            var whole = MathF.Floor(pen);
            var (left, right) = InkEdges(letter, pen - whole, scale);
            spans.Add(new Ink(text[k], whole + left, whole + right));
        }
        return spans;
    }

    static (float Left, float Right) InkEdges(TextLayout letter, float penFraction, float scale)
    {
        const int margin = 8;
        var width = (int)MathF.Ceiling(letter.Width * scale * 1.5f) + 2 * margin;
        var height = (int)MathF.Ceiling(letter.Height * scale) + 2 * margin;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(margin + penFraction, margin);
        canvas.Scale(scale);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black };
        canvas.DrawText(letter.Pieces[0].Blob!, 0, 0, paint);
        using var pixmap = surface.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        var cover = new float[width];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                cover[x] = MathF.Max(cover[x], (pixels[y * width + x] >> 24) / 255f);
        var first = Array.FindIndex(cover, c => c > 0);
        var last = Array.FindLastIndex(cover, c => c > 0);
        Assert.True(first >= 0, $"nothing drawn for '{letter.PlainText}'");
        return (first + 1 - cover[first] - margin, last + cover[last] - margin);
    }
}
