using System.Numerics;

namespace Quelt.Bingo.Style;

/// <summary>Shows a value 0..1 by the width of its fill element.</summary>
public sealed class ProgressBar(Element fill) : Component
{
    float value;

    public Element Fill { get; } = fill;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 1);
            Fill.AnchorMin = Vector2.Zero;
            // The fill never gets narrower than its rounded ends.
            Fill.AnchorMax = new Vector2(this.value, 1);
            Fill.Pivot = Vector2.Zero;
            Fill.Position = Vector2.Zero;
            Fill.Size = Vector2.Zero;
            Fill.SetActive(this.value > 0.001f);
        }
    }
}
