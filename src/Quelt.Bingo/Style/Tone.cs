namespace Quelt.Bingo.Style;

/// <summary>What a button or badge means, which sets its colour.</summary>
public enum Tone
{
    /// <summary>The main action of a screen: orange.</summary>
    Primary,
    /// <summary>A secondary or neutral action: blue.</summary>
    Quiet,
    /// <summary>Leaving, losing or deleting: red-pink.</summary>
    Danger,
    /// <summary>Rewards and purchases: gold.</summary>
    Gold,
    /// <summary>Go ahead, collect: green.</summary>
    Positive,
    /// <summary>Special and boosters: violet.</summary>
    Special,
}

public static class Tones
{
    public static Color Body(Tone tone) => tone switch
    {
        Tone.Primary => Palette.I,
        Tone.Quiet => Palette.G,
        Tone.Danger => Palette.B,
        Tone.Gold => Palette.Gold,
        Tone.Positive => Palette.N,
        Tone.Special => Palette.O,
        _ => Palette.G,
    };

    /// <summary>The dark edge of text laid on this tone.</summary>
    public static Color TextEdge(Tone tone) => tone switch
    {
        Tone.Primary => Color.Hex("#7A3A08"),
        Tone.Gold => Color.Hex("#7A4A00"),
        Tone.Quiet => Color.Hex("#0E3D8A"),
        Tone.Danger => Color.Hex("#7E0F2A"),
        Tone.Positive => Color.Hex("#0B5A2C"),
        _ => Palette.Ink,
    };
}
