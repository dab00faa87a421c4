/*
 * Fits a window over the target and surrounds it with four blocking elements. StartComponent and
 * the resize handler both run Place, which waits for the end of the frame, moves the window, turns
 * its rectangle into pure anchors and derives the blockers' anchors from them. That order matters,
 * since the blockers read the window's anchors as its edges. EndComponent clears shown, after
 * which resizes are ignored.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tutorial;

/// <summary>
/// A window over the target with four blockers (right, left, top, bottom) covering everything else. A window resized
/// while it shows moves the target, and the window follows it.
/// </summary>
public sealed class TutorialComponent_RCMask : TutorialComponent, ITutorialComponentHasTarget
{
    public TutorialPosition _Target = new();
    public required Element Mask;
    public Element[] Blockers = [];

    public TutorialPosition Target { get => _Target; set => _Target = value; }

    public override bool IsAnimating => false;

    public override float AnimTime => 0.5f;

    public override float AnimationDelay => 0;

    bool shown;

    public override void StartComponent(Tutorial parentTutorial, Action afterAnimationCallback)
    {
        shown = true;
        StartRoutine(Place(afterAnimationCallback, resized: false));
    }

    protected override void OnEnable() => Screen.Resized += Follow;

    protected override void OnDisable() => Screen.Resized -= Follow;

    void Follow()
    {
        if (shown) StartRoutine(Place(null, resized: true));
    }

    IEnumerator Place(Action? callback, bool resized)
    {
        yield return Wait.EndOfFrame;
        if (Mask.Parent is not { } parent) yield break;
        LayoutPass.Run(force: resized);
        if (Target.ImSet && Target.Element is { } target)
        {
            Mask.SetWorldPosition(GiveMeCorrectPosition(Target));
            // Size is added to the span of the anchors, so that span is taken off first. With
            // anchors 0.2 to 0.5 in a parent 1000 wide the span is 300, and a target 400 wide
            // needs a Size of 100.
            if (Target.Type == AnimPositionType.UI_Element) Mask.Size = target.LocalRect.Size - (Mask.AnchorMax - Mask.AnchorMin) * parent.LocalRect.Size;
        }
        ToAnchorsOnly(Mask, parent.LocalRect.Size);
        if (Blockers.Length != 4)
        {
            UiLog.Error("TutorialComponent_Blocker: No hay 4 blockers!");
            yield break;
        }
        var (min, max) = (Mask.AnchorMin, Mask.AnchorMax);
        // The blockers span -1 to 2, three parent sizes, and this is the window's centre as a
        // share of that span. For edges 0.2 and 0.5 the centre is 0.35, giving 1.35 / 3 = 0.45.
        var px = ((min.X + max.X) / 2 + 1) / 3;
        var py = ((min.Y + max.Y) / 2 + 1) / 3;
        Set(Blockers[0], new(max.X, -1), new(2, 2), new(0, py));
        Set(Blockers[1], new(-1, -1), new(min.X, 2), new(1, py));
        // As y grows downward, this blocker starts at the window's lower edge, and the next one
        // ends at its upper edge.
        Set(Blockers[2], new(-1, max.Y), new(2, 2), new(px, 0));
        Set(Blockers[3], new(-1, -1), new(2, min.Y), new(px, 1));
        // A resize passes null, so the start handlers do not fire again.
        if (callback != null) FireStarted(callback);
    }

    static void Set(Element blocker, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        blocker.AnchorMin = anchorMin;
        blocker.AnchorMax = anchorMax;
        blocker.Pivot = pivot;
    }

    // Anchors are fractions of the parent from its top-left corner here (y grows downward).
    public static void ToAnchorsOnly(Element window, Vector2 parentSize)
    {
        // In a parent of 1000 by 500, a rectangle at (200, 100) sized 300 by 150 gets anchors
        // (0.2, 0.2) and (0.5, 0.5). Both parent sides must be non-zero, as they are divisors.
        var rect = window.ComputeLocalRect(parentSize);
        window.AnchorMin = new Vector2(rect.X / parentSize.X, rect.Y / parentSize.Y);
        window.AnchorMax = new Vector2(rect.Right / parentSize.X, rect.Bottom / parentSize.Y);
        window.Size = Vector2.Zero;
        window.Position = Vector2.Zero;
    }

    public override void EndComponent(Action afterAnimationCallback)
    {
        shown = false;
        FireEnded(afterAnimationCallback);
    }
}
