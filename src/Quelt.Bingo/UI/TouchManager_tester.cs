/*
 * Subscribes a logging handler to each TouchManager event while enabled and removes them when
 * disabled; being subscribed is also what makes TouchManager's Update run its detection.
 */
using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>Writes every gesture to the developer log.</summary>
public sealed class TouchManager_tester : Component
{
    protected override void OnEnable()
    {
        // Without a manager nothing is subscribed; OnDisable still runs its removals, which do
        // nothing for a handler that was not added.
        if (TouchManager.i == null) return;
        TouchManager.OnTouch += Touch;
        TouchManager.OnDrag += Drag;
        TouchManager.OnSwipeDetected += Swiped;
        TouchManager.OnHold += Hold;
    }

    protected override void OnDisable()
    {
        TouchManager.OnTouch -= Touch;
        TouchManager.OnDrag -= Drag;
        TouchManager.OnSwipeDetected -= Swiped;
        TouchManager.OnHold -= Hold;
    }

    static void Touch(Vector2 p, SimpleTouchType t) => UiLog.Log((t == SimpleTouchType.TouchBegin ? "Touch Begin at " : "Touch ended at ") + p);

    static void Drag(Vector2 current, Vector2 start, DragType t) =>
        UiLog.Log((t == DragType.DragBegin ? "Drag BEGINS: " : t == DragType.Drag ? "Drag: " : "Drag ENDED: ") + current + " started at: " + start);

    static void Swiped(Swipe s, Vector2 v) => UiLog.Log("SWIPE: " + s + " vel: " + v);

    static void Hold(Vector2 p) => UiLog.Log("Hold Click: " + p);
}
