namespace Quelt.Engine.Ui;

/// <summary>Clips the drawing and the pointer to its element's rectangle (rounded by <see cref="Radius"/>).</summary>
public sealed class Mask : Component
{
    public float Radius { get; set; }

    /// <summary>When false the masking element's own graphics are not drawn.</summary>
    public bool ShowGraphic { get; set; } = true;
}
