namespace Quelt.Bingo.Themes;

/// <summary>
/// Base of the components that skin one visual with one element of the current theme. They apply the theme when
/// enabled, so a screen shows the theme that was current when it opened; nothing re-applies it later.
/// </summary>
public abstract class ThemeSwitcher : Component
{
    public string element = "";
    public ThemeSourceEnum source;

    protected override void OnEnable() => UpdateTheme();

    public abstract void UpdateTheme(ThemeItem? theme = null);
}
