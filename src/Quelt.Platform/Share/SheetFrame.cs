using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Platform.Share;

/// <summary>
/// The look of the platform's own sheets (review, file path, notification): a cream face over a darker lip and a
/// soft shadow, ink text, and buttons that grow under the pointer and sink while pressed.
/// </summary>
public static class SheetFrame
{
    public static readonly Color Ink = new(0.17f, 0.11f, 0.35f);
    public static readonly Color Cream = new(1f, 0.965f, 0.89f);
    public static readonly Color Lip = new(0.8f, 0.68f, 0.5f);
    public static readonly Color Green = new(0.18f, 0.77f, 0.43f);
    public static readonly Color Gold = new(1f, 0.76f, 0.1f);

    /// <summary>A panel of that size at the anchor, with its shadow, lip and face.</summary>
    public static Element Panel(string name, Vector2 anchor, float x, float y, float width, float height, Vector2? pivot = null) =>
        new Element(name)
        {
            Children =
            {
                new Element("Shadow") { Components = { new Fill { Color = new Color(0, 0, 0, 0.35f), Radius = 40, RaycastTarget = false } } }.Fill(-8, 4, -8, -22),
                new Element("Lip") { Components = { new Fill { Color = Lip, Radius = 32, RaycastTarget = false } } }.Fill(0, 0, 0, -10),
                new Element("Face") { Components = { new Fill { Color = Cream, Radius = 32 } } }.Fill(),
            },
        }.At(anchor, x, y, width, height, pivot ?? anchor);

    public static Element Text(string name, string text, float size, Color? color = null) =>
        new Element(name) { Components = { new Label(text, size) { Color = color ?? Ink, Wrap = true, BestFit = true, MinSize = 20, MaxSize = size } } };

    /// <summary>A pressable button filled with <paramref name="color"/>, its label in cream.</summary>
    public static Element Button(string name, string text, Color color, Action onClick) =>
        new Element(name)
        {
            Components = { new Fill { Color = color, Radius = 28 }, new Button(onClick) { HoverScale = 1.05f, PressScale = new Vector2(0.94f) } },
            Children = { new Element("Text") { Components = { new Label(text, 34) { Color = Cream, BestFit = true, MinSize = 20, MaxSize = 34 } } }.Fill(16, 6, 16, 6) },
        };

    /// <summary>A root of its own canvas in the persistent scene, above the game.</summary>
    public static Element Root(string name, int sortOrder, params Component[] components)
    {
        var root = new Element(name) { Components = { new Canvas { SortOrder = sortOrder } } };
        foreach (var c in components) root.Components.Add(c);
        return root;
    }
}
