/*
 * Checks how labels lay out, fit and draw their text. Nearly every test builds a label through
 * Shown, which puts it in a box of known size in a scene, then reads the resulting lines,
 * character rectangles and sizes. Layout follows a change to the label's properties without a
 * further call, but sizes shared between labels settle only when the game loop runs a frame.
 * Widths depend on the font face, so the tests compare results with each other or with the box,
 * within small tolerances, and avoid fixed glyph widths.
 */
using Quelt.Engine.Tests.Ui;
using Quelt.Engine.Text;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Text;

[Collection("engine")]
public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// The scene and the game loop are static, so each test leaves them reset for the next one.
    /// </summary>
    public void Dispose() => GameLoop.ResetForTests();

    /// <summary>
    /// The setup runs before the label enters the scene, so its first layout already has those
    /// settings. Positions read from the label count from its box, not from the scene, where the
    /// box starts at (10, 10).
    /// </summary>
    static Label Shown(string text, float w = 600, float h = 200, Action<Label>? setup = null)
    {
        var label = new Label(text, 40);
        setup?.Invoke(label);
        UiScene.Show(UiScene.Box("label", 10, 10, w, h, label));
        return label;
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_within_the_width_and_newlines_always()
    {
        var label = Shown("one two three four five six seven", w: 260, setup: l => { l.Wrap = true; l.Align = TextAnchor.TopLeft; });
        Assert.True(label.LineCount >= 3);
        foreach (var line in label.Layout.Lines) Assert.True(line.Width <= 260.5f, $"line of {line.Width}");
        var plain = label.Layout.PlainText;
        foreach (var line in label.Layout.Lines)
            Assert.False(char.IsWhiteSpace(plain[line.FirstCharacter]), "a wrapped line starts with a space");

        label.Text = "a\n\nb";
        Assert.Equal(3, label.LineCount);
        // The empty middle line has no characters to measure, yet must be as tall as a line with
        // text.
        Assert.Equal(label.LineHeight(0), label.LineHeight(1));
    }

    [Fact]
    public void Character_positions_advance_and_alignment_moves_them()
    {
        var label = Shown("AB", setup: l => l.Align = TextAnchor.TopLeft);
        var a = label.CharacterRect(0);
        var b = label.CharacterRect(1);
        Assert.Equal(0, a.X, 2);
        Assert.True(b.X > a.X && MathF.Abs(b.X - a.Right) < 0.01f);
        // Caret position 2 lies after the last of two characters, so it must be valid and equal
        // the right edge of B.
        Assert.Equal(b.Right, label.CaretPosition(2).X, 2);

        label.Align = TextAnchor.Right;
        // The box is 600 x 200: right alignment puts the end of B at 600, and centring puts the
        // middle of the pair at 300 and the line's middle at 100.
        Assert.Equal(600, label.CharacterRect(1).Right, 1);
        label.Align = TextAnchor.Center;
        var mid = (label.CharacterRect(0).X + label.CharacterRect(1).Right) / 2;
        Assert.Equal(300, mid, 1);
        Assert.Equal(100, label.CharacterRect(0).Center.Y, 1);
    }

    [Fact]
    public void Smaller_size_tags_give_smaller_characters_and_a_line_as_tall_as_its_largest_run()
    {
        var label = Shown("A<size=50%>A</size>", setup: l => l.Align = TextAnchor.TopLeft);
        Assert.True(label.CharacterRect(1).Width < label.CharacterRect(0).Width * 0.6f);
        var plain = Shown("A", setup: l => l.Align = TextAnchor.TopLeft);
        Assert.Equal(plain.LineHeight(0), label.LineHeight(0), 2);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_and_no_smaller_than_the_minimum()
    {
        var label = Shown("BINGOS LEFT", w: 200, h: 60, setup: l => { l.BestFit = true; l.MaxSize = 80; l.MinSize = 12; });
        var fitted = label.ShownSize;
        // Stopping at 79 proves that the text had to shrink from its maximum of 80.
        Assert.InRange(fitted, 12, 79);
        Assert.True(label.TextSize.X <= 200.5f);
        // A second label at a fixed size one larger must overflow in width or height, which proves
        // that the fitted size was the largest and not just one that fits.
        var bigger = Shown("BINGOS LEFT", w: 200, h: 60, setup: l => l.Size = fitted + 1);
        Assert.True(bigger.TextSize.X > 200 || bigger.TextSize.Y > 60, "one size up would still fit");

        var tiny = Shown("a very long text that cannot fit in so little room", w: 40, h: 10,
            setup: l => { l.BestFit = true; l.MaxSize = 50; l.MinSize = 14; });
        // When even the minimum does not fit, the label stays at the minimum and overflows.
        Assert.Equal(14, tiny.ShownSize);
    }

    [Theory]
    // A hyphenated word wraps after its hyphen at full size.
    [InlineData("Auto-daub", 150, 120, new[] { "Auto-", "daub" })]
    // A word too long for the line shrinks until it fits whole, and is never split between its letters.
    [InlineData("Автометка", 150, 120, new[] { "Автометка" })]
    // A leading minus stays with its number.
    [InlineData("gain -250", 150, 120, new[] { "gain ", "-250" })]
    public void Best_fit_with_wrapping_keeps_words_whole_and_breaks_after_hyphens(string text, float w, float h, string[] lines)
    {
        var label = Shown(text, w: w, h: h, setup: l => { l.Wrap = true; l.BestFit = true; l.MaxSize = 40; l.MinSize = 12; });
        var plain = label.Layout.PlainText;
        var shown = label.Layout.Lines.Select(l => plain.Substring(l.FirstCharacter, l.CharacterCount)).ToArray();
        Assert.Equal(lines, shown);
        Assert.False(label.Layout.BrokeWord);
        Assert.True(label.TextSize.X <= w + 0.5f && label.TextSize.Y <= h + 0.5f, $"{label.TextSize} in {w}x{h}");
        // Where a break after a space or hyphen is enough, the text must keep its maximum size:
        // wrapping comes before shrinking.
        if (lines.Length > 1) Assert.Equal(40, label.ShownSize);
    }

    [Theory]
    [InlineData("Fill the booster bar to daub extra cells for free.")]
    [InlineData("Steig im Rang auf und schalte neue Räume mit ihren Schätzen frei!")]
    public void Balanced_lines_keep_the_line_count_and_leave_no_word_alone(string text)
    {
        string[] Lines(Label l) => [.. l.Layout.Lines.Select(x => l.Layout.PlainText.Substring(x.FirstCharacter, x.CharacterCount).Trim())];
        Label Wrapped(float w, bool balanced) => Shown(text, w: w, setup: l => { l.Wrap = true; l.Balanced = balanced; l.Align = TextAnchor.Top; });
        // A width at which greedy breaking leaves the last word alone on its line.
        var w = Enumerable.Range(60, 200).Select(i => 1000 - i * 4f).First(w => Wrapped(w, false) is { LineCount: > 1 } g && Lines(g)[^1].Split(' ').Length == 1);
        var greedy = Wrapped(w, false);
        var balanced = Wrapped(w, true);
        Assert.Equal(greedy.LineCount, balanced.LineCount);
        Assert.Equal(greedy.TextSize.Y, balanced.TextSize.Y, 1);
        Assert.True(Lines(balanced)[^1].Split(' ').Length > 1, string.Join(" | ", Lines(balanced)));
        // Joining the trimmed lines with single spaces must give back the text, so balancing may
        // move breaks but not lose, repeat or split a word.
        Assert.Equal(text, string.Join(" ", Lines(balanced)));
        // Still centred in the whole width, and no line longer than the greedy one.
        foreach (var line in balanced.Layout.Lines) Assert.Equal(w / 2, line.X + line.Width / 2, 1);
        Assert.True(balanced.TextSize.X <= greedy.TextSize.X + 0.5f);

        // Where no word is left alone, the lines break where they would.
        var whole = Enumerable.Range(60, 200).Select(i => 1000 - i * 4f).First(w => Wrapped(w, false) is { LineCount: > 1 } g && Lines(g)[^1].Split(' ').Length > 1);
        Assert.Equal(Lines(Wrapped(whole, false)), Lines(Wrapped(whole, true)));
    }

    [Fact]
    public void Labels_that_share_a_size_show_the_smallest_that_fits_them_all()
    {
        // Each caption's upper limit is its own size, so alone in these roomy boxes "Share" would
        // show at 40 and "Shop" at 60.
        Label Caption(string text, float top) => new(text, top) { BestFit = true, MaxSize = top, MinSize = 12 };
        var a = Caption("Share", 40);
        var b = Caption("Shop", 60);
        var shared = new SharedTextSize { Labels = { a, b } };
        UiScene.Show(UiScene.Box("a", 0, 0, 240, 120, a), UiScene.Box("b", 300, 0, 240, 120, b), UiScene.Box("row", 0, 0, 10, 10, shared));
        GameLoop.Frame(1 / 60.0);
        // Both fit: the larger caption comes down to the smaller one's size.
        Assert.Equal((40f, 40f), (a.ShownSize, b.ShownSize));

        a.Text = "Поделиться сейчас";
        GameLoop.Frame(1 / 60.0);
        Assert.InRange(a.FreeFitSize, 8, 36);
        // FreeFitSize is what a label would take by itself. The longer text lowers it for the
        // first label, and the second follows although its own text has not changed.
        Assert.Equal((a.FreeFitSize, a.FreeFitSize), (a.ShownSize, b.ShownSize));

        // Back to a text that fits, both grow back.
        a.Text = "Share";
        // Growing back works only if the shared size comes from what each label could take now,
        // not from the reduced size it last showed.
        GameLoop.Frame(1 / 60.0);
        Assert.Equal((40f, 40f), (a.ShownSize, b.ShownSize));
    }

    [Fact]
    public void Shaping_runs_only_when_text_size_or_width_change()
    {
        // Inside a group that fades, as a pop-up's texts are while it opens and closes.
        var label = new Label("Score 10", 40);
        var box = UiScene.Box("label", 10, 10, 600, 200, label);
        var group = new CanvasGroup();
        var faded = UiScene.Box("group", 0, 0, 640, 360, group);
        faded.Children.Add(box);
        UiScene.Show(faded);
        using var surface = UiScene.Draw(640, 360);
        // Builds is a static count of layouts made; it is read after the scene is set up, so only
        // later work is measured.
        var before = TextLayout.Builds;
        for (var i = 0; i < 5; i++) { GameLoop.Frame(1 / 60.0); surface.Render(); }
        // Assigning an equal text or another colour must not count as a change of layout.
        label.Text = "Score 10";
        label.Color = Color.Hex("#FF0000");
        surface.Render();
        // A fade, a scale and a move change where and how the text shows, not its shape.
        for (var i = 1; i <= 10; i++)
        {
            group.Alpha = 1 - i * 0.09f;
            box.Scale = new System.Numerics.Vector2(1 + i * 0.03f);
            box.Position = new System.Numerics.Vector2(10 + i * 3.5f, 10);
            GameLoop.Frame(1 / 60.0);
            surface.Render();
        }
        Assert.Equal(before, TextLayout.Builds);
        label.Text = "Score 11";
        surface.Render();
        surface.Render();
        // Two draws after one real change give one build: the first makes the layout and the
        // second reuses it.
        Assert.Equal(before + 1, TextLayout.Builds);
    }

    [Fact]
    public void Preferred_size_grows_with_the_text_and_wraps_to_a_given_width()
    {
        var label = Shown("short", setup: l => l.Wrap = true);
        var w1 = label.Measure(0, 0).Preferred;
        label.Text = "a much longer text";
        var w2 = label.Measure(0, 0).Preferred;
        Assert.True(w2 > w1 * 2);
        // Axis 0 measures width and axis 1 height for the width passed in. A third of the full
        // width forces at least three lines against one, hence more than twice the height.
        Assert.True(label.Measure(1, w2 / 3).Preferred > label.Measure(1, w2 + 1).Preferred * 2);
    }

    [Fact]
    public void Outline_material_and_tag_colours_reach_the_pixels()
    {
        TextMaterials.Register("Test_Outline", new TextMaterial { Outline = Color.Hex("#0000FF"), OutlineWidth = 0.15f });
        // The label itself is white, so a red centre can only come from the tag.
        var label = Shown("<color=#FF0000>I</color>", w: 200, h: 200, setup: l => { l.Size = 150; l.Material = "Test_Outline"; l.Color = Color.White; });
        using var surface = UiScene.Draw();
        var box = label.CharacterRect(0);
        var cx = (int)(10 + box.Center.X);
        var cy = (int)(10 + box.Center.Y);
        var center = surface.PixelAt(cx, cy);
        Assert.True(center.R > 0.9f && center.B < 0.1f, $"centre {center}");
        var sawOutline = false;
        // The stroke's width depends on the face, so the scan walks right from the middle of the
        // letter until it meets the outline, not expecting it at a fixed pixel.
        for (var x = cx; x < cx + 60; x++)
        {
            var p = surface.PixelAt(x, cy);
            if (p.B > 0.9f && p.R < 0.1f) sawOutline = true;
        }
        Assert.True(sawOutline, "no blue outline beside the red stroke");
    }
}
