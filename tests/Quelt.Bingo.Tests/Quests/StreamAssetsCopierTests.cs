/*
 * Runs StreamAssetsCopier against a local HTTP server and checks that the destination file changes
 * on a successful answer and keeps its old text on a 404. The constructor starts the server and
 * its answering loop; Copy writes the old text, starts the copier in a scene, steps frames until
 * the callback comes and returns what the file then holds.
 */
using System.Net;
using Quelt.Bingo.Quests;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Quests;

[Collection("engine")]
public sealed class StreamAssetsCopierTests : IDisposable
{
    readonly HttpListener server = new();
    readonly string site;
    readonly string folder = Directory.CreateTempSubdirectory("quelt-copier-").FullName;

    public StreamAssetsCopierTests()
    {
        GameState.ResetForTests();
        // HttpListener needs an explicit port, so a probe on port 0 has the system pick a free one
        // and is stopped before the server takes it.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        site = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        probe.Stop();
        server.Prefixes.Add(site);
        server.Start();
        _ = Serve();
    }

    async Task Serve()
    {
        while (server.IsListening)
        {
            HttpListenerContext c;
            // Stopping the server in Dispose makes the pending wait throw, which ends this loop.
            try { c = await server.GetContextAsync(); }
            catch (Exception) { return; }
            var good = c.Request.Url!.AbsolutePath == "/bbdd";
            c.Response.StatusCode = good ? 200 : 404;
            // The 404 has a body too, so a copier that ignored the status would overwrite the old
            // tables.
            await c.Response.OutputStream.WriteAsync(good ? "fresh tables"u8.ToArray() : "<html>not found</html>"u8.ToArray());
            c.Response.Close();
        }
    }

    public void Dispose()
    {
        server.Stop();
        GameState.ResetForTests();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    string Copy(string path)
    {
        var destination = Path.Combine(folder, "bbdd.db");
        File.WriteAllText(destination, "old tables");
        var copier = new StreamAssetsCopier();
        Scenes.Register("C", s => s.Add(new Element("Copier") { Components = { copier } }));
        Scenes.Load("C");
        Frames.One();
        var done = false;
        copier.CopyFromStreamAssetToDevice(site + path, destination, () => done = true);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The callback is awaited after a failed download too. The ten-second limit turns a
        // missing one into a failed assertion instead of a hang.
        while (!done && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Frames.One();
            Thread.Sleep(5);
        }
        Assert.True(done);
        return File.ReadAllText(destination);
    }

    [Theory]
    [InlineData("bbdd", "fresh tables")]
    [InlineData("missing", "old tables")]
    public void Only_a_successful_answer_replaces_the_destination(string path, string expected) => Assert.Equal(expected, Copy(path));
}
