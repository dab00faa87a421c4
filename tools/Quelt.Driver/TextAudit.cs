using System.Numerics;
using Quelt.Engine.Text;

namespace Quelt.Driver;

/// <summary>
/// The visible texts that a player would find too small or spilling: a glyph run under 14 pixels in the default
/// 1280x720 window (scaled to the window's height at other sizes), or a text wider or taller than its element.
/// </summary>
public static class TextAudit
{
    public const float SmallestPixels = 14;
    const float DefaultHeight = 720;

    // A pixel of rounding.
    const float Slack = 1f;

    public sealed record Fault(string Path, string Text, string Problem);

    public static List<Fault> Run()
    {
        var faults = new List<Fault>();
        foreach (var e in Scenery.Visible())
            if (e.Get<Label>() is { IsActiveAndEnabled: true, Text.Length: > 0 } label && label.Color.A > 0.05f) Check(e, label, faults);
        return faults;
    }

    static void Check(Element e, Label label, List<Fault> faults)
    {
        var layout = label.Layout;
        if (layout.PlainText.Trim().Length == 0) return;
        var scale = VerticalScale(e.WorldMatrix) * DefaultHeight / Math.Max(1, Screen.Height);
        var pixels = layout.SmallestRunSize * scale;
        var text = layout.PlainText.ReplaceLineEndings(" ");
        if (pixels > 0 && pixels < SmallestPixels - 0.25f) faults.Add(new Fault(e.Path, text, $"{pixels:0.#} px"));
        var rect = e.LocalRect.Size;
        var ink = InkHeight(layout, label.ShownSize);
        if (layout.Width > rect.X + Slack || ink > rect.Y + Slack)
            faults.Add(new Fault(e.Path, text, $"{layout.Width:0}x{ink:0} in {rect.X:0}x{rect.Y:0}"));
    }

    // The block's height less the air that a line box keeps above its tallest letters and below its descenders,
    // which no glyph fills: what a player sees of the text.
    static float InkHeight(TextLayout layout, float size) =>
        layout.Lines.Count == 0 ? 0 : layout.Height - MathF.Max(0, layout.Lines[^1].Height - size);

    // How much a unit of the element's own height measures on the screen.
    static float VerticalScale(Matrix3x2 m) => MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
}
