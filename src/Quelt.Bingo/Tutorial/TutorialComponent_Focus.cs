/*
 * Lays a mask element over a target, matching its place and, for a UI element, its size and
 * rotation. BeforeOpening and the resize handler both start PlaceAtEndOfFrame, which measures the
 * target after a layout pass. The shown flag limits resize handling to the time between opening
 * and closing. Fading, scaling and the pulse come from the base classes.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tutorial;

/// <summary>
/// A window cut over the target, placed at the end of the frame in which the tutorial starts, and again whenever the
/// window is resized while it shows.
/// </summary>
public class TutorialComponent_Focus : GigglingTutorialComponent, ITutorialComponentHasTarget
{
    public required CanvasGroup Masked;
    public required Element Mask_RT;
    public TutorialPosition _Target = new();
    public Vector2 Offset_Vector;
    public bool Squared;

    public virtual TutorialPosition Target { get => _Target; set => _Target = value; }

    protected override CanvasGroup? Group => Masked;

    protected override Element? Rect => Mask_RT;

    protected override bool ScaleMayClose => Element.IsLive;

    bool shown;

    protected override void BeforeOpening(Tutorial parent)
    {
        shown = true;
        if (Target.ImSet) StartRoutine(PlaceAtEndOfFrame(resized: false));
    }

    protected override void BeforeClosed()
    {
        shown = false;
        // The base call stops the size pulse, which would otherwise go on writing the scale during
        // the closing.
        base.BeforeClosed();
    }

    protected override void OnEnable() => Screen.Resized += Follow;

    protected override void OnDisable() => Screen.Resized -= Follow;

    void Follow()
    {
        if (shown && Target.ImSet) StartRoutine(PlaceAtEndOfFrame(resized: true));
    }

    IEnumerator PlaceAtEndOfFrame(bool resized)
    {
        yield return Wait.EndOfFrame;
        if (Target.Element is not { } target) yield break;
        LayoutPass.Run(force: resized);
        var p = GiveMeCorrectPosition(Target);
        if (Target.Type == AnimPositionType.UI_Element)
        {
            // With both anchors on one point, Size is the full size of the mask and not an
            // addition to a stretched span.
            Mask_RT.AnchorMin = Mask_RT.AnchorMax = new Vector2(0.5f);
        }
        Mask_RT.SetWorldPosition(p);
        if (Target.Type != AnimPositionType.UI_Element) yield break;
        var size = target.LocalRect.Size;
        if (Squared)
        {
            // A target of 120 by 80 gives 120 by 120; an Offset_Vector of (10, 10) then makes it
            // 130 by 130.
            var side = Math.Max(size.X, size.Y);
            size = new Vector2(side, side);
        }
        Mask_RT.Size = size + Offset_Vector;
        Mask_RT.Rotation = target.Rotation;
        Mask_RT.SetWorldPosition(p);
    }
}
