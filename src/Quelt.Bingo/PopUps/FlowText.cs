using Quelt.Engine.Text;

namespace Quelt.Bingo.PopUps;

/// <summary>The flow's text looks: the heavy rounded face, white and outlined on colour, ink on cream.</summary>
public static class FlowText
{
    static readonly Color Ink = Style.Palette.Ink;

    static readonly TextMaterial OnColour = new() { Face = Color.White, Outline = Ink.WithAlpha(0.85f), OutlineWidth = 0.16f, Shadow = Ink.WithAlpha(0.5f), ShadowOffset = new(0, 0.07f) };

    public static Label White(float size) => new() { Size = size, Weight = FontWeight.Black, Color = Color.White, Look = OnColour, Align = TextAnchor.Center, BestFit = true, MinSize = 18, MaxSize = size };

    public static Label Dark(float size, bool wrap = false) => new() { Size = size, Weight = FontWeight.ExtraBold, Color = Ink, Align = TextAnchor.Center, Wrap = wrap, Balanced = wrap, BestFit = true, MinSize = 18, MaxSize = size };
}
