/*
 * Writes prefix, version and suffix to the label on each enable; a later change of either text
 * shows only after UpdateText.
 */
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.UI;

/// <summary>Shows "v " and the game's version in the label beside it.</summary>
public sealed class VersionCode : Component
{
    public string Version_Prefix = "v ";
    public string Version_Sufix = "";
    Label? label;

    /// <summary>
    /// A null or empty version string falls back to AppInfo.Version.
    /// </summary>
    public static string versionCode => GameBehaviour.GetVersionString() is { Length: > 0 } v ? v : AppInfo.Version;

    protected override void OnEnable()
    {
        label ??= Element.Get<Label>();
        UpdateText();
    }

    public void UpdateText()
    {
        if (label != null) label.Text = Version_Prefix + versionCode + Version_Sufix;
    }
}
