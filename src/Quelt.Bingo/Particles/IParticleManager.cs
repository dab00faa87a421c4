/*
 * Marks a class as a particle manager, asking no members of it.
 */
namespace Quelt.Bingo.Particles;

public interface IParticleManager
{
}
