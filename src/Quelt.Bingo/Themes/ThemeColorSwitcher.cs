/*
 * Tints one graphic with the colour a theme holds under the element name and source, using the
 * current theme when none is passed.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Themes;

/// <summary>A colour setting to a graphic's colour.</summary>
public sealed class ThemeColorSwitcher : ThemeSwitcher
{
    public required Graphic graphicToChange;

    public override void UpdateTheme(ThemeItem? theme = null)
    {
        // Without a name the lookup is skipped and the graphic keeps its colour.
        if (string.IsNullOrEmpty(element))
        {
            Trace.LogError("ThemeColorSwitcher en " + Element.Name + " no tiene seleccionado un elemento");
            return;
        }
        var color = (theme ?? ThemeManager.GetTheme()).GetElementColorByName(element, source);
        graphicToChange.Color = color;
    }
}
