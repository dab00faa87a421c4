using System.Numerics;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Themes;

/// <summary>
/// Dresses a kit button in the current theme: a border, a lower and an upper half, a middle band and a shine, each
/// a tinted rounded picture that the button's <see cref="ThemeButton"/> colours by one button type of a source,
/// over the button's own chunk, whose lip takes the type's bottom colour. The button's text keeps its place on top.
/// </summary>
public static class ThemeDress
{
    const float Corner = 22;

    static Sprite? rounded;

    // A white rounded square whose corners stay round at any size.
    static Sprite Rounded => rounded ??= Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64' viewBox='0 0 64 64'><rect width='64' height='64' rx='" + Corner + "' fill='#FFFFFF'/></svg>",
        "ThemeButtonLayer", new Edges(Corner + 2));

    /// <summary>
    /// Adds the themed layers and the switchers to <paramref name="button"/>, whose chunk leaves <paramref name="lip"/>
    /// at the bottom; the theme also dresses its <paramref name="text"/>, when it has one.
    /// </summary>
    public static Element Button(Element button, ThemeSourceEnum source, int buttonType = 1, float lip = 9, Label? text = null)
    {
        var prefix = "ButtonType" + buttonType + "_";
        if (button.Get<Shape>() is { } chunk) button.Add(new ThemeColorSwitcher { graphicToChange = chunk, element = prefix + "BottomColor", source = source });
        var face = new Element("ThemeFace").Fill(0, 0, 0, lip);
        Image Layer(string name, Vector2 min, Vector2 max)
        {
            var image = new Image(Rounded) { Type = ImageType.Sliced, RaycastTarget = false };
            face.Children.Add(new Element(name) { AnchorMin = min, AnchorMax = max, Size = Vector2.Zero, Components = { image } });
            return image;
        }
        var themed = new ThemeButton
        {
            buttonType = buttonType,
            source = source,
            Border = Layer("Border", Vector2.Zero, Vector2.One),
            Bottom = Layer("Bottom", new Vector2(0, 0.5f), Vector2.One),
            Top = Layer("Top", Vector2.Zero, new Vector2(1, 0.5f)),
            Middle = Layer("Middle", new Vector2(0, 0.3f), new Vector2(1, 0.7f)),
            Brillo = Layer("Brillo", new Vector2(0.14f, 0.1f), new Vector2(0.86f, 0.3f)),
            Text = text,
        };
        button.Children.Add(face);
        face.SiblingIndex = 0;
        button.Add(themed);
        return button;
    }
}
