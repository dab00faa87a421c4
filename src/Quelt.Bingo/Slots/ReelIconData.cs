using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Slots;

/// <summary>One stop of a reel: the icon's alias, the name of its picture, and the picture when found.</summary>
public readonly record struct ReelIconData(string iconAlias, string iconSpriteString, Sprite? iconSprite)
{
    public string IconAlias => iconAlias;
    public string IconSpriteString => iconSpriteString;
    public Sprite? IconSprite => iconSprite;
}
