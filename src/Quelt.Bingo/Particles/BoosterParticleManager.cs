/*
 * Chooses which of four booster settings a request flies with, then leaves the launch to the base
 * manager.
 */
namespace Quelt.Bingo.Particles;

public sealed class BoosterParticleManager : ParticleManager<BoosterParticle, BoosterAnimationParameters, BoosterTargetParameters>
{
    public const int GetMaxParams = 4;

    public BoosterAnimationParameters? animationParameters2, animationParameters3, animationParameters4;

    public override void Animate(BoosterTargetParameters targets, BoosterAnimationParameters? parameters = null)
    {
        // Settings passed in win over the index; index 2 picks animationParameters3, and 0 or
        // anything above 3 picks the base set.
        parameters ??= targets.index switch
        {
            1 => animationParameters2,
            2 => animationParameters3,
            3 => animationParameters4,
            _ => animationParameters,
        };
        base.Animate(targets, parameters);
    }
}
