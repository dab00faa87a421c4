using System.Numerics;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>Hops its element up and down for as long as it is shown, starting after <see cref="Delay"/>.</summary>
public sealed class Bounce : Component
{
    public float Delay { get; set; }

    float t;

    protected override void OnEnable() => t = -Delay;

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        var phase = Math.Max(0, t) % 0.8f / 0.8f;
        var hop = MathF.Abs(MathF.Sin(phase * MathF.PI));
        Element.Position = new Vector2(Element.Position.X, -34 * hop);
        Element.Scale = new Vector2(1 + 0.05f * (1 - hop), 1 - 0.06f * (1 - hop));
    }
}
