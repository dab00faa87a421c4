using System.Numerics;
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

/// <summary>
/// A layered button skinned by one button type of a source: the border, top, middle, bottom and shine colours,
/// the border width (the inner layers are inset by it, so the border image shows around them) and the text preset.
/// </summary>
public sealed class ThemeButton : Component
{
    public Image? Border, Top, Middle, Bottom, Brillo;
    public Label? Text;
    public int buttonType = 1;
    public ThemeSourceEnum source;
    public float borderWidthOverride;
    public bool brilloColorOverride;
    public Color brilloColorOverride_Color = Color.White;
    public bool textFontOverride;
    public string textFontOverride_Preset = "";

    protected override void OnEnable() => UpdateTheme();

    public void UpdateTheme(ThemeItem? theme = null)
    {
        theme ??= ThemeManager.GetTheme();
        var prefix = "ButtonType" + buttonType + "_";
        if (Border != null) Border.Color = theme.GetElementColorByName(prefix + "BorderColor", source);
        if (Top != null) Top.Color = theme.GetElementColorByName(prefix + "TopColor", source);
        if (Middle != null) Middle.Color = theme.GetElementColorByName(prefix + "MidColor", source);
        if (Bottom != null) Bottom.Color = theme.GetElementColorByName(prefix + "BottomColor", source);
        if (Brillo != null) Brillo.Color = brilloColorOverride ? brilloColorOverride_Color : theme.GetElementColorByName(prefix + "BrilloColor", source);
        SetBorder(theme.GetElementFloatByName(prefix + "BorderWidth", source));
        if (Text == null) return;
        var preset = textFontOverride ? textFontOverride_Preset : theme.GetElementStringByName(prefix + "TMP_Preset", source);
        if (ThemeTMPMaterialsManager.GetTMPPresetName(preset) is { } name) Text.Material = name;
    }

    /// <summary>Insets the three inner layers by the width (the override when above 0): middle at the sides, top and bottom also at their outer edge.</summary>
    public void SetBorder(float border)
    {
        var b = borderWidthOverride > 0 ? borderWidthOverride : border;
        if (Middle != null) SetSides(Middle.Element, b);
        if (Top != null)
        {
            SetSides(Top.Element, b);
            SetTopEdge(Top.Element, b);
        }
        if (Bottom != null)
        {
            SetSides(Bottom.Element, b);
            SetBottomEdge(Bottom.Element, b);
        }
    }

    // Edges are measured from the anchors, as the layout computes them: left = x - w * px, right = x + w * (1 - px).
    static void SetSides(Element e, float inset)
    {
        float left = inset, right = -inset;
        var width = right - left;
        e.Size = new Vector2(width, e.Size.Y);
        e.Position = new Vector2(left + width * e.Pivot.X, e.Position.Y);
    }

    static void SetTopEdge(Element e, float inset)
    {
        var bottom = e.Position.Y + e.Size.Y * (1 - e.Pivot.Y);
        var height = bottom - inset;
        e.Size = new Vector2(e.Size.X, height);
        e.Position = new Vector2(e.Position.X, inset + height * e.Pivot.Y);
    }

    static void SetBottomEdge(Element e, float inset)
    {
        var top = e.Position.Y - e.Size.Y * e.Pivot.Y;
        var height = -inset - top;
        e.Size = new Vector2(e.Size.X, height);
        e.Position = new Vector2(e.Position.X, top + height * e.Pivot.Y);
    }
}
