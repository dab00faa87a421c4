/*
 * Flies one plain particle by copying its settings into a Flight for the shared Fly routine, which
 * runs the callback on landing.
 */
namespace Quelt.Bingo.Particles;

public sealed class DefaultParticle : FlyingParticle<DefaultAnimationParameters, TargetParameters>
{
    public override void Animate(DefaultAnimationParameters p, TargetParameters targets, float delay, Action callback)
    {
        // A reused particle may still be running an earlier flight, which would fight the new one
        // over position and colour.
        StopAllRoutines();
        StartRoutine(Fly(new Flight
        {
            ForceTime = p.forceTime, ForceWait = p.forceWait, WaitOnAir = p.waitOnAir, MoveTime = p.moveTime, MaxScale = p.maxScale,
            Force = p.force, InstantInit = p.instantInit, X = p.curve_x, Y = p.curve_y, Scale = p.curve_scale, Gradient = p.gradient,
            StartScale = 1, AutoRotate = p.autoRotate,
        }, targets, delay, null, callback));
    }
}
