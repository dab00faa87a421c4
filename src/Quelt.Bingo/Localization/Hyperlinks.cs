/*
 * Builds the underline of a link within a label as child elements of an owner, and clears such
 * children. AddLine handles one text line per call, nesting the drawn stroke in a press area that
 * gets a click handler only when a callback is given.
 */
using System.Numerics;

namespace Quelt.Bingo.Localization;

static class Hyperlinks
{
    public static void ClearChildren(Element owner)
    {
        // Loops over a copy, so destroying a child cannot disturb the enumeration.
        foreach (var child in owner.Children.ToList())
        {
            try { child.Destroy(); }
            catch (InvalidOperationException) { }
        }
    }

    // A thin line at the bottom of the text line, with a press area the height of the line.
    public static void AddLine(Element owner, Label label, string name, int first, int last, Quelt.Engine.Text.TextLine line,
        float lineWidth, Color colour, Action<string>? onClick, string link = "")
    {
        // Both characters must be on the same text line: the width runs from the first's left edge
        // to the last's right edge.
        var a = label.CharacterRect(first);
        var b = label.CharacterRect(last);
        var top = a.Y + 0;
        var height = line.Height;
        // A height of 40 with lineWidth 1 gives 4; a height of 10 gives the minimum, 2.
        var thickness = Math.Max(2, height / 10 * lineWidth);
        var press = new Element(name) { Components = { new HitArea() } };
        press.At(Vector2.Zero, a.X, top, b.Right - a.X, height, Vector2.Zero);
        var stroke = new Element("Line") { Components = { new Fill { Color = colour, RaycastTarget = false } } };
        stroke.At(new Vector2(0, 1), 0, -thickness * 0.2f, b.Right - a.X, thickness, new Vector2(0, 1));
        press.Children.Add(stroke);
        if (onClick != null)
        {
            var underline = new LocUnderline { buttonRT = press };
            press.Add(underline);
            underline.Initialize(LinkAt(label, first), onClick, height);
        }
        owner.Children.Add(press);
    }

    /// <summary>
    /// Both ends of a range are inclusive; without a match the link is empty.
    /// </summary>
    static string LinkAt(Label label, int index) =>
        label.Element.Get<LocalizationText_Hyperlink>()?.underlined.FirstOrDefault(r => r.First <= index && index <= r.Last).Link ?? "";
}
