namespace Quelt.Bingo.Foundation;

/// <summary>A pair of bounds for a value that settings give as a range.</summary>
public struct RangedFloat(float min, float max)
{
    public float minValue = min;
    public float maxValue = max;
}

/// <summary>A pair of whole bounds; <see cref="GetRandomValue"/> picks between them, both included.</summary>
public struct RangedInt(int min, int max)
{
    public int minValue = min;
    public int maxValue = max;

    // Drawn from the game's generator, so a seeded run picks the same values.
    public readonly int GetRandomValue() => GameRandom.Range(minValue, maxValue + 1);
}

/// <summary>Marks a ranged field with the bounds an editor would offer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;
    public float Max { get; } = max;
}
