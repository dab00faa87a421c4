using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Themes;

/// <summary>The theme's room icon to an image; a theme without one leaves the image as it is.</summary>
public sealed class ThemeMenuIconSwitcher : Component
{
    public required Image imageToChange;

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
        imageToChange.Sprite = icon;
    }
}
