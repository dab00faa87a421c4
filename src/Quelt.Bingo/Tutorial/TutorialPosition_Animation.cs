namespace Quelt.Bingo.Tutorial;

/// <summary>A target record with a progress curve for the arrow's moves.</summary>
public sealed record TutorialPosition_Animation : TutorialPosition
{
    public Func<float, float> Curve { get; init; } = t => t;
}
