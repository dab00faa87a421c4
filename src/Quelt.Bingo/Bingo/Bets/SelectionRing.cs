namespace Quelt.Bingo.Bingo.Bets;

/// <summary>The gold ring around a chosen slate, with a soft glow outside it.</summary>
public sealed class SelectionRing : Graphic
{
    public float Radius { get; set; } = 38;
    public float Width { get; set; } = 9;

    public SelectionRing()
    {
        Color = Style.Palette.Gold;
        RaycastTarget = false;
    }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var c = Color.WithAlpha(Color.A * alpha);
        painter.StrokeRoundRect(rect.Inset(-4, -4), Radius + 4, Width + 8, c.WithAlpha(c.A * 0.3f));
        painter.StrokeRoundRect(rect, Radius, Width, c);
    }
}
