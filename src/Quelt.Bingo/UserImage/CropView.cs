using System.Numerics;

namespace Quelt.Bingo.UserImage;

/// <summary>
/// The crop window's input: a drag moves the picture, the wheel zooms it about the pointer. Every picture element
/// in <see cref="Pictures"/> is kept centred on the frame's offset at its shown size; they share one centre with
/// this element.
/// </summary>
public sealed class CropView : Component, IBeginDragHandler, IDragHandler, IScrollHandler
{
    /// <summary>Zoom of one wheel notch.</summary>
    public const float WheelZoom = 1.12f;

    Vector2 last;

    public CropFrame? Frame { get; set; }

    public List<Element> Pictures { get; } = [];

    public void OnBeginDrag(PointerEventData e) => last = Element.ScreenToLocal(e.PressPosition);

    public void OnDrag(PointerEventData e)
    {
        var now = Element.ScreenToLocal(e.Position);
        Frame?.Move(now - last);
        last = now;
        Place();
    }

    public void OnScroll(PointerEventData e)
    {
        if (Frame == null || e.ScrollDelta.Y == 0) return;
        var local = Element.ScreenToLocal(e.Position);
        Frame.ZoomBy(MathF.Pow(WheelZoom, e.ScrollDelta.Y), local - Element.LocalRect.Size / 2);
        Place();
    }

    public void ZoomBy(float factor)
    {
        Frame?.ZoomBy(factor);
        Place();
    }

    /// <summary>Puts every picture where the frame says.</summary>
    public void Place()
    {
        if (Frame == null) return;
        var size = Frame.ShownSize;
        foreach (var picture in Pictures) picture.At(new Vector2(0.5f), Frame.Offset.X, Frame.Offset.Y, size.X, size.Y);
    }
}
