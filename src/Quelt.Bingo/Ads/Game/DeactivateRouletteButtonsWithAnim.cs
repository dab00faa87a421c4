using System.Collections;
using Quelt.Engine.Animation;

namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// Staggers a normal and a rewarded button: the rewarded one moves in first and out last, half of
/// <see cref="wait"/> apart from the normal one.
/// </summary>
public sealed class DeactivateRouletteButtonsWithAnim : Component
{
    public string animationBool = "Active";
    public float wait = 0.5f;
    public required Animator NormalAnimator;
    public required Animator RewardedAnimator;

    public void SetActive(bool active)
    {
        StartRoutine(SetAfter(NormalAnimator, active, active ? wait : wait / 2));
        StartRoutine(SetAfter(RewardedAnimator, active, active ? wait / 2 : wait));
    }

    IEnumerator SetAfter(Animator animator, bool active, float seconds)
    {
        yield return Wait.Seconds(seconds);
        animator.SetBool(animationBool, active);
    }
}
