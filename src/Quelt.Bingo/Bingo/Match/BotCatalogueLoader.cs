using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Assets;
using Quelt.Engine.Data;
using Quelt.Engine.Rendering;
using Quelt.Platform.Http;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// Loads the bot catalogue on the main loop. The catalogue shipped with the game loads first, so bots have names
/// and pictures with no network. When an address is set (<see cref="BotCatalogueSettings"/>), the remote catalogue
/// follows and replaces it: its hash file tells whether the copy cached in the data folder is stale, the catalogue
/// and the files it lists beside itself (paths relative to its address) are downloaded into the cache, and every
/// download that fails for want of a connection is tried again every <see cref="RetrySeconds"/> seconds for the rest
/// of the run. A remote catalogue that never arrives leaves the shipped bots in place.
/// </summary>
public static class BotCatalogueLoader
{
    /// <summary>The catalogue shipped with the game, in the content folder.</summary>
    public const string BuiltInCatalogue = "bots/catalog.json";

    public const string BotsDataKey = "botsData";
    public const string BotImagesLabel = "BotImages";

    /// <summary>The cache of the remote catalogue, under the data folder.</summary>
    public const string CacheFolderName = "botcatalogue";

    public static double RetrySeconds { get; set; } = 5;

    public static int TimeoutSeconds { get; set; } = 30;

    static Routine? running;

    /// <summary>True while a load is still under way.</summary>
    public static bool IsLoading => running is { IsRunning: true };

    /// <summary>True once the shipped catalogue has been applied, or found missing or unreadable; a remote one may still follow.</summary>
    public static bool ShippedCatalogueDone { get; private set; }

    public static string CacheFolder => Path.Combine(AppPaths.DataFolder, CacheFolderName);

    /// <summary>Starts loading; returns at once. A load still under way is replaced.</summary>
    public static void Start()
    {
        running?.Stop();
        ShippedCatalogueDone = false;
        running = Routines.StartGlobal(Load(BotCatalogueSettings.Current.CatalogueAddress));
    }

    public static void Stop()
    {
        running?.Stop();
        running = null;
        ShippedCatalogueDone = false;
    }

    static IEnumerator Load(string? url)
    {
        if (File.Exists(AppPaths.Content(BuiltInCatalogue)))
        {
            var builtIn = AssetCatalog.LoadCatalog(BuiltInCatalogue);
            yield return Wait.Until(() => builtIn.IsDone);
            if (builtIn.Status == AssetStatus.Succeeded) yield return LoadBotsAndPictures();
            else BingoLog.Error("The shipped bot catalogue could not be read: " + builtIn.Error);
        }
        else BingoLog.Warning("No bot catalogue is shipped at " + BuiltInCatalogue);
        ShippedCatalogueDone = true;
        if (url == null) yield break;

        var localPath = Path.Combine(CacheFolder, Path.GetFileName(new Uri(url).AbsolutePath));
        var localPathHash = localPath[..^".json".Length] + ".hash";
        yield return CheckHash(url[..^".json".Length] + ".hash", localPath, localPathHash);
        yield return FetchCatalogue(url, localPath);
        yield return FetchFilesBeside(url, localPath);
        if (!File.Exists(localPath)) yield break;
        var remote = AssetCatalog.LoadCatalog(localPath);
        yield return Wait.Until(() => remote.IsDone);
        if (remote.Status == AssetStatus.Succeeded) yield return LoadBotsAndPictures();
        else BingoLog.Error("The bot catalogue could not be read: " + remote.Error);
    }

    /// <summary>Done once the hash has been downloaded, or, with no connection, once a cached catalogue and hash exist.</summary>
    static IEnumerator CheckHash(string hashUrl, string localPath, string localPathHash)
    {
        while (true)
        {
            if (DeviceContext.HasInternet)
            {
                using var request = HttpGet.Send(hashUrl, TimeoutSeconds);
                yield return request.Wait();
                if (request.Result == HttpResult.Success && StoreHash(request.Text, localPath, localPathHash)) yield break;
            }
            else if (File.Exists(localPath) && File.Exists(localPathHash)) yield break;
            if (DeviceContext.HasInternet) BingoLog.Warning("Failed to load HASH for: " + hashUrl);
            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    /// <summary>A changed hash, or a catalogue cached without one, drops the cached catalogue and its files.</summary>
    static bool StoreHash(string downloaded, string localPath, string localPathHash)
    {
        try
        {
            var hashExists = File.Exists(localPathHash);
            var stale = File.Exists(localPath) && (!hashExists || File.ReadAllText(localPathHash) != downloaded);
            if (stale) DropCachedCatalogue(localPathHash);
            if (!hashExists || stale) Write(localPathHash, downloaded);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            BingoLog.Warning("The bot catalogue's cache could not be updated: " + e.Message);
            return false;
        }
    }

    static void DropCachedCatalogue(string keep)
    {
        foreach (var file in Directory.EnumerateFiles(CacheFolder, "*", SearchOption.AllDirectories).ToList())
            if (file != keep) File.Delete(file);
    }

    static IEnumerator FetchCatalogue(string url, string localPath)
    {
        var warned = false;
        while (!File.Exists(localPath))
        {
            using var request = HttpGet.Send(url, TimeoutSeconds);
            yield return request.Wait();
            if (request.Result == HttpResult.Success && TryWrite(localPath, request.Text.Replace("http:", "https:"))) yield break;
            if (!warned) BingoLog.Warning("Failed to load JSON for: " + url);
            warned = true;
            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    /// <summary>
    /// Downloads every file the catalogue lists that the game does not ship, from beside the catalogue's address into
    /// the cache. A file the server does not have is skipped; a path that would leave the cache is refused.
    /// </summary>
    static IEnumerator FetchFilesBeside(string url, string localPath)
    {
        foreach (var path in ListedPaths(localPath))
        {
            if (AssetCatalog.Within(AppPaths.ContentFolder, path) is { } shipped && File.Exists(shipped)) continue;
            if (AssetCatalog.Within(CacheFolder, path) is not { } target)
            {
                BingoLog.Warning("The bot catalogue lists a file outside its folder: " + path);
                continue;
            }
            var address = new Uri(new Uri(url), path).AbsoluteUri;
            var warned = false;
            while (!File.Exists(target))
            {
                using var request = HttpGet.Send(address, TimeoutSeconds);
                yield return request.Wait();
                if (request.Result == HttpResult.Success && TryWrite(target, request.Bytes)) break;
                if (!warned) BingoLog.Warning("Failed to load " + address + ": " + request.Error);
                warned = true;
                if (request.Result == HttpResult.ProtocolError) break;
                yield return Wait.RealSeconds(RetrySeconds);
            }
        }
    }

    static List<string> ListedPaths(string localPath)
    {
        if (!File.Exists(localPath)) return [];
        try { return [.. FieldJson.Deserialize<CatalogueFile>(File.ReadAllText(localPath)).entries.Select(e => e.path.Replace('\\', '/'))]; }
        catch (Exception e) when (e is IOException or FieldJsonException)
        {
            BingoLog.Error("The bot catalogue could not be read: " + e.Message);
            return [];
        }
    }

    /// <summary>The text "botsData" becomes the catalogue; each picture labelled "BotImages" goes to the first bot of its name.</summary>
    static IEnumerator LoadBotsAndPictures()
    {
        var text = AssetCatalog.LoadText(BotsDataKey);
        yield return Wait.Until(() => text.IsDone);
        if (text is not { Status: AssetStatus.Succeeded, Result: { } json }) yield break;
        try { BingoManager.LoadBots(json); }
        catch (FieldJsonException e)
        {
            BingoLog.Error("The bots could not be read: " + e.Message);
            yield break;
        }
        var pictures = AssetCatalog.LoadSprites(BotImagesLabel);
        yield return Wait.Until(() => pictures.IsDone);
        if (pictures is not { Status: AssetStatus.Succeeded, Result: { } sprites })
        {
            BingoLog.Error("ERROR AL CARGAR LAS FOTOS DE LOS BOTS");
            yield break;
        }
        foreach (var picture in sprites) GivePicture(picture);
    }

    static void GivePicture(Sprite picture)
    {
        if (BingoManager.GetBot(picture.Name) is { } bot) bot.ChangeSprite(picture);
        else BingoLog.Debug("no se encontró: " + picture.Name);
    }

    static bool TryWrite(string path, string text) => TryWrite(path, System.Text.Encoding.UTF8.GetBytes(text));

    static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            Write(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            BingoLog.Warning("Could not store " + Path.GetFileName(path) + ": " + e.Message);
            return false;
        }
    }

    static void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    // A part-written file must never pass for a whole one on the next start.
    static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    sealed class CatalogueFile
    {
        public List<CatalogueEntry> entries = [];
    }

    sealed class CatalogueEntry
    {
        public string path = "";
    }
}
