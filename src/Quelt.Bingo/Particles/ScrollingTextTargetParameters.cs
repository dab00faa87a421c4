/*
 * Carries a floating text's request: what to write, how long to wait, and a material and colour,
 * for which the particle falls back to "Outline" and white.
 */
using System.Numerics;

namespace Quelt.Bingo.Particles;

public sealed class ScrollingTextTargetParameters(Vector2 start, Vector2 end, int count, Action? last, Action? first) : TargetParameters(start, end, count, last, first)
{
    public string Text = "";
    public float Delay;
    public string TMPPreset = "";
    public Color? Color;
}
