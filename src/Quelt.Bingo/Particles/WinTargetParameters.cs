/*
 * Extends a flight request with the sprite, launch sound and per-particle callback that
 * WinParticle reads.
 */
using System.Numerics;

namespace Quelt.Bingo.Particles;

public sealed class WinTargetParameters(Vector2 start, Vector2 end, int count, Action? last, Action? first) : TargetParameters(start, end, count, last, first)
{
    public object? sprite;
    public Action? everyParticleCallback;
    public string startSound = "";
}
