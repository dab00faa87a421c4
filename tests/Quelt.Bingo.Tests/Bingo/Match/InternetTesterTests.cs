/*
 * Checks the three outcomes of InternetTester (connected, "network" and "timeout") against a
 * loopback page whose status and delay a test sets beforehand. Probe puts a tester into a live
 * scene, starts it and turns frames until its callback has answered. The address, the settings
 * page and the match server probe are static, so whatever a test replaces is put back in Dispose
 * or in its own finally.
 */
using System.Net;
using System.Net.Sockets;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Tests.UI;

namespace Quelt.Bingo.Tests.Bingo.Match;

[Collection("engine")]
public sealed class InternetTesterTests : IDisposable
{
    readonly HttpListener server = new();
    readonly string url;
    readonly string oldUrl = InternetTester.ProbeUrl;
    /// <summary>
    /// Serve reads status and delayMs for each request, so a test has to set them before it calls
    /// Probe.
    /// </summary>
    int status = 200;
    int delayMs;

    public InternetTesterTests()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        url = $"http://127.0.0.1:{port}/";
        server.Prefixes.Add(url);
        server.Start();
        _ = Task.Run(Serve);
        InternetTester.ProbeUrl = url;
    }

    async Task Serve()
    {
        while (server.IsListening)
        {
            HttpListenerContext context;
            try { context = await server.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Requests are handled one after another, so a delay also holds up any request that
            // follows.
            if (delayMs > 0) await Task.Delay(delayMs);
            context.Response.StatusCode = status;
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        InternetTester.ProbeUrl = oldUrl;
        server.Close();
    }

    (bool Ok, string Error)? Probe(int timeout)
    {
        var tester = new InternetTester();
        // The tester needs to be a component in an open scene for the frames turned below to reach
        // it.
        LiveScene.Open(new Element("Probe") { Components = { tester } });
        (bool, string)? answer = null;
        tester.TestInternet((ok, error) => answer = (ok, error), timeout);
        // 400 rounds of at least 10 ms come to four seconds or more, longer than the longest limit
        // of 3 used here. If no callback comes, null is returned and the caller's comparison
        // fails.
        for (var i = 0; i < 400 && answer is null; i++)
        {
            Thread.Sleep(10);
            Frames.One();
        }
        return answer;
    }

    [Fact]
    public void A_page_that_answers_proves_the_connection()
    {
        Assert.Equal((true, ""), Probe(3));
    }

    [Fact]
    public void An_error_status_is_a_network_failure()
    {
        status = 503;
        Assert.Equal((false, "network"), Probe(3));
    }

    [Fact]
    public void A_page_that_does_not_answer_in_time_is_a_timeout()
    {
        // Three seconds of silence against a limit of one, so the limit runs out well before the
        // page answers.
        delayMs = 3000;
        Assert.Equal((false, "timeout"), Probe(1));
    }

    [Fact]
    public void Without_an_address_of_its_own_the_probe_asks_the_settings_page()
    {
        var before = Quelt.Bingo.Player.TimeSettings.Current;
        // With null here, the tester falls back to the probeURL of the time settings, which points
        // at the same local page.
        InternetTester.ProbeUrl = null;
        Quelt.Bingo.Player.TimeSettings.Current = new Quelt.Bingo.Player.TimeSettings { probeURL = url };
        try { Assert.Equal((true, ""), Probe(3)); }
        finally { Quelt.Bingo.Player.TimeSettings.Current = before; }
    }

    // With a match server the server is asked, not the page: here the page answers with an error throughout.
    [Theory]
    [InlineData("answers", true, "")]
    [InlineData("refuses", false, "network")]
    [InlineData("fails", false, "network")]
    [InlineData("silent", false, "timeout")]
    public void With_a_match_server_the_probe_asks_the_server(string server, bool ok, string error)
    {
        status = 503;
        // The four cases are a task that yields true, one that yields false, one that throws and
        // one that never completes. As the page answers 503, a positive result can only have come
        // from the server.
        InternetTester.ServerProbe = server switch
        {
            "answers" => () => Task.FromResult(true),
            "refuses" => () => Task.FromResult(false),
            "fails" => () => Task.FromException<bool>(new Quelt.Platform.Database.DatabaseException("down")),
            _ => () => new TaskCompletionSource<bool>().Task,
        };
        try { Assert.Equal((ok, error), Probe(1)); }
        finally { InternetTester.ServerProbe = null; }
    }
}
