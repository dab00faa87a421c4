namespace Quelt.Engine.Ui;

/// <summary>A solid colour filling the rectangle, optionally rounded.</summary>
public sealed class Fill : Graphic
{
    public float Radius { get; set; }

    public override void Paint(Painter painter, Rect rect, float alpha) =>
        painter.FillRoundRect(rect, Radius, Color.WithAlpha(Color.A * alpha));
}
