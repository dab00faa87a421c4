namespace Quelt.Bingo.Foundation;

/// <summary>Marks a ranged field with the bounds an editor would offer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;
    public float Max { get; } = max;
}
