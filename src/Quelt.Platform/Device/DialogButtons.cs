namespace Quelt.Platform.Device;

/// <summary>The button codes an alert dialog answers with.</summary>
public static class DialogButtons
{
    public const int Positive = -1;
    public const int Negative = -2;
    public const int Neutral = -3;
}
