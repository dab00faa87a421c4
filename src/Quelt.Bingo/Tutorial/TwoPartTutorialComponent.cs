/*
 * Opens and closes a tutorial component as two parts, alpha and scale, either of which may be
 * skipped. StartComponent records the group's alpha and the rectangle's scale, then runs both from
 * zero up to them; EndComponent runs both from their present values to zero. Either method signals
 * completion only once both parts have reported. TutorialFinishedAfterAnimations writes the
 * recorded values back, so it belongs after a start and before the next one, which would otherwise
 * record the closed values.
 */
using System.Numerics;

namespace Quelt.Bingo.Tutorial;

/// <summary>A component that fades its group in and grows its rectangle from zero, and the reverse when closing.</summary>
public abstract class TwoPartTutorialComponent : TutorialComponent
{
    public float AnimationTime = 0.5f;
    public float Animation_Delay;
    protected float _animDelay;
    public bool AnimateAlpha = true;
    public bool AnimateScale = true;
    public float Initial_Alpha;
    public Vector2 Initial_Scale;

    protected abstract CanvasGroup? Group { get; }

    protected abstract Element? Rect { get; }

    public override float AnimTime => AnimationTime;

    public override float AnimationDelay => _animDelay;

    public virtual bool AnimateAlpha_Start => AnimateAlpha;

    public virtual bool AnimateAlpha_End => AnimateAlpha;

    public virtual bool AnimateScale_Start => AnimateScale;

    public virtual bool AnimateScale_End => AnimateScale;

    public override void StartComponent(Tutorial parentTutorial, Action afterAnimationCallback)
    {
        BeforeOpening(parentTutorial);
        // A skipped part reports at once, so with both skipped the callback fires before this
        // method returns.
        var pending = 2;
        void PartDone()
        {
            if (--pending > 0) return;
            FireStarted(afterAnimationCallback);
            AfterOpened();
        }
        Initial_Alpha = Group?.Alpha ?? 1;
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
        // AnimationDelay reads this field, so the delay set for opening does not carry over to
        // closing.
        _animDelay = 0;
        if (AnimateAlpha_End && Group != null) StartRoutine(LerpAlphaColor(Group, Group.Alpha, 0, PartDone));
        else PartDone();
        if (AnimateScale_End && Rect != null && ScaleMayClose) StartRoutine(LerpScale(Rect, Rect.Scale, Vector2.Zero, PartDone));
        else PartDone();
        // Runs once the closing parts have been started, not when they finish; if both were
        // skipped, the end has already been signalled.
        BeforeClosed();
    }

    protected virtual bool ScaleMayClose => true;

    protected virtual void BeforeOpening(Tutorial parent) { }

    protected virtual void AfterOpened() { }

    protected virtual void BeforeClosed() { }

    public override void TutorialFinishedAfterAnimations()
    {
        if (Group != null) Group.Alpha = Initial_Alpha;
        if (Rect != null) Rect.Scale = Initial_Scale;
    }
}
