/*
 * Switches a ray-cast receiver on when the tutorial part opens and again when it closes. Both
 * calls finish at once, with no animation to wait for. The two after-animation hooks switch it
 * off, the first only if Block_Through_Tutorial is false.
 */
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tutorial;

/// <summary>Catches touches while the tutorial opens and closes, and throughout when asked.</summary>
public sealed class TutorialComponentBlock : TutorialComponent
{
    public required UIRayCastReciever Blocker;
    public bool Block_Through_Tutorial;

    public override bool IsAnimating => false;

    public override float AnimTime => 0;

    public override float AnimationDelay => 0;

    void SetBlocker(bool on) => Blocker.Enabled = on;

    public override void StartComponent(Tutorial parentTutorial, Action afterAnimationCallback)
    {
        // The blocker goes on before the callback, so whatever the callback starts already runs
        // with touches caught.
        SetBlocker(true);
        FireStarted(afterAnimationCallback);
    }

    public override void TutorialStartedAfterAnimations()
    {
        if (!Block_Through_Tutorial) SetBlocker(false);
    }

    public override void EndComponent(Action afterAnimationCallback)
    {
        SetBlocker(true);
        FireEnded(afterAnimationCallback);
    }

    public override void TutorialFinishedAfterAnimations() => SetBlocker(false);
}
