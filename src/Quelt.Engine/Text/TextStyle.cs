namespace Quelt.Engine.Text;

/// <summary>A named bundle of label settings that a label can take in one step.</summary>
public sealed record TextStyle(float Size, FontWeight Weight = FontWeight.Black, Color? Color = null, string? Material = null,
    TextMaterial? Look = null, float MinSize = 0, float LineSpacing = 1f);
