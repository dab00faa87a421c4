/*
 * Gives the settings of the particle animations one base type for the generic constraints.
 */
namespace Quelt.Bingo.Particles;

public abstract class AnimationParameters
{
}
