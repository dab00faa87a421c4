/*
 * Fills the settings slot of ExtraParticle, whose motion comes from animation clips.
 */
namespace Quelt.Bingo.Particles;

public sealed class ExtraAnimationParameters : AnimationParameters
{
}
