using System.Net;

namespace Quelt.Platform.Http;

/// <summary>How a request ended.</summary>
public enum HttpResult
{
    InProgress,
    Success,

    /// <summary>No answer: no network, unknown host, refused connection, time-out.</summary>
    ConnectionError,

    /// <summary>The server answered with a status that is not a success.</summary>
    ProtocolError,
}

/// <summary>
/// One GET request that game code polls once a frame, as a phone engine's web request is polled: start it, wait
/// until <see cref="IsDone"/>, then read the result, the body and the headers. While the machine is taken to be
/// offline (<see cref="AppInfo.Reachable"/> false) a request fails at once with a connection error. Disposing it
/// cancels a request still running.
/// </summary>
public sealed class HttpGet : IDisposable
{
    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = true }) { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancel = new();
    volatile bool done;
    volatile bool disposed;
    Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);

    readonly long maxBytes;

    HttpGet(string url, long maxBytes)
    {
        Url = url;
        this.maxBytes = maxBytes;
    }

    public string Url { get; }

    public bool IsDone => done;

    public HttpResult Result { get; private set; } = HttpResult.InProgress;

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>Empty on success; else why the request failed.</summary>
    public string Error { get; private set; } = "";

    public byte[] Bytes { get; private set; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>
    /// Starts a request; <paramref name="timeoutSeconds"/> 0 or less waits as long as it takes. A body longer than
    /// <paramref name="maxBytes"/> (when above 0) is not read on: the request fails with a connection error.
    /// </summary>
    public static HttpGet Send(string url, int timeoutSeconds = 0, long maxBytes = 0)
    {
        var request = new HttpGet(url, maxBytes);
        if (!AppInfo.Reachable) request.Fail("Cannot resolve destination host");
        else if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https")) request.Fail("Malformed URL: " + url);
        else
        {
            if (timeoutSeconds > 0) request.cancel.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
            _ = request.Run(uri);
        }
        return request;
    }

    /// <summary>A request that is never sent: it has already failed with a connection error.</summary>
    public static HttpGet Refused(string url, string reason)
    {
        var request = new HttpGet(url, 0);
        request.Fail(reason);
        return request;
    }

    /// <summary>A routine step that resumes once the request has ended.</summary>
    public Wait Wait() => Engine.Wait.Until(() => done);

    /// <summary>The value of a response header, or null; names are matched in any case ("date", "Date").</summary>
    public string? GetResponseHeader(string name)
    {
        if (!done) return null;
        return headers.TryGetValue(name, out var value) ? value : null;
    }

    async Task Run(Uri uri)
    {
        try
        {
            using var response = await client.GetAsync(uri, maxBytes > 0 ? HttpCompletionOption.ResponseHeadersRead : HttpCompletionOption.ResponseContentRead,
                cancel.Token).ConfigureAwait(false);
            var body = maxBytes > 0 ? await ReadCapped(response.Content).ConfigureAwait(false)
                : await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            if (body == null)
            {
                Fail("The answer is larger than " + maxBytes + " bytes");
                return;
            }
            var received = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers)) received[name] = string.Join(", ", values);
            headers = received;
            Bytes = body;
            ResponseCode = (int)response.StatusCode;
            if (response.IsSuccessStatusCode) Result = HttpResult.Success;
            else
            {
                Result = HttpResult.ProtocolError;
                Error = $"HTTP/1.1 {ResponseCode} {ReasonOf(response.StatusCode, response.ReasonPhrase)}";
            }
            done = true;
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException) { Fail(disposed ? "Request aborted" : "Request timeout"); }
        catch (HttpRequestException e) { Fail(e.Message); }
    }

    /// <summary>The body, or null as soon as it proves longer than the cap.</summary>
    async Task<byte[]?> ReadCapped(HttpContent content)
    {
        if (content.Headers.ContentLength > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(buffer, cancel.Token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + n > maxBytes) return null;
            kept.Write(buffer, 0, n);
        }
        return kept.ToArray();
    }

    static string ReasonOf(HttpStatusCode code, string? phrase) => string.IsNullOrEmpty(phrase) ? code.ToString() : phrase;

    void Fail(string error)
    {
        Result = HttpResult.ConnectionError;
        Error = error;
        done = true;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // The token source stays undisposed: the request may still be reading it on another thread.
        if (!done) cancel.Cancel();
    }
}
