namespace Quelt.Bingo.Themes;

/// <summary>A sprite to an image; a theme without the sprite hides the image.</summary>
public sealed class ThemeImageSwitcher : ThemeSwitcher
{
    // Found on the switcher's own element when a layout gives none.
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
