using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>Keeps a rectangle at the screen's shape when the screen is wider than the rectangle.</summary>
public sealed class CanvasChecker : Component
{
    protected override void OnEnable()
    {
        LayoutPass.Run();
        var size = Element.LocalRect.Size;
        if (size.X <= 0 || Screen.Width <= 0) return;
        var screenAspect = Screen.Height / (float)Screen.Width;
        if (size.Y / size.X < screenAspect) Element.Size += new Vector2(size.Y / screenAspect - size.X, 0);
    }
}
