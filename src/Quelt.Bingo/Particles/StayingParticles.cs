using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Particles;

/// <summary>A particle that plays where it stands, then runs its callback once and puts itself away.</summary>
public abstract class StayingParticle<T1, T2> : Particle<T1, T2> where T1 : AnimationParameters where T2 : TargetParameters
{
    /// <summary>What to run once the particle has played.</summary>
    protected Action? Landed { get; set; }

    public void ANIMATION_FINISHED()
    {
        var c = Landed;
        Landed = null;
        c?.Invoke();
        Element.SetActive(false);
    }

    protected override void OnDisable() => StopAllRoutines();
}

/// <summary>A card extra being collected where it stands: a gift's burst, or the currency's pop.</summary>
public sealed class ExtraParticle : StayingParticle<ExtraAnimationParameters, ExtraTargetParameters>
{
    public const float ANIMATORS_SPEED = 1.3f;
    const float clipLength = 0.9f;

    public Element? staticImgGO, specialAnimGo;
    public Image? myImage, myImage_white;
    public int tier;

    public override void Animate(ExtraAnimationParameters parameters, ExtraTargetParameters targets, float delay, Action callback)
    {
        Element.SetWorldPosition(targets.startPosition);
        switch (targets.ExtraType)
        {
            case (int)ExtraParticleType.Gift1 or (int)ExtraParticleType.Gift2 or (int)ExtraParticleType.Gift3:
                staticImgGO?.SetActive(false);
                specialAnimGo?.SetActive(true);
                tier = targets.ExtraType - 3;
                break;
            case (int)ExtraParticleType.Booster_Currency:
                if (targets.CurrencySprite is Sprite sprite)
                {
                    if (myImage_white != null) myImage_white.Sprite = sprite;
                    if (myImage != null) myImage.Sprite = sprite;
                }
                staticImgGO?.SetActive(true);
                specialAnimGo?.SetActive(false);
                break;
            default:
                callback();
                Element.SetActive(false);
                return;
        }
        Landed = callback;
        StopAllRoutines();
        StartRoutine(Play());
    }

    // Pops up, swells and fades, then ends with the animation's finishing event.
    IEnumerator Play()
    {
        var t = 0f;
        while (t < 1)
        {
            t += Time.DeltaTime * ANIMATORS_SPEED / clipLength;
            var k = Math.Min(t, 1);
            var s = k < 0.3f ? k / 0.3f * 1.3f : 1.3f - 0.3f * (k - 0.3f) / 0.7f;
            Element.Scale = new Vector2(s);
            if (Element.Get<CanvasGroup>() is { } group) group.Alpha = k < 0.7f ? 1 : 1 - (k - 0.7f) / 0.3f;
            yield return null;
        }
        ANIMATION_FINISHED();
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
            var k = Math.Min(t, 1);
            Element.Position = start + new Vector2(0, -90 * Curves.EaseOut(k));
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
        targets.numberOfParticles = 1;
        GiveMeParticle().Animate(parameters, targets, 0, BeginFlight(targets, 1).Land);
    }
}

public sealed class ScrollingTextParticleManager : ParticleManager<ScrollingTextParticle, ScrollingTextAnimationParameters, ScrollingTextTargetParameters>
{
    protected override void _Animate(ScrollingTextTargetParameters targets, ScrollingTextAnimationParameters parameters)
    {
        targets.numberOfParticles = 1;
        GiveMeParticle().Animate(parameters, targets, 0, BeginFlight(targets, 1).Land);
    }
}
