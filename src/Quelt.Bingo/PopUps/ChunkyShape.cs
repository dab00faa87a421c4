namespace Quelt.Bingo.PopUps;

/// <summary>
/// A rounded shape with a soft shadow, a darker lip under it and a gloss on top: the look of every button and
/// panel frame of the flow's screens.
/// </summary>
public sealed class ChunkyShape : Graphic
{
    public float Radius { get; set; } = 28;
    public float Lip { get; set; } = 8;
    public bool Gloss { get; set; } = true;

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var face = new Rect(rect.X, rect.Y, rect.Width, rect.Height - Lip);
        painter.Shadow(rect, Radius, 14, new Color(0.05f, 0.02f, 0.15f, 0.45f * alpha));
        painter.FillRoundRect(rect, Radius, Shade(Color, 0.68f, alpha));
        painter.FillRoundRectGradient(face, Radius, Shade(Color, 1.12f, alpha), Color.WithAlpha(Color.A * alpha), 1f);
        if (Gloss)
        {
            var gloss = new Rect(face.X + Radius * 0.5f, face.Y + 6, face.Width - Radius, face.Height * 0.36f);
            painter.FillRoundRect(gloss, Radius * 0.6f, new Color(1, 1, 1, 0.22f * alpha));
        }
    }

    static Color Shade(Color c, float k, float alpha) =>
        new(Math.Clamp(c.R * k, 0, 1), Math.Clamp(c.G * k, 0, 1), Math.Clamp(c.B * k, 0, 1), c.A * alpha);
}
