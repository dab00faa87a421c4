using System.Numerics;

namespace Quelt.Bingo.UI;

public enum InfoItemPosition { Left = 0, Right = 1, Top = 2 }

/// <summary>One content block of the info pop-up and where it goes.</summary>
public sealed class GenericInfoItem
{
    public const string folder = "content/settings/GenericInfoPopUpItems";

    public InfoItemPosition Position;
    public Template? Prefab;

    /// <summary>A block showing one translated text.</summary>
    public static GenericInfoItem Text(InfoItemPosition position, string key) => new()
    {
        Position = position,
        Prefab = new Template("InfoText", () => Block(key, null)),
    };

    /// <summary>A block with a picture beside its translated text, so each rule is seen as well as read.</summary>
    public static GenericInfoItem Illustrated(InfoItemPosition position, string key, string picture) => new()
    {
        Position = position,
        Prefab = new Template("InfoText", () => Block(key, picture)),
    };

    static Element Block(string key, string? picture)
    {
        if (picture == null)
        {
            var plain = Text("InfoText", key, Engine.Text.TextAnchor.Center);
            plain.Size = new Vector2(0, 120);
            return plain;
        }
        // The picture sits on a cream disc at the block's left; the text takes the rest and reads from the left.
        var disc = new Element("Picture")
        {
            Components = { new Shape { Circle = true, Color = Style.Palette.CreamDeep, Shade = 0.05f } },
            Children = { Style.Kit.Icon("Icon", picture, 76, 76).At(new Vector2(0.5f), 0, 0, 76, 76, new Vector2(0.5f)) },
        }.At(new Vector2(0, 0.5f), 0, 0, 100, 100, new Vector2(0, 0.5f));
        var text = Text("Text", key, Engine.Text.TextAnchor.Left).Fill(120, 0, 0, 0);
        return new Element("InfoText") { Size = new Vector2(0, 120), Children = { disc, text } };
    }

    // Ink that wraps and shrinks to fit its block.
    static Element Text(string name, string key, Engine.Text.TextAnchor align)
    {
        var text = Style.Kit.Text(name, key, Style.KitText.Heading with { Size = 30 }, align, wrap: true);
        var label = text.Get<Label>()!;
        label.BestFit = true;
        label.MaxSize = 30;
        return text;
    }
}
