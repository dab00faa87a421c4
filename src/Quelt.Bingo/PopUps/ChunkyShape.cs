namespace Quelt.Bingo.PopUps;

/// <summary>
/// A rounded shape with a soft shadow, a darker lip under it and a gloss on top: the look of every button and
/// panel frame of the flow's screens. Its shadow and gloss are costly to fill, so it is kept as pixels while it stands
/// still.
/// </summary>
public sealed class ChunkyShape : Graphic
{
    float radius = 28, lip = 8;
    bool gloss = true;

    public float Radius { get => radius; set => Set(ref radius, value); }

    public float Lip { get => lip; set => Set(ref lip, value); }

    public bool Gloss { get => gloss; set => Set(ref gloss, value); }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var face = new Rect(rect.X, rect.Y, rect.Width, rect.Height - Lip);
        painter.Shadow(rect, Radius, ShadowBlur, Style.Palette.ShadowViolet.WithAlpha(0.45f * alpha));
        painter.FillRoundRect(rect, Radius, Shade(Color, 0.68f, alpha));
        painter.FillRoundRectGradient(face, Radius, Shade(Color, 1.12f, alpha), Color.WithAlpha(Color.A * alpha), 1f);
        if (Gloss)
        {
            var gloss = new Rect(face.X + Radius * 0.5f, face.Y + 6, face.Width - Radius, face.Height * 0.36f);
            painter.FillRoundRect(gloss, Radius * 0.6f, Style.Palette.White.WithAlpha(0.22f * alpha));
        }
    }

    /// <summary>The shape with its whole shadow: the blur reaches three deviations of half its size out.</summary>
    protected override Rect? CachedBounds(Rect rect) => rect.Inset(-(ShadowReach + 1), -(ShadowReach + 1));

    const float ShadowBlur = 14, ShadowReach = 3 * ShadowBlur / 2;

    static Color Shade(Color c, float k, float alpha) =>
        new(Math.Clamp(c.R * k, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k, 0, 1), c.A * alpha);
}
