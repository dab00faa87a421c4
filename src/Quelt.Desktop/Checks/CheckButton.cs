/*
 * Draws a three-layer button (shadow, fixed base, moving face) that answers the pointer. The
 * handlers set the hover and down flags and call SetDirty, and Paint picks the face's shade and
 * height from those flags; a click only runs the callback given at construction.
 */
namespace Quelt.Desktop.Checks;

/// <summary>A rounded button that answers hover and press.</summary>
public sealed class CheckButton(Action onClick) : Graphic, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool hover, down;

    public float Radius { get; set; }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var face = down ? Color.Shade(0.2f) : hover ? Color.Shade(-0.15f) : Color;
        painter.Shadow(new Rect(rect.X, rect.Y + 12, rect.Width, rect.Height), Radius, 24, Color.Black.WithAlpha(0.35f * alpha));
        painter.FillRoundRect(new Rect(rect.X, rect.Y + 10, rect.Width, rect.Height - 10), Radius, Color.Shade(0.35f).WithAlpha(alpha));
        // The base ends 10 below the resting face; a pressed face drops 8, so only 2 of that rim
        // still shows.
        painter.FillRoundRectGradient(new Rect(rect.X, rect.Y + (down ? 8 : 0), rect.Width, rect.Height - 10), Radius, face.Shade(-0.25f), face, alpha);
    }

    public void OnPointerClick(PointerEventData e) => onClick();
    public void OnPointerEnter(PointerEventData e) { hover = true; SetDirty(); }
    public void OnPointerExit(PointerEventData e) { hover = false; SetDirty(); }
    public void OnPointerDown(PointerEventData e) { down = true; SetDirty(); }
    public void OnPointerUp(PointerEventData e) { down = false; SetDirty(); }
}
