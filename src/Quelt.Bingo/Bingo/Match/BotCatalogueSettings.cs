using Quelt.Engine.Data;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// Where the remote bot catalogue is served (content/settings/BotCatalogueSettings.json): the address of a catalogue
/// file ending in ".json", whose hash is the same address ending in ".hash". Empty: the bots are those shipped with
/// the game.
/// </summary>
public sealed class BotCatalogueSettings
{
    public const string ResourcePath = "settings/BotCatalogueSettings.json";

    public string catalogueURL = "";

    static BotCatalogueSettings? current;

    /// <summary>The settings in force; a test may set its own.</summary>
    public static BotCatalogueSettings Current
    {
        get => current ??= Load();
        set => current = value;
    }

    /// <summary>The catalogue's address, or null when none is set or it does not name a ".json" file over HTTP.</summary>
    public string? CatalogueAddress
    {
        get
        {
            var url = catalogueURL.Trim();
            if (url.Length == 0) return null;
            if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
                && uri.AbsolutePath.EndsWith(".json", StringComparison.Ordinal) && uri.Query.Length == 0 && uri.Fragment.Length == 0)
                return url;
            BingoLog.Warning("The bot catalogue's address is not a .json file over HTTP: " + url);
            return null;
        }
    }

    static BotCatalogueSettings Load()
    {
        var path = AppPaths.Content(ResourcePath);
        try { return File.Exists(path) ? FieldJson.Deserialize<BotCatalogueSettings>(File.ReadAllText(path)) : new BotCatalogueSettings(); }
        catch (Exception e) when (e is IOException or FieldJsonException) { return new BotCatalogueSettings(); }
    }
}
