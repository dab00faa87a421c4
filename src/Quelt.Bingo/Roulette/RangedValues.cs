namespace Quelt.Bingo.Roulette;

/// <summary>A whole-number range; a draw includes both ends.</summary>
public record struct RangedInt(int minValue, int maxValue)
{
    public readonly int GetRandomValue() => GameRandom.Range(minValue, maxValue + 1);
}

/// <summary>A range of reals; a draw includes both ends.</summary>
public record struct RangedFloat(float minValue, float maxValue)
{
    public readonly float GetRandomValue() => GameRandom.Range(minValue, maxValue);
}
