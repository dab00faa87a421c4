/*
 * Holds the concrete parts a tutorial is assembled from: a touch blocker, a label, a finish
 * button, a focus window, an arrow and a masked window with blockers. Label, button and focus
 * share the fade and scaling of TwoPartTutorialComponent and differ through its hooks; button and
 * focus add a size pulse between opening and closing. Parts that animate count down two pending
 * animations and report when both are done. Alpha and scale are recorded at opening and put back
 * by TutorialFinishedAfterAnimations, which must run before the part is opened again.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo;

/// <summary>Catches touches while the tutorial opens and closes, and throughout when asked.</summary>
public sealed class TutorialComponentBlock : TutorialComponent
{
    public UIRayCastReciever? Blocker;
    public bool Block_Through_Tutorial;

    public override bool IsAnimating => false;

    public override float AnimTime => 0;

    public override float AnimationDelay => 0;

    void SetBlocker(bool on)
    {
        // A part without a blocker still reports its start and end; it just catches no touches.
        if (Blocker != null) Blocker.Enabled = on;
    }

    public override void StartComponent(Tutorial parentTutorial, Action afterAnimationCallback)
    {
        SetBlocker(true);
        FireStarted(afterAnimationCallback);
    }

    public override void TutorialStartedAfterAnimations()
    {
        // With Block_Through_Tutorial set, the blocker stays on from the opening until
        // TutorialFinishedAfterAnimations.
        if (!Block_Through_Tutorial) SetBlocker(false);
    }

    public override void EndComponent(Action afterAnimationCallback)
    {
        SetBlocker(true);
        FireEnded(afterAnimationCallback);
    }

    public override void TutorialFinishedAfterAnimations() => SetBlocker(false);
}

/// <summary>A component that fades its group in and grows its rectangle from zero, and the reverse when closing.</summary>
public abstract class TwoPartTutorialComponent : TutorialComponent
{
    public float AnimationTime = 0.5f;
    public float Animation_Delay;
    /// <summary>
    /// The delay in force now: Animation_Delay when opening, 0 when closing, so closing starts
    /// without a wait.
    /// </summary>
    protected float _animDelay;
    public bool AnimateAlpha = true;
    public bool AnimateScale = true;
    public float Initial_Alpha;
    public Vector2 Initial_Scale;

    protected abstract CanvasGroup? Group { get; }

    protected abstract Element? Rect { get; }

    public override float AnimTime => AnimationTime;

    public override float AnimationDelay => _animDelay;

    /// <summary>
    /// Opening and closing ask through these four properties, so a subclass can switch off one
    /// direction or one kind of animation whatever the two fields say.
    /// </summary>
    public virtual bool AnimateAlpha_Start => AnimateAlpha;

    public virtual bool AnimateAlpha_End => AnimateAlpha;

    public virtual bool AnimateScale_Start => AnimateScale;

    public virtual bool AnimateScale_End => AnimateScale;

    public override void StartComponent(Tutorial parentTutorial, Action afterAnimationCallback)
    {
        BeforeOpening(parentTutorial);
        // Set to 2 before either part starts, since a part that is off or has no element reports
        // inside this call. With the fade off, the count goes to 1 at once and the end of the
        // scaling brings it to 0.
        var pending = 2;
        void PartDone()
        {
            if (--pending > 0) return;
            FireStarted(afterAnimationCallback);
            // Runs after the scaling has ended, so a pulse started here takes the full scale as
            // its centre and not a half-grown one.
            AfterOpened();
        }
        // Read before the fade starts, because the lerp sets the alpha to 0. Without a group, 1 is
        // recorded and the fade counts as done.
        Initial_Alpha = Group?.Alpha ?? 1;
        // Must be set before the routines start, as each lerp reads AnimationDelay while running.
        _animDelay = Animation_Delay;
        if (AnimateAlpha_Start && Group != null) StartRoutine(LerpAlphaColor(Group, 0, Initial_Alpha, PartDone));
        else PartDone();
        Initial_Scale = Rect?.Scale ?? Vector2.One;
        if (AnimateScale_Start && Rect != null) StartRoutine(LerpScale(Rect, Vector2.Zero, Initial_Scale, PartDone));
        else PartDone();
    }

    public override void EndComponent(Action afterAnimationCallback)
    {
        var pending = 2;
        void PartDone()
        {
            if (--pending > 0) return;
            FireEnded(afterAnimationCallback);
        }
        _animDelay = 0;
        // Closing starts from the current alpha and not from the recorded one, so there is no jump
        // if it was changed meanwhile.
        if (AnimateAlpha_End && Group != null) StartRoutine(LerpAlphaColor(Group, Group.Alpha, 0, PartDone));
        else PartDone();
        if (AnimateScale_End && Rect != null && ScaleMayClose) StartRoutine(LerpScale(Rect, Rect.Scale, Vector2.Zero, PartDone));
        else PartDone();
        // Called after the closing routines have been started, and not when they end. If neither
        // part animates, the end has already been reported by now.
        BeforeClosed();
    }

    /// <summary>
    /// When false, the scaling counts as done at once and the rectangle keeps its scale while
    /// closing.
    /// </summary>
    protected virtual bool ScaleMayClose => true;

    protected virtual void BeforeOpening(Tutorial parent) { }

    protected virtual void AfterOpened() { }

    protected virtual void BeforeClosed() { }

    public override void TutorialFinishedAfterAnimations()
    {
        // Undoes the zeros left by the closing; the next StartComponent reads these values as the
        // goals of its animations.
        if (Group != null) Group.Alpha = Initial_Alpha;
        if (Rect != null) Rect.Scale = Initial_Scale;
    }
}

/// <summary>
/// Uses the shared fade and scaling unchanged; either element may be missing, and its part then
/// counts as done.
/// </summary>
public sealed class TutorialComponent_Label : TwoPartTutorialComponent
{
    public CanvasGroup? Label_CG;
    public Element? Label_RT;

    protected override CanvasGroup? Group => Label_CG;

    protected override Element? Rect => Label_RT;
}

/// <summary>A size pulse between s - d and s + d, one way in <c>GiggleTime</c> seconds.</summary>
public abstract class GigglingTutorialComponent : TwoPartTutorialComponent
{
    public bool _UseGiggle = true;
    public float GiggleDelta = 0.1f;
    public float GiggleTime = 0.5f;
    Routine? giggle;

    public virtual bool UseGiggle => _UseGiggle;

    protected override void AfterOpened()
    {
        if (UseGiggle) StartGiggle();
    }

    protected override void BeforeClosed()
    {
        if (UseGiggle) StopGiggle();
    }

    public void StartGiggle()
    {
        // A second call while the pulse runs is ignored; two routines would both write the scale,
        // the later one around an already shifted centre.
        if (giggle is { IsRunning: true } || Rect == null) return;
        giggle = StartRoutine(Giggle(Rect));
    }

    public void StopGiggle()
    {
        // The scale stays where the pulse left it. The closing animation goes on from about there,
        // and the resting scale returns with TutorialFinishedAfterAnimations.
        giggle?.Stop();
        giggle = null;
    }

    IEnumerator Giggle(Element rect)
    {
        // The scale at the start is the fixed centre of the pulse, so changes made to it from
        // outside are overwritten on the next frame.
        var s = rect.Scale;
        var d = GiggleDelta;
        var t = 0.5f;
        var rising = true;
        while (true)
        {
            // With GiggleTime 0.5 and a frame of 0.05 seconds the step is 0.1. As t starts at 0.5,
            // the first way up takes half as long as a full one.
            var step = Time.DeltaTime / GiggleTime;
            if (rising)
            {
                t += step;
                // t is held at the end and the direction turns, so a long frame cannot push the
                // scale past its limits.
                if (t >= 1) { t = 1; rising = false; }
            }
            else
            {
                t -= step;
                if (t <= 0) { t = 0; rising = true; }
            }
            float Axis(float center)
            {
                var min = center - d;
                var v = min + 2 * d * t;
                // The second blend towards the top makes the growth fast at first and slow near
                // the maximum. For centre 1 and d 0.1, t = 0 gives 0.9, t = 0.5 gives 1.05 and t =
                // 1 gives 1.1.
                return v + (center + d - v) * Math.Clamp(t, 0, 1);
            }
            rect.Scale = new Vector2(Axis(s.X), Axis(s.Y));
            yield return null;
        }
    }
}

/// <summary>The button that ends its tutorial; tapping the background may end it too.</summary>
public sealed class TutorialComponent_FinishButton : GigglingTutorialComponent
{
    public CanvasGroup? canvasGroup;
    public Element? Button_RT;
    public bool ClickOnBackFinishes = true;
    public Tutorial? myTutorial;

    protected override CanvasGroup? Group => canvasGroup;

    protected override Element? Rect => Button_RT;

    /// <summary>
    /// Runs first in StartComponent, so the tutorial is known before any start handler can call
    /// FinishButton.
    /// </summary>
    protected override void BeforeOpening(Tutorial parent) => myTutorial = parent;

    public void FinishButton()
    {
        // A press is dropped while the tutorial is inactive or still animating, so it cannot end
        // one in the middle of its opening.
        if (myTutorial.IsAlive() && myTutorial!.isActive && !myTutorial.isAnimating) myTutorial.FinishTutorial(null);
    }

    public void BackPanelClicked()
    {
        // Goes through FinishButton, so the same conditions hold for a tap on the background.
        if (ClickOnBackFinishes) FinishButton();
    }
}

/// <summary>A window cut over the target, placed at the end of the frame in which the tutorial starts.</summary>
public class TutorialComponent_Focus : GigglingTutorialComponent, ITutorialComponentHasTarget
{
    public CanvasGroup? Masked;
    public Element? Mask_RT;
    public TutorialPosition _Target = new();
    public Vector2 Offset_Vector;
    public bool Squared;

    public virtual TutorialPosition Target { get => _Target; set => _Target = value; }

    protected override CanvasGroup? Group => Masked;

    protected override Element? Rect => Mask_RT;

    /// <summary>
    /// The closing scaling needs a live element; otherwise that part counts as done at once.
    /// </summary>
    protected override bool ScaleMayClose => Element.IsLive;

    protected override void BeforeOpening(Tutorial parent)
    {
        if (Target.ImSet) StartRoutine(PlaceAtEndOfFrame());
    }

    IEnumerator PlaceAtEndOfFrame()
    {
        // Waiting for the end of the frame lets the other changes of this frame land before the
        // target is measured.
        yield return Wait.EndOfFrame;
        if (Mask_RT == null || Target.Element is not { } target) yield break;
        LayoutPass.Run();
        var p = GiveMeCorrectPosition(Target);
        if (Target.Type == AnimPositionType.UI_Element)
        {
            // Anchors on a single point make Size the full size of the mask, whatever the size of
            // its parent.
            Mask_RT.AnchorMin = Mask_RT.AnchorMax = new Vector2(0.5f);
        }
        Mask_RT.SetWorldPosition(p);
        // Other target types give a position only; the mask keeps its own size and rotation.
        if (Target.Type != AnimPositionType.UI_Element) yield break;
        var size = target.LocalRect.Size;
        if (Squared)
        {
            var side = Math.Max(size.X, size.Y);
            size = new Vector2(side, side);
        }
        // The offset is added after squaring, so unequal offsets still give an oblong. A 120 by 80
        // target squared to 120 by 120 with offset (20, 0) ends as 140 by 120.
        Mask_RT.Size = size + Offset_Vector;
        Mask_RT.Rotation = target.Rotation;
        Mask_RT.SetWorldPosition(p);
    }
}

/// <summary>
/// The overrides win over the inherited fields: setting AnimateAlpha, AnimateScale or _UseGiggle
/// changes nothing here. The mask is still placed over its target.
/// </summary>
public sealed class TutorialComponent_Focus_Soft : TutorialComponent_Focus
{
    public override bool UseGiggle => false;

    public override bool AnimateAlpha_Start => false;

    public override bool AnimateAlpha_End => false;

    public override bool AnimateScale_Start => false;

    public override bool AnimateScale_End => false;
}

/// <summary>A target record with a progress curve for the arrow's moves.</summary>
public sealed record TutorialPosition_Animation : TutorialPosition
{
    /// <summary>
    /// Maps elapsed share to distance covered, linear by default. The input can pass 1 on the last
    /// frame of a leg, and the arrow clamps the result to 0 to 1.
    /// </summary>
    public Func<float, float> Curve { get; init; } = t => t;
}

/// <summary>An arrow that fades and grows in, then points: out along the start's curve, back by a jump or a swing.</summary>
public sealed class TutorialComponent_Arrow : TutorialComponent
{
    public CanvasGroup? Arrow_CG;
    public Element? Arrow_RT;
    public float AnimationTime = 0.5f;
    public float Animation_Delay;
    public bool AnimateScale = true;
    public bool AnimateAlpha = true;
    public bool CenterPivotWhileEnterAnimation = true;
    public bool _UsePointing = true;
    public bool PingPong;
    public float PingPong_BackTime = 0.25f;
    public float PingPong_BackAlpha = 0.5f;
    public float PointingTime = 1;
    public bool AnimateAfterEnterAnimation = true;
    public TutorialPosition_Animation InitialPos = new();
    public TutorialPosition_Animation FinalPos = new();
    float _animDelay;
    Vector2 oldPivot;
    public float Initial_Alpha;
    public Vector2 Initial_Scale;
    float oldAlpha;
    Routine? pointing;

    public override float AnimTime => AnimationTime;

    public override float AnimationDelay => _animDelay;

    public bool UsePointing => _UsePointing;

    public override void StartComponent(Tutorial parentTutorial, Action afterAnimationCallback)
    {
        // Without both elements there is nothing to animate, so the start is reported at once and
        // the tutorial can go on. Open relies on this test when it uses them unchecked.
        if (Arrow_CG == null || Arrow_RT == null)
        {
            FireStarted(afterAnimationCallback);
            return;
        }
        var a = Arrow_CG.Alpha;
        var s = Arrow_RT.Scale;
        Initial_Alpha = a;
        Initial_Scale = s;
        // Hidden right away, since Open waits a frame before its lerps take over the values.
        if (AnimateAlpha) Arrow_CG.Alpha = 0;
        if (AnimateScale) Arrow_RT.Scale = Vector2.Zero;
        StartRoutine(Open(a, s, afterAnimationCallback));
    }

    IEnumerator Open(float a, Vector2 s, Action callback)
    {
        yield return null;
        // The layout is brought up to date before target positions and the arrow's own size are
        // read.
        LayoutPass.Run();
        var pending = 2;
        void PartDone()
        {
            if (--pending > 0) return;
            // Restoring the pivot comes before the callback and the pointing, so both find the
            // arrow with its own pivot.
            if (CenterPivotWhileEnterAnimation) SetPivotKeepingPlace(oldPivot);
            FireStarted(callback);
            if (UsePointing && AnimateAfterEnterAnimation) StartPointing();
        }
        if (UsePointing && InitialPos.ImSet) Arrow_RT!.SetWorldPosition(GiveMeCorrectPosition(InitialPos));
        _animDelay = Animation_Delay;
        if (CenterPivotWhileEnterAnimation)
        {
            oldPivot = Arrow_RT!.Pivot;
            SetPivotKeepingPlace(new Vector2(0.5f));
        }
        if (AnimateAlpha) StartRoutine(LerpAlphaColor(Arrow_CG!, 0, a, PartDone));
        else PartDone();
        if (AnimateScale) StartRoutine(LerpScale(Arrow_RT!, Vector2.Zero, s, PartDone));
        else PartDone();
        // In this mode the arrow already travels while it fades and grows in; otherwise PartDone
        // starts the pointing.
        if (UsePointing && !AnimateAfterEnterAnimation) StartPointing();
    }

    public override void EndComponent(Action afterAnimationCallback)
    {
        if (Arrow_CG == null || Arrow_RT == null)
        {
            FireEnded(afterAnimationCallback);
            return;
        }
        var pending = 2;
        void PartDone()
        {
            if (--pending > 0) return;
            FireEnded(afterAnimationCallback);
            if (CenterPivotWhileEnterAnimation) SetPivotKeepingPlace(oldPivot);
        }
        if (CenterPivotWhileEnterAnimation)
        {
            // The pivot is read again here because it may have changed since the opening; PartDone
            // puts this one back.
            oldPivot = Arrow_RT.Pivot;
            SetPivotKeepingPlace(new Vector2(0.5f));
        }
        _animDelay = 0;
        if (AnimateAlpha) StartRoutine(LerpAlphaColor(Arrow_CG, Arrow_CG.Alpha, 0, PartDone));
        else PartDone();
        if (AnimateScale) StartRoutine(LerpScale(Arrow_RT, Arrow_RT.Scale, Vector2.Zero, PartDone));
        else PartDone();
        if (UsePointing) StopPointing();
    }

    public override void TutorialFinishedAfterAnimations()
    {
        if (Arrow_CG != null) Arrow_CG.Alpha = Initial_Alpha;
        if (Arrow_RT != null) Arrow_RT.Scale = Initial_Scale;
    }

    void SetPivotKeepingPlace(Vector2 pivot)
    {
        var rect = Arrow_RT!;
        var size = rect.LocalRect.Size;
        // Shifts the position by the pivot change times the size, so the arrow stays put on
        // screen: from pivot (0, 0) to (0.5, 0.5) at 100 by 40, that is (50, 20).
        rect.Position += (pivot - rect.Pivot) * size;
        rect.Pivot = pivot;
    }

    public void StartPointing()
    {
        // A running loop is kept, so oldAlpha is not overwritten with the dimmed value of a way
        // back.
        if (pointing is { IsRunning: true }) return;
        oldAlpha = Arrow_CG?.Alpha ?? 1;
        pointing = StartRoutine(Point());
    }

    public void StopPointing()
    {
        if (pointing is not { IsRunning: true }) return;
        pointing.Stop();
        if (Arrow_CG != null) Arrow_CG.Alpha = oldAlpha;
        pointing = null;
    }

    IEnumerator Point()
    {
        LayoutPass.Run();
        // Both ends are read once for the whole loop. A target that moves later is followed after
        // StopPointing and a new StartPointing.
        var p0 = GiveMeCorrectPosition(InitialPos);
        var p1 = GiveMeCorrectPosition(FinalPos);
        var t = 0f;
        var outward = true;
        var arrow = Arrow_RT!;
        arrow.SetWorldPosition(p0);
        while (true)
        {
            Vector2 position;
            if (outward)
            {
                t += Time.DeltaTime / PointingTime;
                // Each leg uses the curve of the end it leaves: InitialPos on the way out,
                // FinalPos on the way back.
                position = p0 + (p1 - p0) * Math.Clamp(InitialPos.Curve(t), 0, 1);
            }
            else
            {
                t += Time.DeltaTime / PingPong_BackTime;
                position = p1 + (p0 - p1) * Math.Clamp(FinalPos.Curve(t), 0, 1);
            }
            arrow.SetWorldPosition(position);
            if (t >= 1)
            {
                t = 0;
                if (PingPong)
                {
                    // outward still names the leg just finished, so the way back gets
                    // PingPong_BackAlpha and the next way out gets oldAlpha.
                    if (Arrow_CG != null) Arrow_CG.Alpha = outward ? PingPong_BackAlpha : oldAlpha;
                    outward = !outward;
                }
                else arrow.SetWorldPosition(p0);
            }
            yield return null;
        }
    }
}

/// <summary>A window over the target with four blockers (right, left, top, bottom) covering everything else.</summary>
public sealed class TutorialComponent_RCMask : TutorialComponent, ITutorialComponentHasTarget
{
    public TutorialPosition _Target = new();
    public Element? Mask;
    public Element[] Blockers = [];

    public TutorialPosition Target { get => _Target; set => _Target = value; }

    public override bool IsAnimating => false;

    public override float AnimTime => 0.5f;

    public override float AnimationDelay => 0;

    public override void StartComponent(Tutorial parentTutorial, Action afterAnimationCallback) => StartRoutine(Place(afterAnimationCallback));

    IEnumerator Place(Action callback)
    {
        yield return Wait.EndOfFrame;
        if (Mask?.Parent is not { } parent) yield break;
        LayoutPass.Run();
        if (Target.ImSet && Target.Element is { } target)
        {
            Mask.SetWorldPosition(GiveMeCorrectPosition(Target));
            // Size comes on top of the anchor span, so the span is subtracted: anchors 0.2 to 0.5
            // in a parent 1000 wide cover 300, and a 400 wide target needs 100 more.
            if (Target.Type == AnimPositionType.UI_Element) Mask.Size = target.LocalRect.Size - (Mask.AnchorMax - Mask.AnchorMin) * parent.LocalRect.Size;
        }
        // From here on the window's anchors are its true edges, which the blockers below depend
        // on.
        ToAnchorsOnly(Mask, parent.LocalRect.Size);
        if (Blockers.Length != 4)
        {
            UiLog.Error("TutorialComponent_Blocker: No hay 4 blockers!");
            yield break;
        }
        var (min, max) = (Mask.AnchorMin, Mask.AnchorMax);
        // Places the pivots level with the window's centre, as a share of the -1 to 2 span: edges
        // 0.2 and 0.5 give (0.35 + 1) / 3 = 0.45.
        var px = ((min.X + max.X) / 2 + 1) / 3;
        var py = ((min.Y + max.Y) / 2 + 1) / 3;
        // The ranges reach one parent size beyond each side, so the area around the parent is
        // covered too. The third blocker lies below the window and the fourth above it, because y
        // grows downward.
        Set(Blockers[0], new(max.X, -1), new(2, 2), new(0, py));
        Set(Blockers[1], new(-1, -1), new(min.X, 2), new(1, py));
        Set(Blockers[2], new(-1, max.Y), new(2, 2), new(px, 0));
        Set(Blockers[3], new(-1, -1), new(2, min.Y), new(px, 1));
        FireStarted(callback);
    }

    static void Set(Element blocker, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        // Size and Position are left alone, so any offset a blocker already has stays in effect.
        blocker.AnchorMin = anchorMin;
        blocker.AnchorMax = anchorMax;
        blocker.Pivot = pivot;
    }

    // Anchors are fractions of the parent from its top-left corner here (y grows downward).
    public static void ToAnchorsOnly(Element window, Vector2 parentSize)
    {
        // The rectangle is measured before anything is changed, since anchors, Size and Position
        // all feed into it. Both sides of parentSize must be non-zero.
        var rect = window.ComputeLocalRect(parentSize);
        window.AnchorMin = new Vector2(rect.X / parentSize.X, rect.Y / parentSize.Y);
        window.AnchorMax = new Vector2(rect.Right / parentSize.X, rect.Bottom / parentSize.Y);
        window.Size = Vector2.Zero;
        window.Position = Vector2.Zero;
    }

    public override void EndComponent(Action afterAnimationCallback) => FireEnded(afterAnimationCallback);
}
