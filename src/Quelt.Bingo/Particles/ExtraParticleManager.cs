/*
 * Shows one extra per request whatever count was asked for, so a single landing runs both the
 * first and the last callback.
 */
namespace Quelt.Bingo.Particles;

public sealed class ExtraParticleManager : ParticleManager<ExtraParticle, ExtraAnimationParameters, ExtraTargetParameters>
{
    protected override void _Animate(ExtraTargetParameters targets, ExtraAnimationParameters parameters)
    {
        targets.numberOfParticles = 1;
        GiveMeParticle().Animate(parameters, targets, 0, BeginFlight(targets, 1).Land);
    }
}
