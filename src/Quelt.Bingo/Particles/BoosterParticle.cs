/*
 * Flies one booster picture to its target, spinning it on the way when asked. Animate starts the
 * shared Fly routine and, for a spin, the Spin routine beside it; both report to one countdown,
 * and the last to finish runs the caller's callback. The callback sits in a field that is cleared
 * before the call, so the countdown and OnDisable together report a start at most once.
 */
using System.Collections;

namespace Quelt.Bingo.Particles;

public sealed class BoosterParticle : FlyingParticle<BoosterAnimationParameters, BoosterTargetParameters>
{
    Action? _callback;

    public override void Animate(BoosterAnimationParameters p, BoosterTargetParameters targets, float delay, Action callback)
    {
        StopAllRoutines();
        ParticleSprites.Apply(myImage, targets.sprite);
        _callback = callback;
        var countdown = 1;
        void Step()
        {
            if (--countdown > 0) return;
            var c = _callback;
            _callback = null;
            c?.Invoke();
        }
        if (p.rotate)
        {
            // Set before either routine starts, so a Spin that ends at once cannot use up the only
            // count.
            countdown = 2;
            StartRoutine(Spin(p, Step));
        }
        StartRoutine(Fly(new Flight
        {
            ForceTime = p.forceTime, ForceWait = p.forceWait, WaitOnAir = p.waitOnAir, MoveTime = p.moveTime, MaxScale = p.maxScale,
            Force = p.force, InstantInit = p.instantInit, X = p.curve_x, Y = p.curve_y, Scale = p.curve_scale, Gradient = p.gradient,
            StartScale = 1,
        }, targets, 0, null, Step));
    }

    IEnumerator Spin(BoosterAnimationParameters p, Action step)
    {
        // The pause forceWait is left out: with the defaults the spin lasts 0.2 + 0.6 + 0.2 = 1
        // second, and is at 180 degrees halfway.
        var total = p.forceTime + p.moveTime + p.waitOnAir;
        var timer = 0f;
        Element.Rotation = p.rotation_z(0) * 360;
        while (timer < total)
        {
            yield return null;
            timer += Time.DeltaTime;
            Element.Rotation = p.rotation_z(Math.Clamp(timer / total, 0, 1)) * 360;
        }
        step();
    }

    // A particle hidden before it reported still reports, so its caller never waits for good.
    protected override void OnDisable()
    {
        var c = _callback;
        _callback = null;
        c?.Invoke();
    }
}
