/*
 * Defines what PointerSystem passes to components and the interfaces through which they receive
 * it. PointerSystem reuses one PointerEventData for all its calls, so a handler must copy any
 * values it wants to keep.
 */
using System.Numerics;

namespace Quelt.Engine.Ui;

/// <summary>What a pointer handler is told. Positions are in window pixels.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>
    /// Written on wheel events only; other events leave the last value in place.
    /// </summary>
    public Vector2 ScrollDelta { get; internal set; }
    /// <summary>
    /// Still true during OnPointerUp and OnEndDrag after a drag, and cleared once they return.
    /// </summary>
    public bool Dragging { get; internal set; }
    /// <summary>The element that took the press.</summary>
    public Element? PressElement { get; internal set; }
    /// <summary>The element under the pointer now.</summary>
    public Element? Over { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
/// <summary>
/// Looked for from the element that handles IDragHandler upwards, so it needs one there or below.
/// </summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }
