/*
 * Shows one collected extra in place, by animation instead of flight. Animate positions the
 * element, picks the gift or currency visuals by ExtraType, stores the callback and plays the
 * root's Pop clip. That clip's closing event comes back through OnAnimationEvent, which calls
 * ANIMATION_FINISHED. The states, layers and parameters used here must match the machines built in
 * ExtraParticleAnimations.
 */
using Quelt.Bingo.UI;
using Quelt.Engine.Animation;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Particles;

/// <summary>
/// A card extra being collected where it stands: a gift opens by its tier's animation, the currency pops. Its state
/// machines run a little fast; the root's clip ends with the event that reports the landing.
/// </summary>
public sealed class ExtraParticle : StayingParticle<ExtraAnimationParameters, ExtraTargetParameters>, IAnimationEventListener
{
    /// <summary>
    /// At this speed the root's 1.2 second clip takes about 0.92 seconds.
    /// </summary>
    public const float ANIMATORS_SPEED = 1.3f;
    public const string SpecialState = "SpecialAnim_White_Stay", Finished = "ANIMATION_FINISHED";
    public const int SpecialLayer = 5;

    public required Animator myAnimator, specialAnimator, staticAnimator;
    public required Element staticImgGO, specialAnimGo;
    public required Image myImage, myImage_white;

    public override void Animate(ExtraAnimationParameters parameters, ExtraTargetParameters targets, float delay, Action callback)
    {
        Element.SetWorldPosition(targets.startPosition);
        foreach (var animator in new[] { myAnimator, specialAnimator, staticAnimator })
            animator.Speed = ANIMATORS_SPEED;
        switch (targets.ExtraType)
        {
            case (int)ExtraParticleType.Gift1 or (int)ExtraParticleType.Gift2 or (int)ExtraParticleType.Gift3:
                staticImgGO.SetActive(false);
                specialAnimGo.SetActive(true);
                // Maps the types 4, 5 and 6 to the tiers 1, 2 and 3 that the gift's transitions
                // test for.
                PlayGift(targets.ExtraType - 3);
                break;
            case (int)ExtraParticleType.Booster_Currency:
                // Without a usable sprite both images keep the picture they already have.
                if (targets.CurrencySprite is Sprite sprite)
                {
                    myImage_white.Sprite = sprite;
                    myImage.Sprite = sprite;
                }
                staticImgGO.SetActive(true);
                specialAnimGo.SetActive(false);
                break;
            default:
                // An unknown type reports at once, so the request's landing count still completes.
                callback();
                Element.SetActive(false);
                return;
        }
        // Stored before the clip starts, since the clip's end event leads to the report.
        Landed = callback;
        myAnimator.Play(ExtraParticleAnimations.Pop, 0, 0);
    }

    void PlayGift(int tier)
    {
        specialAnimator.Play(SpecialState, SpecialLayer, 0);
        // The flash state leaves by this value when its clip ends, so it has to be set by then.
        specialAnimator.SetInteger("tier", tier);
        specialAnimator.SetBool("white", true);
        specialAnimator.SetBool("selected", true);
    }

    public void OnAnimationEvent(AnimationEvent e)
    {
        if (e.Name == Finished) ANIMATION_FINISHED();
    }
}
