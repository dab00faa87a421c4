using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Themes;

/// <summary>A colour setting to a graphic's colour.</summary>
public sealed class ThemeColorSwitcher : ThemeSwitcher
{
    // Found on the switcher's own element when a layout gives none.
    public Graphic? graphicToChange;

    public override void UpdateTheme(ThemeItem? theme = null)
    {
        if (string.IsNullOrEmpty(element))
        {
            Trace.LogError("ThemeColorSwitcher en " + Element.Name + " no tiene seleccionado un elemento");
            return;
        }
        var color = (theme ?? ThemeManager.GetTheme()).GetElementColorByName(element, source);
        graphicToChange ??= Element.Get<Graphic>();
        if (graphicToChange == null) { NoTarget("graphic"); return; }
        graphicToChange.Color = color;
    }
}
