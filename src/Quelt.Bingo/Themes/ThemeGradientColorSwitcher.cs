/*
 * Writes a theme's colour into one end of a gradient: Color1 sets the first colour, any other
 * value the second.
 */
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Themes;

public enum TGCS_Color
{
    Color1 = 0,
    Color2 = 1,
}

/// <summary>A colour setting to one of a gradient's two colours.</summary>
public sealed class ThemeGradientColorSwitcher : ThemeSwitcher
{
    public required UIGradient gradientToUse;
    public TGCS_Color targetColor;

    public override void UpdateTheme(ThemeItem? theme = null)
    {
        var color = (theme ?? ThemeManager.GetTheme()).GetElementColorByName(element, source);
        if (targetColor == TGCS_Color.Color1) gradientToUse.m_color1 = color;
        else gradientToUse.m_color2 = color;
        // The gradient's element is marked explicitly so that layout and painting take up the new
        // colour.
        Element.MarkDirty(DirtyFlags.Layout | DirtyFlags.Paint);
    }
}
