namespace Quelt.Bingo.UI;

/// <summary>Reads the toolkit's own content: texts under content/text and settings assets under content/settings.</summary>
public static class UiContent
{
    /// <summary>A text asset by resource name ("Localization" reads text/Localization.csv); null when absent.</summary>
    public static string? LoadText(string name)
    {
        var path = AppPaths.Content(Path.Combine("text", name + ".csv"));
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>A settings asset by resource name; null when absent.</summary>
    public static T? LoadSettings<T>(string name) where T : class => Quelt.Bingo.Foundation.SettingsAssets.Load<T>(name);
}
