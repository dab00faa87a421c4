/*
 * Plays particles in place, with managers that launch one per request. A manager's _Animate opens
 * a flight for one landing and passes its Land to the particle, which keeps it in Landed while an
 * animator or the Scroll routine runs. Both ways end in ANIMATION_FINISHED, which runs Landed and
 * switches the element off, and that frees the particle for the manager's pool.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;
using Quelt.Engine.Animation;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Particles;

/// <summary>A particle that plays where it stands, then runs its callback once and puts itself away.</summary>
public abstract class StayingParticle<T1, T2> : Particle<T1, T2> where T1 : AnimationParameters where T2 : TargetParameters
{
    /// <summary>What to run once the particle has played.</summary>
    protected Action? Landed { get; set; }

    public void ANIMATION_FINISHED()
    {
        // Cleared before the call, so a second finish event finds nothing to run and a launch
        // lands at most once. The element is still active during the callback, so a launch made
        // from inside it gets a different particle from the pool.
        var c = Landed;
        Landed = null;
        c?.Invoke();
        Element.SetActive(false);
    }

    /// <summary>
    /// Also ends a Scroll cut short by switching the element off, so the next use starts with no
    /// routine running.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();
}

/// <summary>
/// A card extra being collected where it stands: a gift opens by its tier's animation, the currency pops. Its state
/// machines run a little fast; the root's clip ends with the event that reports the landing.
/// </summary>
public sealed class ExtraParticle : StayingParticle<ExtraAnimationParameters, ExtraTargetParameters>, IAnimationEventListener
{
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
                // The tier is the enum's number less 3, so renumbering the gift members of
                // ExtraParticleType changes the tier that plays.
                PlayGift(targets.ExtraType - 3);
                break;
            case (int)ExtraParticleType.Booster_Currency:
                // Without a Sprite, both images keep the picture they already hold.
                if (targets.CurrencySprite is Sprite sprite)
                {
                    myImage_white.Sprite = sprite;
                    myImage.Sprite = sprite;
                }
                staticImgGO.SetActive(true);
                specialAnimGo.SetActive(false);
                break;
            default:
                // Any other type lands at once, so its flight is not left waiting for an animation
                // that does not start. The return skips Landed and the pop.
                callback();
                Element.SetActive(false);
                return;
        }
        Landed = callback;
        // Starts from time 0, since a reused particle's animator may stand at the end of its last
        // pop. Landed is set first because this clip's end event runs it.
        myAnimator.Play(ExtraParticleAnimations.Pop, 0, 0);
    }

    void PlayGift(int tier)
    {
        // Rewinds the layer to its opening state; a reused animator may still be where the last
        // gift left it.
        specialAnimator.Play(SpecialState, SpecialLayer, 0);
        specialAnimator.SetInteger("tier", tier);
        specialAnimator.SetBool("white", true);
        specialAnimator.SetBool("selected", true);
    }

    public void OnAnimationEvent(AnimationEvent e)
    {
        if (e.Name == Finished) ANIMATION_FINISHED();
    }
}

/// <summary>A floating "+N" (or a red "-price") that rises and fades where it starts.</summary>
public sealed class ScrollingTextParticle : StayingParticle<ScrollingTextAnimationParameters, ScrollingTextTargetParameters>
{
    const float scrollTime = 0.9f;

    public MultiText myText = new();

    public override void Animate(ScrollingTextAnimationParameters parameters, ScrollingTextTargetParameters targets, float delay, Action callback)
    {
        StopAllRoutines();
        Element.SetWorldPosition(targets.startPosition);
        Landed = callback;
        if (myText != null) myText.text = targets.Text;
        if (myText?.GetTMP() is { } rich) rich.Material = targets.TMPPreset.Length > 0 ? targets.TMPPreset : "Outline";
        if (myText != null) myText.color = targets.Color ?? Color.White;
        if (Element.Get<CanvasGroup>() is { } group) group.Alpha = 1;
        StartRoutine(Scroll(targets.Delay));
    }

    IEnumerator Scroll(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        var start = Element.Position;
        var t = 0f;
        while (t < 1)
        {
            t += Time.DeltaTime / scrollTime;
            // A long frame can take t past 1: a first frame of 1 second gives t = 1.11, but k
            // stays 1, so the text does not overshoot its path.
            var k = Math.Min(t, 1);
            Element.Position = start + new Vector2(0, -90 * Curves.EaseOut(k));
            // Without a CanvasGroup on the element, the text still rises but does not fade.
            if (Element.Get<CanvasGroup>() is { } group) group.Alpha = k < 0.6f ? 1 : 1 - (k - 0.6f) / 0.4f;
            yield return null;
        }
        ANIMATION_FINISHED();
    }
}

public sealed class ExtraParticleManager : ParticleManager<ExtraParticle, ExtraAnimationParameters, ExtraTargetParameters>
{
    protected override void _Animate(ExtraTargetParameters targets, ExtraAnimationParameters parameters)
    {
        // The base launch would raise a count of 1 to 2; this override keeps to one particle and
        // one landing.
        targets.numberOfParticles = 1;
        GiveMeParticle().Animate(parameters, targets, 0, BeginFlight(targets, 1).Land);
    }
}

public sealed class ScrollingTextParticleManager : ParticleManager<ScrollingTextParticle, ScrollingTextAnimationParameters, ScrollingTextTargetParameters>
{
    protected override void _Animate(ScrollingTextTargetParameters targets, ScrollingTextAnimationParameters parameters)
    {
        // Written to the request itself, so the count agrees with the single landing the flight is
        // opened for.
        targets.numberOfParticles = 1;
        GiveMeParticle().Animate(parameters, targets, 0, BeginFlight(targets, 1).Land);
    }
}
