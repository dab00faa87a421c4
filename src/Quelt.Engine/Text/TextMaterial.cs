namespace Quelt.Engine.Text;

/// <summary>
/// How a label's glyphs are dressed: face colour, outline and shadow. Widths and offsets are fractions of the font
/// size, so a best-fit label keeps its look at any size. The game registers its presets by name and labels or
/// <c>&lt;material="name"&gt;</c> tags pick them.
/// </summary>
public sealed record TextMaterial
{
    /// <summary>Replaces the label's colour when set.</summary>
    public Color? Face { get; init; }

    public Color Outline { get; init; } = Color.Clear;

    /// <summary>Outline width as a fraction of the font size.</summary>
    public float OutlineWidth { get; init; }

    public Color Shadow { get; init; } = Color.Clear;

    /// <summary>Shadow offset as fractions of the font size (y down).</summary>
    public System.Numerics.Vector2 ShadowOffset { get; init; } = new(0, 0.06f);

    /// <summary>Shadow softness as a fraction of the font size; 0 for a hard shadow.</summary>
    public float ShadowBlur { get; init; }

    public bool HasOutline => OutlineWidth > 0 && Outline.A > 0;
    public bool HasShadow => Shadow.A > 0;

    public static readonly TextMaterial Plain = new();
}
