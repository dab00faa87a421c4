namespace Quelt.Bingo.Foundation;

/// <summary>A pair of bounds for a value that settings give as a range.</summary>
public struct RangedFloat(float min, float max)
{
    public float minValue = min;
    public float maxValue = max;

    // Drawn from the game's generator, both ends included, so a seeded run picks the same values.
    public readonly float GetRandomValue() => GameRandom.Range(minValue, maxValue);
}
