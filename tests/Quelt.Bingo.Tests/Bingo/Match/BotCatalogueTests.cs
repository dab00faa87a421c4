/*
 * Runs the bot catalogue download against a loopback HTTP server and checks which bots reach
 * BingoManager, what lands in the cache folder and which paths were requested. The constructor
 * starts the server, points the data folder at a fresh temp path, resets the static state and
 * publishes a first catalogue. A test then starts the load with BingoManager.InitializeBotsImages
 * and turns frames through Pump until the loader settles. The server task and the test thread
 * share two collections: files holds what is served, asked logs what was requested. Dispose puts
 * the static settings back for the next class.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Quelt.Bingo.Bingo.Match;
using Quelt.Engine.Assets;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Bingo.Match;

/// <summary>
/// These tests write static state such as AppPaths, AppInfo and BotCatalogueSettings. xUnit does
/// not run classes of one collection in parallel, so the shared name keeps other engine tests from
/// seeing it half changed.
/// </summary>
[Collection("engine")]
public sealed class BotCatalogueTests : IDisposable
{
    const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64"><circle cx="32" cy="32" r="30" fill="#2E9BFF"/></svg>""";

    readonly HttpListener server = new();
    readonly string root;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives every case an empty
    /// cache and one test's download cannot satisfy another.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "quelt-bots-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this catches the folder before it is
    /// redirected.
    /// </summary>
    readonly string oldData = AppPaths.DataFolder;
    readonly ConcurrentDictionary<string, string> files = new();
    readonly ConcurrentQueue<string> asked = new();

    public BotCatalogueTests()
    {
        // HttpListener needs a concrete port in its prefix. Binding to port 0 makes the system
        // pick a free one, and the probe is stopped so that the server can take the same number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        root = $"http://127.0.0.1:{port}/";
        server.Prefixes.Add(root);
        server.Start();
        _ = Task.Run(Serve);
        AppPaths.DataFolder = data;
        GameState.ResetForTests();
        AssetCatalog.Reset();
        BingoManager.Reset();
        // With the 5 seconds that Dispose restores, the test that waits for three attempts would
        // outlast Pump.
        BotCatalogueLoader.RetrySeconds = 0.05;
        BotCatalogueSettings.Current = new BotCatalogueSettings { catalogueURL = root + "cdn/bots.json" };
        Publish("v1", "Zed");
    }

    public void Dispose()
    {
        BingoManager.Reset();
        AssetCatalog.Reset();
        BotCatalogueSettings.Current = new BotCatalogueSettings();
        BotCatalogueLoader.RetrySeconds = 5;
        // Restored here rather than in the offline test, so that a failed assertion there cannot
        // leave later tests offline.
        AppInfo.Reachable = true;
        AppPaths.DataFolder = oldData;
        // Closing the listener makes the pending GetContextAsync throw, which Serve catches to end
        // its loop.
        server.Close();
        GameState.ResetForTests();
        if (Directory.Exists(data)) Directory.Delete(data, true);
    }

    async Task Serve()
    {
        while (server.IsListening)
        {
            HttpListenerContext context;
            try { context = await server.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            var path = context.Request.Url!.AbsolutePath.TrimStart('/');
            // Logged before the lookup, so requests answered with 404 count as well; the
            // unreachable test relies on that.
            asked.Enqueue(path);
            if (files.TryGetValue(path, out var body))
            {
                var bytes = System.Text.Encoding.UTF8.GetBytes(body);
                await context.Response.OutputStream.WriteAsync(bytes);
            }
            else context.Response.StatusCode = 404;
            context.Response.Close();
        }
    }

    /// <summary>A catalogue whose bot file and picture live beside it, one shipped picture, and a link to rewrite.</summary>
    void Publish(string hash, string bot)
    {
        files["cdn/bots.hash"] = hash;
        // The remote/ paths resolve below cdn/, where the server has them. The art/ path names a
        // shipped picture, and the ../../ path would climb out of the cache folder if it were
        // followed.
        files["cdn/bots.json"] = """
            {"entries":[{"key":"botsData","path":"remote/bots.json","labels":[]},
            {"key":"Bots/pic_zed","path":"remote/pic_zed.svg","labels":["BotImages"]},
            {"key":"Bots/bot_leo","path":"art/bots/bot_leo.svg","labels":["BotImages"]},
            {"key":"Escape","path":"../../escaped.svg","labels":[]},
            {"key":"Link","path":"http://elsewhere/pic.svg","labels":[]}]}
            """;
        files["cdn/remote/bots.json"] = $$"""{"bots":[{"username":"{{bot}}","image":"pic_zed"},{"username":"Leo","image":"bot_leo"}]}""";
        files["cdn/remote/pic_zed.svg"] = Picture;
    }

    /// <summary>
    /// Gives up silently after 500 rounds, at least five seconds, so a stuck load shows up in the
    /// caller's assertions instead of hanging the run. The sleep gives the server and the download
    /// time, and the frame lets the main loop take in what has arrived.
    /// </summary>
    static void Pump(Func<bool> done)
    {
        for (var i = 0; i < 500 && !done(); i++)
        {
            Thread.Sleep(10);
            Frames.One();
        }
    }

    /// <summary>
    /// Drops what is held in memory but leaves the data folder alone, so the next load meets the
    /// cache just as a restarted app would.
    /// </summary>
    static void Restart()
    {
        BingoManager.Reset();
        AssetCatalog.Reset();
        BingoManager.InitializeBotsImages();
    }

    string Cached(string name) => Path.Combine(data, BotCatalogueLoader.CacheFolderName, name);

    [Fact]
    public void The_remote_catalogue_replaces_the_shipped_one_with_its_own_files_and_its_links_made_secure()
    {
        BingoManager.InitializeBotsImages();
        Pump(() => !BotCatalogueLoader.IsLoading);

        Assert.Equal(["Zed", "Leo"], BingoManager.botsData!.bots.Select(b => b.username));
        Assert.All(BingoManager.botsData.bots, b => Assert.NotNull(b.sprite));
        var stored = File.ReadAllText(Cached("bots.json"));
        Assert.Contains("https://elsewhere", stored);
        // "https:" does not contain "http:", so this passes for rewritten links and fails if a
        // single plain one is left.
        Assert.DoesNotContain("http:", stored);
        Assert.Equal("v1", File.ReadAllText(Cached("bots.hash")));
        // Shipped files are not fetched, and no listed path reaches outside the cache.
        Assert.DoesNotContain("cdn/art/bots/bot_leo.svg", asked);
        Assert.False(File.Exists(Path.Combine(data, "escaped.svg")));
        Assert.Equal([Path.Combine(data, BotCatalogueLoader.CacheFolderName)], Directory.GetFileSystemEntries(data));
    }

    [Fact]
    public void An_unchanged_hash_keeps_the_cache_a_changed_one_fetches_again_and_offline_the_cache_serves()
    {
        BingoManager.InitializeBotsImages();
        Pump(() => !BotCatalogueLoader.IsLoading);
        // Forgets the requests of the first load, so the next check sees those of the restart
        // alone.
        asked.Clear();

        Restart();
        Pump(() => !BotCatalogueLoader.IsLoading);
        // The served hash still equals the stored v1, so one small request settles the matter and
        // neither catalogue nor pictures are fetched.
        Assert.Equal(["cdn/bots.hash"], asked);

        Publish("v2", "Ziggy");
        Restart();
        Pump(() => !BotCatalogueLoader.IsLoading);
        Assert.Equal("Ziggy", BingoManager.botsData!.bots[0].username);
        Assert.Equal("v2", File.ReadAllText(Cached("bots.hash")));

        asked.Clear();
        AppInfo.Reachable = false;
        Restart();
        Pump(() => !BotCatalogueLoader.IsLoading);
        Assert.Empty(asked);
        Assert.Equal("Ziggy", BingoManager.botsData!.bots[0].username);
    }

    [Fact]
    public void Unreachable_the_shipped_bots_play_while_the_download_keeps_trying()
    {
        files.Clear();
        BingoManager.InitializeBotsImages();
        // Nothing is served now, so every request gets a 404. Three requests for the hash show
        // that the loader goes on trying after a failure.
        Pump(() => asked.Count(a => a == "cdn/bots.hash") >= 3);

        Assert.True(BotCatalogueLoader.IsLoading);
        Assert.True(BotCatalogueLoader.ShippedCatalogueDone, "the shipped bots are in while the remote ones are awaited");
        // The published catalogue has two bots, so a count of 20 or more can only come from the
        // shipped one.
        Assert.True(BingoManager.botsData!.bots.Count >= 20);
        Assert.Contains(BingoManager.botsData.bots, b => b.username == "Leo" && b.sprite != null);
        Assert.False(File.Exists(Cached("bots.json")));

        // The loader is still retrying, so publishing is enough: a later attempt finds the files
        // without another InitializeBotsImages.
        Publish("v1", "Zed");
        Pump(() => !BotCatalogueLoader.IsLoading);
        Assert.Equal("Zed", BingoManager.botsData!.bots[0].username);
    }

    [Fact]
    public void With_no_address_the_shipped_catalogue_loads_without_asking_anyone()
    {
        BotCatalogueSettings.Current = new BotCatalogueSettings();
        BingoManager.InitializeBotsImages();
        Pump(() => !BotCatalogueLoader.IsLoading);
        Assert.Empty(asked);
        Assert.True(BingoManager.botsData!.bots.Count >= 20);
        Assert.All(BingoManager.botsData.bots, b => Assert.NotNull(b.sprite));
        // An address that does not end in .json yields no catalogue address, even though the
        // server itself is reachable.
        Assert.Null(new BotCatalogueSettings { catalogueURL = root + "bots.txt" }.CatalogueAddress);
    }
}
