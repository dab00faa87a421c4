
/*
 * Draws a rounded bar whose fill moves smoothly toward Value / Max. Update brings the drawn
 * fraction, shown, closer each frame and marks the graphic dirty; Paint reads shown and leaves it
 * unchanged.
 */
namespace Quelt.Bingo.GameFlow;

/// <summary>A chunky rounded bar that fills toward <see cref="Value"/> of <see cref="Max"/>, easing as it goes.</summary>
public sealed class ProgressBar : Graphic
{
    float shown;

    public int Value { get; set; }
    public int Max { get; set; } = 100;
    public Color Track { get; set; } = Style.Palette.Ink;
    public Color FillColor { get; set; } = Style.Palette.Gold;

    /// <summary>Jumps back to empty: the bar runs again from 0.</summary>
    public void Restart()
    {
        Value = 0;
        shown = 0;
        SetDirty();
    }

    public float Shown => shown;

    protected override void Update()
    {
        // A Max of zero or less counts as empty, which avoids a division by zero; 150 of 100
        // clamps to 1.
        var target = Max <= 0 ? 0 : Math.Clamp(Value / (float)Max, 0, 1);
        if (Math.Abs(target - shown) < 0.001f) return;
        // Closes part of the gap: a 0.05 s frame gives 0.4, so from 0 toward 1 shown goes 0.4,
        // then 0.64. The cap of 1 keeps a long frame from overshooting.
        shown += (target - shown) * Math.Min(1, Time.UnscaledDeltaTime * 8);
        SetDirty();
    }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var r = rect.Height / 2;
        painter.FillRoundRect(rect, r, Track.WithAlpha(alpha));
        var inner = new Rect(rect.X + 5, rect.Y + 5, rect.Width - 10, rect.Height - 10);
        // At least as wide as it is high, so the ends stay round at low values.
        var w = Math.Max(inner.Height, inner.Width * shown);
        if (shown <= 0.001f) return;
        var fill = new Rect(inner.X, inner.Y, w, inner.Height);
        painter.FillRoundRectGradient(fill, inner.Height / 2, Style.Palette.GoldLight, FillColor, alpha);
        painter.FillRoundRect(new Rect(fill.X + 8, fill.Y + 4, Math.Max(0, fill.Width - 16), fill.Height * 0.3f),
            fill.Height * 0.15f, Style.Palette.White.WithAlpha(0.35f * alpha));
    }
}
