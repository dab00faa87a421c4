/*
 * Adds nothing to AnimationParameters, but gives text particles and their manager a parameter type
 * of their own.
 */
namespace Quelt.Bingo.Particles;

public sealed class ScrollingTextAnimationParameters : AnimationParameters
{
}
