/*
 * Launches exactly one text per request: _Animate replaces the base version, which raises a count
 * of 1 to 2, and opens a flight for one landing.
 */
namespace Quelt.Bingo.Particles;

public sealed class ScrollingTextParticleManager : ParticleManager<ScrollingTextParticle, ScrollingTextAnimationParameters, ScrollingTextTargetParameters>
{
    protected override void _Animate(ScrollingTextTargetParameters targets, ScrollingTextAnimationParameters parameters)
    {
        targets.numberOfParticles = 1;
        GiveMeParticle().Animate(parameters, targets, 0, BeginFlight(targets, 1).Land);
    }
}
