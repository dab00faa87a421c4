namespace Quelt.Bingo.Rewards.Chest;

/// <summary>A light band sweeping across a picture: where it starts and ends, and how long one pass takes.</summary>
public sealed class ShineAnimation
{
    public Image? ShineImage;
    public float MinShine = -0.3f;
    public float MaxShine = 1.3f;
    public float Duration = 0.8f;
    public float AnimWith, MinWidth, MaxWidth;
}
