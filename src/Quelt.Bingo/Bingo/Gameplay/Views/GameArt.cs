using System.Globalization;
using System.Numerics;
using Quelt.Bingo.Style;
using Quelt.Engine.Text;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>Small pieces of the game screen's art, drawn with the style kit.</summary>
public static class GameArt
{
    public static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The outline of white text on a column's colour.</summary>
    public static string EdgeOf(char letter) => KitText.EdgeOf(char.ToUpperInvariant(letter) switch
    {
        'B' => Tone.Danger,
        'I' => Tone.Primary,
        'N' => Tone.Positive,
        'G' => Tone.Quiet,
        _ => Tone.Special,
    });

    /// <summary>How far a veil or band across the table reaches past it on either side, to cover a wider window.</summary>
    public const float Bleed = 1920;

    /// <summary>An element placed by its top-left corner on its parent, as the screen's layout gives it.</summary>
    public static Element Place(this Element e, float x, float y, float w, float h)
    {
        e.AnchorMin = e.AnchorMax = Vector2.Zero;
        e.Pivot = Vector2.Zero;
        e.Position = new Vector2(x, y);
        e.Size = new Vector2(w, h);
        return e;
    }

    /// <summary>An element centred on its parent.</summary>
    public static Element Centre(this Element e, float w, float h, float dx = 0, float dy = 0)
    {
        e.At(new Vector2(0.5f, 0.5f), dx, dy, w, h);
        return e;
    }

    /// <summary>A wrapped gift: a box in the column's colour with a gold ribbon.</summary>
    public static Element Gift(float size)
    {
        var box = new Element("Gift") { Components = { Kit.Chunk(Palette.O, radius: size * 0.14f, lip: size * 0.08f, gloss: 0.5f) } };
        box.Centre(size * 0.8f, size * 0.66f, 0, size * 0.1f);
        var ribbon = new Element("Ribbon") { Components = { new Shape { Color = Palette.Gold, Radius = 2, Shade = 0 } } };
        ribbon.Centre(size * 0.16f, size * 0.66f);
        var lid = new Element("Lid") { Components = { Kit.Chunk(Palette.O.Shade(-0.1f), radius: size * 0.1f, lip: size * 0.05f, gloss: 0.6f) } };
        lid.Centre(size * 0.92f, size * 0.22f, 0, -size * 0.28f);
        box.Children.Add(ribbon);
        var root = new Element("GiftIcon") { Size = new Vector2(size, size) };
        root.Children.Add([box, lid]);
        return root;
    }

    /// <summary>A gold coin with a star, as currency cells and prices show.</summary>
    public static Element Coin(float size)
    {
        var coin = new Element("Coin") { Components = { new Shape { Circle = true, Sphere = true, Color = Palette.Gold, ShadowBlur = 6, ShadowOffset = 3 } }, Size = new Vector2(size, size) };
        coin.Children.Add(Kit.Star(size * 0.62f).Centre(size * 0.62f, size * 0.62f));
        return coin;
    }

    /// <summary>
    /// A round avatar: the picture when there is one, else the name's initial on its letter's colour. Hands back its
    /// circle, its initial and its picture, which the one who shows a player fills.
    /// </summary>
    public static Element Avatar(float size, out Shape circle, out Label initialText, out Image picture)
    {
        circle = new Shape { Circle = true, Sphere = true, Color = Palette.G, ShadowBlur = 6, ShadowOffset = 3 };
        var avatar = new Element("Avatar") { Components = { circle }, Size = new Vector2(size, size) };
        var initial = Kit.Text("Initial", "?", new TextStyle(size * 0.52f, FontWeight.Black, Color.White, "Kit_Edge_Ink"));
        initialText = initial.Get<Label>()!;
        initial.Fill();
        picture = new Image { PreserveAspect = true, RaycastTarget = false };
        var photo = new Element("Photo") { Components = { picture } };
        photo.Fill(size * 0.06f, size * 0.06f, size * 0.06f, size * 0.06f);
        photo.SetActive(false);
        avatar.Children.Add([initial, photo]);
        return avatar;
    }
}
