/*
 * Checks how ThemeButton.UpdateTheme colours a button's layers and insets them by the border
 * width. Theme supplies settings for button type 2 in the "Bet" source, and Button builds a button
 * with that same type and source, so the setting names match. Rectangles are computed against a
 * fixed 200x100 parent, so neither a scene nor a layout pass is needed.
 */
using System.Numerics;
using Quelt.Engine.Ui;
using Quelt.Bingo.Themes;

namespace Quelt.Bingo.Tests.Themes;

public sealed class ThemeButtonTests
{
    static readonly Vector2 ButtonSize = new(200, 100);

    /// <summary>
    /// Setting names carry the button type, as in "ButtonType2_BorderWidth", and must agree with
    /// the button's buttonType. The middle layer's colour is left out on purpose, to show what a
    /// missing one turns into.
    /// </summary>
    static ThemeItem Theme()
    {
        var bet = new ThemeSource();
        bet.settingsColorDic!.Add("ButtonType2_BorderColor", new Color(1, 0, 0, 1));
        bet.settingsColorDic.Add("ButtonType2_TopColor", new Color(0, 1, 0, 1));
        bet.settingsColorDic.Add("ButtonType2_BrilloColor", new Color(0, 0, 1, 1));
        bet.settingsFloatDic!.Add("ButtonType2_BorderWidth", 6);
        var theme = new ThemeItem { themeID = "t" };
        theme.Sources.Add("Bet", bet);
        return theme;
    }

    static (ThemeButton button, Image border, Image top, Image middle, Image bottom, Label text) Button(float overrideWidth)
    {
        // Every layer starts out filling its parent, so any inset seen afterwards was made by
        // UpdateTheme.
        Image Layer(string name)
        {
            var e = new Element(name).Fill();
            return e.Add<Image>();
        }
        var border = Layer("Border");
        var top = Layer("Top");
        var middle = Layer("Middle");
        var bottom = Layer("Bottom");
        var label = new Element("Text").Add<Label>();
        // A marker value: the preset named below exists nowhere, and the text must still carry
        // this material afterwards.
        label.Material = "Keep";
        var button = new ThemeButton
        {
            Border = border, Top = top, Middle = middle, Bottom = bottom, Brillo = Layer("Brillo"), Text = label,
            buttonType = 2, source = ThemeSourceEnum.Bet, borderWidthOverride = overrideWidth,
            textFontOverride = true, textFontOverride_Preset = "NoSuchPresetAnywhere",
        };
        return (button, border, top, middle, bottom, label);
    }

    [Theory]
    [InlineData(0f, 6f)]   // no override: the theme's width
    [InlineData(4f, 4f)]   // an override wins whatever the theme says
    [InlineData(-2f, 6f)]  // a negative override falls back to the theme
    public void The_inner_layers_are_inset_by_the_border_width(float overrideWidth, float expected)
    {
        var (button, border, top, middle, bottom, text) = Button(overrideWidth);
        // Called directly, as the button sits on no element here.
        button.UpdateTheme(Theme());

        // With a width of 6 the middle loses 6 on the left and right and becomes (6, 0, 188, 100).
        // The top layer also starts 6 lower, at (6, 6, 188, 94), and the bottom layer ends 6
        // higher, at (6, 0, 188, 94). The border itself keeps the full size.
        Assert.Equal(new Rect(0, 0, 200, 100), border.Element.ComputeLocalRect(ButtonSize));
        Assert.Equal(new Rect(expected, 0, 200 - 2 * expected, 100), middle.Element.ComputeLocalRect(ButtonSize));
        Assert.Equal(new Rect(expected, expected, 200 - 2 * expected, 100 - expected), top.Element.ComputeLocalRect(ButtonSize));
        Assert.Equal(new Rect(expected, 0, 200 - 2 * expected, 100 - expected), bottom.Element.ComputeLocalRect(ButtonSize));

        Assert.Equal(new Color(1, 0, 0, 1), border.Color);
        Assert.Equal(new Color(0, 1, 0, 1), top.Color);
        Assert.Equal(new Color(0, 0, 0, 0), middle.Color); // a colour the theme lacks is transparent
        Assert.Equal("Keep", text.Material);               // an override preset that matches nothing leaves the text
    }

    [Fact]
    public void The_shine_takes_its_override_colour_and_a_second_pass_does_not_inset_twice()
    {
        var (button, _, _, middle, _, _) = Button(0);
        var shine = new Element("Brillo").Add<Image>();
        button.Brillo = shine;
        // The theme has a shine colour of its own, plain blue, so half-transparent white can come
        // from the override alone.
        button.brilloColorOverride = true;
        button.brilloColorOverride_Color = new Color(1, 1, 1, 0.5f);
        button.UpdateTheme(Theme());
        // Insets must be set, not added up: a second pass that added another 6 would leave the
        // middle at (12, 0, 176, 100).
        button.UpdateTheme(Theme());
        Assert.Equal(new Color(1, 1, 1, 0.5f), shine.Color);
        Assert.Equal(new Rect(6, 0, 188, 100), middle.Element.ComputeLocalRect(ButtonSize));
    }
}
