namespace Quelt.Bingo.Themes;

/// <summary>A sprite to an image; a theme without the sprite hides the image.</summary>
public sealed class ThemeImageSwitcher : ThemeSwitcher
{
    public required Image imageToChange;

    public override void UpdateTheme(ThemeItem? theme = null)
    {
        var sprite = (theme ?? ThemeManager.GetTheme()).GetElementSpriteByName(element, source);
        imageToChange.Sprite = sprite;
        imageToChange.Enabled = sprite != null;
    }
}
