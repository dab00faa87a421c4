/*
 * Runs HttpGet against a real HttpListener on the loopback address. Serve accepts requests in the
 * background and passes each to respond, which a test replaces before it sends. Finish moves the
 * game loop on until the request is done, since the test thread is the one that runs the frames.
 * The loop and the Reachable flag are static, so they are set back both before and after each
 * test.
 */
using System.Net;
using System.Text;
using Quelt.Platform.Http;

namespace Quelt.Platform.Tests.Http;

[Collection("engine")]
public sealed class HttpGetTests : IDisposable
{
    readonly HttpListener listener = new();
    readonly string prefix;
    /// <summary>
    /// The option makes a held reply go on in a pool thread, not inside the TrySetResult call in
    /// Dispose.
    /// </summary>
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    Func<HttpListenerContext, Task> respond = c => Reply(c, 200, "hello");

    public HttpGetTests()
    {
        GameLoop.ResetForTests();
        AppInfo.Reachable = true;
        var port = FreePort();
        // A listener prefix needs a definite port, hence the probe, and must end in a slash.
        prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        _ = Serve();
    }

    static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Aborting the listener makes the pending call throw, which is how this loop ends.
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Not awaited, so a reply that is held back does not stop the next request from being
            // accepted.
            _ = respond(context);
        }
    }

    static async Task Reply(HttpListenerContext c, int status, string body)
    {
        c.Response.StatusCode = status;
        // A fixed date gives the header test a known value. That test asks for "date" in lower
        // case, as header names ignore case.
        c.Response.Headers["Date"] = "Mon, 28 Dec 2026 10:00:00 GMT";
        var bytes = Encoding.UTF8.GetBytes(body);
        await c.Response.OutputStream.WriteAsync(bytes);
        c.Response.Close();
    }

    public void Dispose()
    {
        AppInfo.Reachable = true;
        // Abort, not Close: Close waits for answers still being written. A held answer is let go only after, so that
        // it cannot write its headers while the abort writes the same response's.
        listener.Abort();
        released.TrySetResult();
        GameLoop.ResetForTests();
    }

    static HttpGet Finish(HttpGet request)
    {
        // 2000 rounds with a sleep of 2 ms give at least four seconds, well over the one-second
        // timeout tested below. The sleep gives the network real time, and Frame moves the loop
        // on.
        for (var i = 0; i < 2000 && !request.IsDone; i++)
        {
            GameLoop.Frame(1 / 60.0);
            Thread.Sleep(2);
        }
        Assert.True(request.IsDone);
        return request;
    }

    [Fact]
    public void A_good_answer_gives_the_body_and_the_date_header()
    {
        using var request = Finish(HttpGet.Send(prefix + "time"));
        Assert.Equal(HttpResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("", request.Error);
        Assert.Equal("hello", request.Text);
        Assert.Equal("Mon, 28 Dec 2026 10:00:00 GMT", request.GetResponseHeader("date"));
    }

    [Fact]
    public void A_bad_status_is_a_protocol_error_and_no_answer_is_a_connection_error()
    {
        respond = c => Reply(c, 503, "busy");
        using var busy = Finish(HttpGet.Send(prefix));
        Assert.Equal((HttpResult.ProtocolError, 503), (busy.Result, busy.ResponseCode));
        Assert.Contains("503", busy.Error);

        // The port was just given up and nobody listens there, so the connection is refused and
        // there is no status: the code stays 0.
        using var refused = Finish(HttpGet.Send($"http://127.0.0.1:{FreePort()}/"));
        Assert.Equal((HttpResult.ConnectionError, 0), (refused.Result, refused.ResponseCode));
        Assert.NotEqual("", refused.Error);
    }

    [Fact]
    public void A_slow_answer_times_out()
    {
        // The reply waits until Dispose lets it go, so only the request's own timeout can end it.
        respond = async c =>
        {
            await released.Task;
            await Reply(c, 200, "late");
        };
        using var request = Finish(HttpGet.Send(prefix, timeoutSeconds: 1));
        Assert.Equal(HttpResult.ConnectionError, request.Result);
        Assert.Equal("Request timeout", request.Error);
    }

    /// <summary>
    /// The cap is inclusive: with a maximum of 1000, a body of 1000 bytes passes and one of 1001
    /// fails and leaves no bytes. Without an announced length the size shows only while the body is
    /// read, so both ways are tried.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, true)]
    [InlineData(true, 1001, false)]
    [InlineData(false, 1000, true)]
    [InlineData(false, 100_000, false)]
    public void A_body_longer_than_the_cap_fails_whether_or_not_its_length_was_announced(bool announced, int size, bool kept)
    {
        respond = async c =>
        {
            if (announced) c.Response.ContentLength64 = size;
            await c.Response.OutputStream.WriteAsync(new byte[size]);
            c.Response.Close();
        };
        using var request = Finish(HttpGet.Send(prefix, timeoutSeconds: 5, maxBytes: 1000));
        Assert.Equal(kept ? HttpResult.Success : HttpResult.ConnectionError, request.Result);
        Assert.Equal(kept ? size : 0, request.Bytes.Length);
    }

    [Fact]
    public void Offline_requests_fail_at_once_without_touching_the_network()
    {
        var asked = false;
        respond = c => { asked = true; return Reply(c, 200, ""); };
        AppInfo.Reachable = false;
        using var request = HttpGet.Send(prefix);
        // No frame has run since Send, so the request must already be done when Send returns.
        Assert.True(request.IsDone);
        Assert.Equal(HttpResult.ConnectionError, request.Result);
        Assert.False(asked);
    }
}
