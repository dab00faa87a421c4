using System.Numerics;

namespace Quelt.Bingo.Particles;

/// <summary>The extras a card cell can show being collected.</summary>
public enum ExtraParticleType
{
    Gift1 = 4,
    Gift2 = 5,
    Gift3 = 6,
    Booster_Currency = 8,
}

public sealed class ExtraTargetParameters(Vector2 start, Vector2 end, int count, Action? last, Action? first) : TargetParameters(start, end, count, last, first)
{
    public int ExtraType;
    public object? CurrencySprite;
}
