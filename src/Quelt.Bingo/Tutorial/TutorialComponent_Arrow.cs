/*
 * Animates an arrow in, lets it travel between two targets, and animates it out. StartComponent
 * hides the arrow and hands over to Open, which runs a fade and a scaling side by side; when both
 * are done the listeners are told and pointing may begin. Point then loops until StopPointing,
 * which EndComponent calls. TutorialFinishedAfterAnimations must follow the closing, because it
 * puts back the alpha and scale that the next opening reads as its goal.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tutorial;

/// <summary>An arrow that fades and grows in, then points: out along the start's curve, back by a jump or a swing.</summary>
public sealed class TutorialComponent_Arrow : TutorialComponent
{
    public required CanvasGroup Arrow_CG;
    public required Element Arrow_RT;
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
    /// <summary>
    /// Holds Animation_Delay while opening and 0 while closing, so the wait applies to the entrance
    /// alone. The lerps read it through AnimationDelay when they start running.
    /// </summary>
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
        // The resting values are read before they are zeroed, because Open needs them as the goals
        // of its lerps. Zeroing here keeps an animated arrow hidden during the frame Open waits.
        var a = Arrow_CG.Alpha;
        var s = Arrow_RT.Scale;
        Initial_Alpha = a;
        Initial_Scale = s;
        if (AnimateAlpha) Arrow_CG.Alpha = 0;
        if (AnimateScale) Arrow_RT.Scale = Vector2.Zero;
        StartRoutine(Open(a, s, afterAnimationCallback));
    }

    IEnumerator Open(float a, Vector2 s, Action callback)
    {
        yield return null;
        LayoutPass.Run();
        // One count for the fade and one for the scaling. A part that is switched off reports at
        // once: with AnimateAlpha false the count drops to 1 straight away, and the end of the
        // scaling brings it to 0.
        var pending = 2;
        void PartDone()
        {
            if (--pending > 0) return;
            // The pivot is put back before pointing starts, so Point moves the arrow by its own
            // pivot and not by the centre.
            if (CenterPivotWhileEnterAnimation) SetPivotKeepingPlace(oldPivot);
            FireStarted(callback);
            if (UsePointing && AnimateAfterEnterAnimation) StartPointing();
        }
        if (UsePointing && InitialPos.ImSet) Arrow_RT.SetWorldPosition(GiveMeCorrectPosition(InitialPos));
        _animDelay = Animation_Delay;
        if (CenterPivotWhileEnterAnimation)
        {
            // The pivot moves to the middle so that the arrow grows from its centre; the old one
            // is kept for PartDone.
            oldPivot = Arrow_RT.Pivot;
            SetPivotKeepingPlace(new Vector2(0.5f));
        }
        if (AnimateAlpha) StartRoutine(LerpAlphaColor(Arrow_CG, 0, a, PartDone));
        else PartDone();
        if (AnimateScale) StartRoutine(LerpScale(Arrow_RT, Vector2.Zero, s, PartDone));
        else PartDone();
        if (UsePointing && !AnimateAfterEnterAnimation) StartPointing();
    }

    public override void EndComponent(Action afterAnimationCallback)
    {
        var pending = 2;
        void PartDone()
        {
            if (--pending > 0) return;
            FireEnded(afterAnimationCallback);
            if (CenterPivotWhileEnterAnimation) SetPivotKeepingPlace(oldPivot);
        }
        if (CenterPivotWhileEnterAnimation)
        {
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
        // The closing may have left both at 0. Without this reset the next StartComponent would
        // take 0 as the value to animate to.
        Arrow_CG.Alpha = Initial_Alpha;
        Arrow_RT.Scale = Initial_Scale;
    }

    void SetPivotKeepingPlace(Vector2 pivot)
    {
        var rect = Arrow_RT;
        var size = rect.LocalRect.Size;
        // Moving the pivot alone would shift the arrow, so the position moves by the same share of
        // the size. From pivot (0, 0) to (0.5, 0.5) with size 100 by 40, the position gains (50,
        // 20).
        rect.Position += (pivot - rect.Pivot) * size;
        rect.Pivot = pivot;
    }

    public void StartPointing()
    {
        if (pointing is { IsRunning: true }) return;
        // Kept because the way back of a ping-pong changes the alpha; StopPointing and the next
        // way out restore it.
        oldAlpha = Arrow_CG.Alpha;
        pointing = StartRoutine(Point());
    }

    public void StopPointing()
    {
        if (pointing is not { IsRunning: true }) return;
        pointing.Stop();
        Arrow_CG.Alpha = oldAlpha;
        pointing = null;
    }

    // The ends are read again every frame, so the arrow keeps pointing at its target when the window is resized.
    IEnumerator Point()
    {
        LayoutPass.Run();
        var p0 = GiveMeCorrectPosition(InitialPos);
        var p1 = GiveMeCorrectPosition(FinalPos);
        var t = 0f;
        var outward = true;
        var arrow = Arrow_RT;
        arrow.SetWorldPosition(p0);
        while (true)
        {
            (p0, p1) = (GiveMeCorrectPosition(InitialPos), GiveMeCorrectPosition(FinalPos));
            Vector2 position;
            if (outward)
            {
                t += Time.DeltaTime / PointingTime;
                // With PointingTime 1 and a linear curve, the arrow is a quarter of the way to p1
                // after 0.25 seconds. The clamp holds it between the ends even when t passes 1 or
                // the curve overshoots.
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
                // At the end of a leg, ping-pong turns round and changes the alpha for the next
                // leg. Otherwise the arrow jumps back to p0 within the same frame and starts out
                // again.
                if (PingPong)
                {
                    Arrow_CG.Alpha = outward ? PingPong_BackAlpha : oldAlpha;
                    outward = !outward;
                }
                else arrow.SetWorldPosition(p0);
            }
            yield return null;
        }
    }
}
