using System.Numerics;

namespace Quelt.Bingo.UI;

public interface IUI_GrandientAnimable
{
    float m_offset { get; set; }

    float m_angle { get; set; }
}

public interface IUI_GrandientAnimable_HasColors
{
    Color m_color1 { get; set; }

    Color m_color2 { get; set; }
}

/// <summary>
/// A two-colour gradient across its rectangle at an angle, with an offset: at angle 0 and offset 0 it runs from
/// colour 2 at the bottom edge to colour 1 at the top. With <see cref="Multiply"/> it tints its own colour.
/// </summary>
public class UIGradient : Graphic, IUI_GrandientAnimable, IUI_GrandientAnimable_HasColors
{
    const int cells = 16;

    Color _m_color1 = Color.White, _m_color2 = Color.White;
    float angle, _m_offset;
    public bool m_ignoreRatio = true;
    public bool Multiply = true;
    public float Radius;

    public virtual Color m_color1 { get => _m_color1; set { _m_color1 = value; SetDirty(); } }

    public virtual Color m_color2 { get => _m_color2; set { _m_color2 = value; SetDirty(); } }

    public virtual float m_angle { get => angle; set { angle = value; SetDirty(); } }

    public virtual float m_offset { get => _m_offset; set { _m_offset = value; SetDirty(); } }

    /// <summary>The gradient's colour at a point of the rectangle (x right, y up from the bottom-left corner).</summary>
    public Color ColorAt(Rect rect, float x, float y)
    {
        var r = m_angle * MathF.PI / 180;
        var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
        if (!m_ignoreRatio) dir = UIGradientUtils.CompensateAspectRatio(rect, dir);
        float w = rect.Width, h = rect.Height;
        float xmin = -w / 2, ymin = -h / 2;
        var p = dir.Y / w * x + dir.X / h * y - ((xmin / w + 0.5f) * dir.Y + (ymin / h + 0.5f) * dir.X - 0.5f);
        var s = Math.Min(Math.Abs(p - m_offset), 1);
        var c = new Color(
            m_color2.R + (m_color1.R - m_color2.R) * s, m_color2.G + (m_color1.G - m_color2.G) * s,
            m_color2.B + (m_color1.B - m_color2.B) * s, m_color2.A + (m_color1.A - m_color2.A) * s);
        return Multiply ? c * Color : c;
    }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        painter.Save();
        if (Radius > 0) painter.ClipRoundRect(rect, Radius);
        float cw = rect.Width / cells, ch = rect.Height / cells;
        for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
            {
                // Centred coordinates, y up, as the gradient is defined.
                var x = -rect.Width / 2 + (i + 0.5f) * cw;
                var y = rect.Height / 2 - (j + 0.5f) * ch;
                var c = ColorAt(rect, x, y);
                painter.FillRect(new Rect(rect.X + i * cw, rect.Y + j * ch, cw + 0.5f, ch + 0.5f), c.WithAlpha(c.A * alpha));
            }
        painter.Restore();
    }
}
