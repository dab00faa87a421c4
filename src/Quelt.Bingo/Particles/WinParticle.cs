/*
 * Flies one reward sprite for a win request. Animate builds a Flight from the shared parameters
 * and starts it as a routine, handing over Launch and the landing callback. The random factors and
 * the once-only flag are captured locals, so each call to Animate has its own set.
 */
using Quelt.Bingo.Sound;

namespace Quelt.Bingo.Particles;

public sealed class WinParticle : FlyingParticle<WinAnimationParameters, WinTargetParameters>
{
    public override void Animate(WinAnimationParameters p, WinTargetParameters targets, float delay, Action callback)
    {
        // Ends any flight still running on this particle, so two routines cannot drive it at once.
        StopAllRoutines();
        ParticleSprites.Apply(myImage, targets.sprite);
        float fx = 0, fy = 0, fs = 0;
        var everyDone = false;
        void Launch()
        {
            if (targets.startSound.Length > 0) SoundSystem.i?.PlayClipAlias(targets.startSound, false, 0, 0, null);
            // The curve lambdas read these variables when evaluated, not when the Flight is built,
            // so values drawn here reach them.
            fx = GameRandom.Value;
            fy = GameRandom.Value;
            fs = GameRandom.Value;
        }
        StartRoutine(Fly(new Flight
        {
            ForceTime = p.forceTime, ForceWait = p.forceWait, WaitOnAir = p.waitOnAir, MoveTime = p.moveTime, MaxScale = p.maxScale,
            Force = p.force, InstantInit = p.instantInit,
            X = t => p.curve_x(t, fx), Y = t => p.curve_y(t, fy), Scale = t => p.curve_scale(t, fs), Gradient = p.gradient,
            StartScale = p.maxScale,
            EachPass = progress =>
            {
                // Progress 0.8 does nothing; the first value above it invokes the callback, and
                // the flag stops later passes.
                if (everyDone || progress <= 0.8f) return;
                everyDone = true;
                targets.everyParticleCallback?.Invoke();
            },
        }, targets, delay, Launch, callback));
    }

    // Hidden with its parent, it returns to the pool without reporting.
    protected override void OnDisable()
    {
        if (Element.ActiveSelf && !Element.IsDestroyed) Element.SetActive(false);
    }
}
