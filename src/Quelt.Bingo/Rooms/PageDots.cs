using System.Numerics;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Scroll;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// A dot for each page of a carousel, so that the player sees how many rooms there are and where the carousel
/// stands. The current page's dot is wider and gold; the others are small and pale. Dots follow the page count
/// as pages are added, and the current one grows into place rather than jumping.
/// </summary>
public sealed class PageDots : Component
{
    public const float Dot = 22, Current = 54, Gap = 14;
    const float GrowPerSecond = 10;

    public required PagedView View;

    readonly List<Element> dots = [];

    protected override void Update()
    {
        if (Element == null) return;
        var count = View.PageCount;
        if (count != dots.Count) Rebuild(count);
        var step = MathF.Min(1, Time.UnscaledDeltaTime * GrowPerSecond);
        var x = -Width(count) / 2;
        for (var i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            var current = i == View.CurrentPage;
            var goal = current ? Current : Dot;
            // Settled dots are left alone, so that a still lobby marks nothing for layout.
            var width = MathF.Abs(goal - dot.Size.X) < 0.5f ? goal : dot.Size.X + (goal - dot.Size.X) * step;
            dot.Size = new Vector2(width, Dot);
            dot.Position = new Vector2(x + width / 2, 0);
            dot.Get<Shape>()!.Color = current ? Palette.Gold : Palette.Cream.WithAlpha(0.55f);
            x += width + Gap;
        }
    }

    static float Width(int count) => count <= 0 ? 0 : Current + (count - 1) * (Dot + Gap);

    void Rebuild(int count)
    {
        foreach (var dot in dots) dot.Destroy();
        dots.Clear();
        for (var i = 0; i < count; i++)
        {
            var dot = new Element("Dot" + (i + 1)) { Components = { new Shape { Radius = -1, Lip = 3, RaycastTarget = false } } };
            dot.At(new Vector2(0.5f, 0.5f), 0, 0, Dot, Dot);
            Element!.Children.Add(dot);
            dots.Add(dot);
        }
    }
}
