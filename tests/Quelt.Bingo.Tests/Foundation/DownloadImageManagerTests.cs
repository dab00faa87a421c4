/*
 * Runs DownloadImageManager against an HTTP server inside the test process and checks its three
 * outcomes: the file on disk, the packed sprite and the static events. The constructor starts the
 * server, subscribes to the events and boots a scene with a manager; Serve then answers and counts
 * requests in the background. A test asks for a picture and runs frames until the event arrives,
 * since downloads finish later than the call. Calling Boot again stands for a new run of the game,
 * with fresh state but the same files. Dispose must undo the static changes, or they would reach
 * other tests.
 */
using System.Net;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Tests.Foundation;

[Collection("engine")]
public sealed class DownloadImageManagerTests : IDisposable
{
    static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAAECAIAAAAmkwkpAAAAEElEQVR4nGP475sLRwzEcQDWEhuRRnEWOAAAAABJRU5ErkJggg==");

    readonly StartupRig rig = new();
    readonly HttpListener server = new();
    readonly string site;
    /// <summary>
    /// User ids in the order OnImageLoaded reported them; repeats count, as one picture can be
    /// announced more than once.
    /// </summary>
    readonly List<string> loaded = [];
    int atlasUpdates;
    /// <summary>
    /// Raised by the server's task and read by the test thread, hence the interlocked increment.
    /// </summary>
    int requests;
    DownloadImageManager manager = null!;

    public DownloadImageManagerTests()
    {
        // HttpListener needs a definite port in its prefix, so a socket bound to port 0 gets a
        // free one from the system. It must be stopped before the server can bind the same port.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        site = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        probe.Stop();
        server.Prefixes.Add(site);
        server.Start();
        _ = Serve();
        // The loopback site has no certificate; the test of the https rule turns it back on.
        DownloadImageManager.SecureAddressesOnly = false;
        DownloadImageManager.OnImageLoaded += loaded.Add;
        DownloadImageManager.OnAtlasUpdated += CountAtlas;
        Boot();
    }

    void CountAtlas() => atlasUpdates++;

    /// <summary>
    /// Replaces the manager and the game state but leaves the picture files and the event
    /// subscriptions in place, which the test of the next run relies on.
    /// </summary>
    void Boot()
    {
        GameState.ResetForTests();
        var holder = new Element("Multiplayer");
        Scenes.Register("S", s => s.Add(holder));
        Scenes.Load("S");
        rig.Frames(1);
        manager = holder.Add(new DownloadImageManager());
    }

    async Task Serve()
    {
        while (server.IsListening)
        {
            HttpListenerContext c;
            // Aborting the listener in Dispose makes the pending wait throw, and that ends the
            // loop.
            try { c = await server.GetContextAsync(); }
            catch (Exception) { return; }
            Interlocked.Increment(ref requests);
            // The huge body starts with a valid picture and exceeds the cap by exactly the length
            // of Png, so its size is what is being tested.
            var body = c.Request.Url!.AbsolutePath switch
            {
                "/page" => "<html>not a picture</html>"u8.ToArray(),
                "/huge.png" => [.. Png, .. new byte[DownloadImageManager.MaximumPictureBytes]],
                _ => Png,
            };
            // The missing path still sends a valid picture, so only the 404 status can make that
            // download fail.
            c.Response.StatusCode = c.Request.Url.AbsolutePath == "/missing" ? 404 : 200;
            await c.Response.OutputStream.WriteAsync(body);
            c.Response.Close();
        }
    }

    public void Dispose()
    {
        // This creates a new delegate, but delegates with the same target and method are equal, so
        // the one from the constructor is removed.
        DownloadImageManager.OnImageLoaded -= loaded.Add;
        DownloadImageManager.OnAtlasUpdated -= CountAtlas;
        DownloadImageManager.SecureAddressesOnly = true;
        server.Abort();
        rig.Dispose();
    }

    static string FileOf(string user) => Path.Combine(DownloadImageManager.GetPathImages(), user);

    [Fact]
    public void A_picture_is_downloaded_once_and_read_from_its_file_on_the_next_run()
    {
        Assert.Null(manager.GetImageAsync("ana", site + "ana.png", null));
        rig.RunUntil(() => loaded.Contains("ana"));
        Assert.Equal(Png, File.ReadAllBytes(FileOf("ana")));
        Assert.NotNull(manager.GetImage("ana", null));
        Assert.True(manager.IsImagePresent("ana"));

        // A picture already packed is returned by the call itself, and the event is raised again
        // without a frame being run.
        Assert.NotNull(manager.GetImageAsync("ana", site + "ana.png", null));
        Assert.Equal(["ana", "ana"], loaded);

        Boot();
        loaded.Clear();
        Assert.False(manager.IsImagePresent("ana"), "a file alone is not a packed picture");
        // The file is read during this call: the event is already recorded with no frame run,
        // although the return value is still the default. The request count stays at 1.
        Assert.Null(manager.GetImageAsync("ana", site + "ana.png", null));
        Assert.Equal(["ana"], loaded);
        Assert.Equal(1, requests);
    }

    [Theory]
    [InlineData("page")]
    [InlineData("missing")]
    public void A_body_that_is_no_picture_or_an_error_is_a_failed_download(string path)
    {
        manager.GetImageAsync("bob", site + path, null);
        // A failed download raises no event to wait for. The test waits for the request to arrive,
        // then allows frames and time for a wrong result to show up.
        rig.RunUntil(() => requests == 1);
        rig.Frames(10);
        Thread.Sleep(50);
        rig.Frames(10);
        Assert.False(File.Exists(FileOf("bob")));
        Assert.Empty(loaded);
        Assert.False(manager.IsImagePresent("bob"));
    }

    [Fact]
    public void Only_https_addresses_are_fetched_and_a_picture_over_the_cap_is_a_failed_download()
    {
        var fallback = Sprite.FromBytes(Png);
        DownloadImageManager.SecureAddressesOnly = true;
        // Plain http, other schemes and text that is no address are all refused before any
        // request, and both methods hand back the given default.
        foreach (var address in new[] { site + "ana.png", "file:///etc/hostname", "ftp://127.0.0.1/x.png", "not an address" })
        {
            Assert.Null(manager.GetImageAsync("ana", address, fallback));
            Assert.Same(fallback, manager.GetAtlasImageAsync("ana", address, fallback));
        }
        rig.Frames(10);
        Thread.Sleep(50);
        rig.Frames(10);
        Assert.Equal(0, requests);
        Assert.Same(fallback, manager.GetImage("ana", fallback));

        DownloadImageManager.SecureAddressesOnly = false;
        manager.GetImageAsync("bob", site + "huge.png", null);
        rig.RunUntil(() => requests == 1);
        rig.Frames(10);
        Thread.Sleep(100);
        rig.Frames(10);
        Assert.Empty(loaded);
        Assert.False(File.Exists(FileOf("bob")));
    }

    /// <summary>
    /// Parent steps, both kinds of slash, a rooted path and a drive colon. Such ids still get their
    /// picture downloaded and packed, but only in memory.
    /// </summary>
    [Theory]
    [InlineData("../ProfileFile.dat")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:evil")]
    public void An_id_that_is_not_a_plain_file_name_touches_no_file(string user)
    {
        var victim = Path.Combine(AppPaths.DataFolder, "ProfileFile.dat");
        Directory.CreateDirectory(AppPaths.DataFolder);
        File.WriteAllText(victim, "keep me");
        manager.GetImageAsync(user, site + "x.png", null);
        rig.RunUntil(() => loaded.Contains(user));
        Assert.NotNull(manager.GetImage(user, null));
        manager.InsertLocalImageIntoAtlas(user, Png);
        manager.DeleteImage(user);
        Assert.Equal("keep me", File.ReadAllText(victim));
        // The images folder may be absent; if it exists, it must be empty, which shows that
        // neither the download nor the local insert wrote a file.
        Assert.False(Directory.Exists(DownloadImageManager.GetPathImages()) && Directory.EnumerateFileSystemEntries(DownloadImageManager.GetPathImages()).Any());
    }

    /// <summary>
    /// Two dots in a row are refused even inside a name such as "x..y", which has no separator.
    /// </summary>
    [Theory]
    [InlineData("user_42", true)]
    [InlineData("Ab3kL9xZq2", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("x..y", false)]
    public void Ordinary_ids_keep_their_names(string user, bool plain) => Assert.Equal(plain, DownloadImageManager.IsFileName(user));

    /// <summary>
    /// The update waits until the whole burst has ended, and the failed "b" must count as ended, or
    /// the event would never come. The extra frames would expose a second update, and only "a" and
    /// "c" remain packed.
    /// </summary>
    [Fact]
    public void A_burst_of_atlas_loads_ends_in_one_update_even_when_one_fails()
    {
        var fallback = Sprite.FromBytes(Png);
        Assert.Same(fallback, manager.GetAtlasImageAsync("a", site + "a.png", fallback));
        Assert.Same(fallback, manager.GetAtlasImageAsync("b", site + "missing", fallback));
        Assert.Same(fallback, manager.GetAtlasImageAsync("c", site + "c.png", fallback));
        rig.RunUntil(() => atlasUpdates > 0);
        rig.Frames(5);
        Assert.Equal(1, atlasUpdates);
        Assert.True(manager.IsImagePresent("a") && manager.IsImagePresent("c"));
        Assert.False(manager.IsImagePresent("b"));
        Assert.Equal(2, TexturePacker.spritesData.Count);
    }

    [Fact]
    public void Deleting_a_picture_removes_its_file_and_sprite_and_the_next_request_downloads_again()
    {
        var fallback = Sprite.FromBytes(Png);
        manager.InsertLocalImageIntoAtlas("cat", Png);
        Assert.True(File.Exists(FileOf("cat")));
        // A local insert writes the file and packs the sprite without raising OnImageLoaded.
        Assert.Empty(loaded);
        manager.DeleteImage("cat");
        Assert.False(File.Exists(FileOf("cat")));
        Assert.Same(fallback, manager.GetImage("cat", fallback));
        // Insert and delete together raise a single atlas update.
        Assert.Equal(1, atlasUpdates);
        manager.GetImageAsync("cat", site + "cat.png", null);
        rig.RunUntil(() => loaded.Contains("cat"));
        // With both file and sprite gone, the manager has to go back to the server.
        Assert.Equal(1, requests);
    }

    [Fact]
    public void An_empty_user_answers_the_default_sprite()
    {
        var fallback = Sprite.FromBytes(Png);
        Assert.Same(fallback, manager.GetImageAsync("", site, fallback));
        // The event is raised for the empty id too, so a caller waiting on it is not left hanging.
        Assert.Equal([""], loaded);
        Assert.Null(manager.GetImageAsync("", site, null));
    }
}
