using System.Text.Json;

namespace Quelt.Bingo.UI;

/// <summary>Reads the toolkit's own content: texts under content/text and settings assets under content/settings.</summary>
public static class UiContent
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    /// <summary>A text asset by resource name ("Localization" reads text/Localization.csv); null when absent.</summary>
    public static string? LoadText(string name)
    {
        var path = AppPaths.Content(Path.Combine("text", name + ".csv"));
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>A settings asset by resource name; null when absent.</summary>
    public static T? LoadSettings<T>(string name) where T : class
    {
        var path = AppPaths.Content(Path.Combine("settings", name + ".json"));
        return File.Exists(path) ? ParseSettings<T>(File.ReadAllText(path)) : null;
    }

    public static T? ParseSettings<T>(string json) where T : class => JsonSerializer.Deserialize<T>(json, options);
}

/// <summary>The toolkit's log lines: developer lines are dropped in a build, warnings and errors are reported.</summary>
public static class UiLog
{
    public static event Action<string>? Logged;

    public static void Log(string message) => Logged?.Invoke(message);

    public static void Warning(string message)
    {
        Logged?.Invoke(message);
        Diagnostics.Warn(message);
    }

    public static void Error(string message)
    {
        Logged?.Invoke(message);
        Diagnostics.Warn("error: " + message);
    }
}
