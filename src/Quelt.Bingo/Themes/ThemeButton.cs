using System.Numerics;

namespace Quelt.Bingo.Themes;

/// <summary>
/// A layered button skinned by one button type of a source: the border, top, middle, bottom and shine colours,
/// the border width (the inner layers are inset by it, so the border image shows around them) and the text preset.
/// </summary>
public sealed class ThemeButton : Component
{
    public required Image Border, Top, Middle, Bottom, Brillo;

    // An icon button has no text to dress.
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
        Border.Color = theme.GetElementColorByName(prefix + "BorderColor", source);
        Top.Color = theme.GetElementColorByName(prefix + "TopColor", source);
        Middle.Color = theme.GetElementColorByName(prefix + "MidColor", source);
        Bottom.Color = theme.GetElementColorByName(prefix + "BottomColor", source);
        Brillo.Color = brilloColorOverride ? brilloColorOverride_Color : theme.GetElementColorByName(prefix + "BrilloColor", source);
        SetBorder(theme.GetElementFloatByName(prefix + "BorderWidth", source));
        if (Text == null) return;
        var preset = textFontOverride ? textFontOverride_Preset : theme.GetElementStringByName(prefix + "TMP_Preset", source);
        if (ThemeTMPMaterialsManager.GetTMPPresetName(preset) is { } name) Text.Material = name;
    }

    /// <summary>Insets the three inner layers by the width (the override when above 0): middle at the sides, top and bottom also at their outer edge.</summary>
    public void SetBorder(float border)
    {
        var b = borderWidthOverride > 0 ? borderWidthOverride : border;
        SetSides(Middle.Element, b);
        SetSides(Top.Element, b);
        SetTopEdge(Top.Element, b);
        SetSides(Bottom.Element, b);
        SetBottomEdge(Bottom.Element, b);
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
