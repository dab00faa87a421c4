using System.Numerics;

namespace Quelt.Bingo.Particles;

/// <summary>One animation request: particles from a start to an end, with callbacks for the first and last landing.</summary>
public class TargetParameters(Vector2 startPosition, Vector2 endPosition, int numberOfParticles, Action? lastParticle_callback, Action? firstParticle_callback)
{
    public Vector2 startPosition = startPosition;
    public Vector2 endPosition = endPosition;
    public int numberOfParticles = numberOfParticles;
    public Action? lastParticle_callback = lastParticle_callback;
    public Action? firstParticle_callback = firstParticle_callback;
}
