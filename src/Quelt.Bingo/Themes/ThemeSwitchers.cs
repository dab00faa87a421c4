using Quelt.Bingo.Foundation;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Themes;

/// <summary>
/// Base of the components that skin one visual with one element of the current theme. They apply the theme when
/// enabled, so a screen shows the theme that was current when it opened; nothing re-applies it later.
/// </summary>
public abstract class ThemeSwitcher : Component
{
    public string element = "";
    public ThemeSourceEnum source;

    protected override void OnEnable() => UpdateTheme();

    public abstract void UpdateTheme(ThemeItem? theme = null);

    protected void NoTarget(string what) => Trace.LogWarning(GetType().Name + " on " + Element.Name + " has no " + what);
}

/// <summary>A colour setting to a graphic's colour.</summary>
public sealed class ThemeColorSwitcher : ThemeSwitcher
{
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

public enum TGCS_Color
{
    Color1 = 0,
    Color2 = 1,
}

/// <summary>A colour setting to one of a gradient's two colours.</summary>
public sealed class ThemeGradientColorSwitcher : ThemeSwitcher
{
    public UIGradient? gradientToUse;
    public TGCS_Color targetColor;

    public override void UpdateTheme(ThemeItem? theme = null)
    {
        var color = (theme ?? ThemeManager.GetTheme()).GetElementColorByName(element, source);
        gradientToUse ??= Element.Get<UIGradient>();
        if (gradientToUse == null) { NoTarget("graphic"); return; }
        if (targetColor == TGCS_Color.Color1) gradientToUse.m_color1 = color;
        else gradientToUse.m_color2 = color;
        Element.MarkDirty(DirtyFlags.Layout | DirtyFlags.Paint);
    }
}

/// <summary>A sprite to an image; a theme without the sprite hides the image.</summary>
public sealed class ThemeImageSwitcher : ThemeSwitcher
{
    public Image? imageToChange;

    public override void UpdateTheme(ThemeItem? theme = null)
    {
        var sprite = (theme ?? ThemeManager.GetTheme()).GetElementSpriteByName(element, source);
        imageToChange ??= Element.Get<Image>();
        if (imageToChange == null) { NoTarget("image"); return; }
        imageToChange.Sprite = sprite;
        imageToChange.Enabled = sprite != null;
    }
}

/// <summary>The theme's room icon to an image; a theme without one leaves the image as it is.</summary>
public sealed class ThemeMenuIconSwitcher : Component
{
    public Image? imageToChange;

    protected override void OnEnable() => UpdateTheme();

    public static Engine.Rendering.Sprite? ResolveMenuIcon(ThemeItem? theme = null) => (theme ?? ThemeManager.GetTheme()).MenuIcon;

    public void UpdateTheme(ThemeItem? theme = null)
    {
        var icon = ResolveMenuIcon(theme);
        if (icon == null)
        {
            Trace.LogWarning("Theme: no menu icon on theme " + (theme ?? ThemeManager.GetTheme()).themeID);
            return;
        }
        imageToChange ??= Element.Get<Image>();
        if (imageToChange == null) { Trace.LogWarning("ThemeMenuIconSwitcher on " + Element.Name + " has no image"); return; }
        imageToChange.Sprite = icon;
    }
}

/// <summary>The text-material preset named by a string setting to a label; no match leaves the label as it is.</summary>
public sealed class ThemeTMPSwitcher : ThemeSwitcher
{
    public Label? tmpToChange;

    public override void UpdateTheme(ThemeItem? theme = null)
    {
        tmpToChange ??= Element.Get<Label>();
        if (tmpToChange == null) { NoTarget("graphic"); return; }
        var preset = (theme ?? ThemeManager.GetTheme()).GetElementStringByName(element, source);
        if (ThemeTMPMaterialsManager.GetTMPPresetName(preset) is { } name) tmpToChange.Material = name;
    }
}
