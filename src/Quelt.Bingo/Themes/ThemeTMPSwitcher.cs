namespace Quelt.Bingo.Themes;

/// <summary>The text-material preset named by a string setting to a label; no match leaves the label as it is.</summary>
public sealed class ThemeTMPSwitcher : ThemeSwitcher
{
    public required Label tmpToChange;

    public override void UpdateTheme(ThemeItem? theme = null)
    {
        var preset = (theme ?? ThemeManager.GetTheme()).GetElementStringByName(element, source);
        if (ThemeTMPMaterialsManager.GetTMPPresetName(preset) is { } name) tmpToChange.Material = name;
    }
}
