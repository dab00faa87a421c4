/*
 * Adds an optional spin, whose curve gives turns that BoosterParticle multiplies by 360.
 */
namespace Quelt.Bingo.Particles;

public sealed class BoosterAnimationParameters : DefaultAnimationParameters
{
    public bool rotate;
    public Func<float, float> rotation_z = t => t;
}
