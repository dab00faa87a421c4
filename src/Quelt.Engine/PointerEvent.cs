using System.Numerics;

namespace Quelt.Engine;

public enum PointerAction
{
    Down,
    Up,
    Move,
    Wheel,
    /// <summary>The pointer left the window.</summary>
    Leave,
}

/// <summary>A mouse or touch event in window pixels (0,0 top left). Wheel events carry the scroll in <c>Delta</c>.</summary>
public sealed record PointerEvent(PointerAction Action, Vector2 Position, int PointerId = 0, Vector2 Delta = default) : InputEvent;
