/*
 * Turns a currency key into a picture element for a reward, such as the 52-unit icon in a daily
 * task's row. Make asks Find for the element; Find tries the image dictionary first and falls back
 * to Drawn, which builds the icon from kit shapes. A successful call builds a new element, and the
 * class keeps nothing but two fixed outlines. Null passes straight through the chain, so callers
 * must handle a key that has no icon.
 */
using System.Numerics;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.DailyGift;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// A reward's picture: the image dictionary's under the prefix and key when it has one, else the kit's drawn icon
/// of the currency. Unknown currencies have none.
/// </summary>
public static class RewardIcon
{
    /// <summary>
    /// Corners are in the 0 to 1 range, not in pixels, so one array serves icons of any size.
    /// </summary>
    static readonly Vector2[] Diamond = [new(0.5f, 0.02f), new(0.96f, 0.36f), new(0.5f, 0.98f), new(0.04f, 0.36f)];
    static readonly Vector2[] Bolt = [new(0.6f, 0.02f), new(0.18f, 0.56f), new(0.46f, 0.56f), new(0.36f, 0.98f), new(0.84f, 0.4f), new(0.54f, 0.4f)];

    /// <summary>The icon element, or null when neither the dictionary nor the kit has one.</summary>
    public static Element? Make(string prefix, string? key, float size)
    {
        var icon = Find(prefix, key, size);
        // Runs after Find because Drawn may change the size: a Tickets icon asked for at 52
        // reserves 52 by 36.4. Minimum and preferred size are equal, so a layout that honours them
        // does not squeeze the picture.
        icon?.Add(new LayoutElement { PreferredWidth = icon.Size.X, PreferredHeight = icon.Size.Y, MinWidth = icon.Size.X, MinHeight = icon.Size.Y });
        return icon;
    }

    static Element? Find(string prefix, string? key, float size)
    {
        if (string.IsNullOrEmpty(key)) return null;
        // The prefixed name wins, so a screen can have its own picture: with prefix Daily_ and key
        // Coins, Daily_Coins is tried before Coins.
        var sprite = ImageDictionary.GetImage(prefix + key) ?? ImageDictionary.GetImage(key);
        if (sprite != null)
            return new Element("Icon") { Components = { new Image(sprite) { PreserveAspect = true, RaycastTarget = false } }, Size = new Vector2(size) };
        return Drawn(key, size);
    }

    /// <summary>
    /// Keys match by exact case; for one not listed, the element created here is dropped and null
    /// goes back to the caller.
    /// </summary>
    static Element? Drawn(string key, float size)
    {
        var icon = new Element("Icon") { Size = new Vector2(size) };
        switch (key)
        {
            case "Coins":
                icon.Add(new Shape { Circle = true, Sphere = true, Color = Palette.Gold, ShadowBlur = 6, ShadowOffset = 3 });
                icon.Children.Add(Kit.Star(size * 0.62f).At(new Vector2(0.5f, 0.5f), 0, 0, size * 0.62f, size * 0.62f));
                break;
            case "Gems":
                icon.Add(new Polygon(Diamond) { Color = Palette.IceBlue, Bottom = Palette.G, OutlineWidth = size * 0.04f, OutlineColor = Palette.BlueDeep, Shadow = Palette.Dim.WithAlpha(0.25f) });
                break;
            case "Booster":
                icon.Add(new Shape { Circle = true, Sphere = true, Color = Palette.N, ShadowBlur = 6, ShadowOffset = 3 });
                icon.Children.Add(new Element("Bolt") { Components = { new Polygon(Bolt) { Color = Palette.Lemon, Bottom = Palette.Gold, OutlineWidth = size * 0.03f, OutlineColor = Palette.Amber } } }
                    .At(new Vector2(0.5f, 0.5f), 0, 0, size * 0.56f, size * 0.62f));
                break;
            case "Experience":
                icon.Add(new Polygon(Polygon.Star(5, 0.5f)) { Color = Palette.Lilac, Bottom = Palette.O, OutlineWidth = size * 0.04f, OutlineColor = Palette.VioletDeep, Shadow = Palette.Dim.WithAlpha(0.25f) });
                break;
            case "Tickets":
                icon.Add(Kit.Chunk(Palette.I, radius: size * 0.14f, lip: size * 0.06f));
                icon.Size = new Vector2(size, size * 0.7f);
                break;
            case "Roulettes":
                icon.Add(new Shape { Circle = true, Sphere = true, Color = Palette.B, ShadowBlur = 6, ShadowOffset = 3, OutlineWidth = size * 0.06f, OutlineColor = Palette.Gold });
                break;
            default:
                return null;
        }
        return icon;
    }
}
