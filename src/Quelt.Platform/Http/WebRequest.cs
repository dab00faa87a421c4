using System.Net.Http;

namespace Quelt.Platform.Http;

/// <summary>How a request failed, in the kinds the game tells apart.</summary>
public enum WebRequestError
{
    None = 0,
    ConnectionError = 1,
    ProtocolError = 2,
    DataProcessingError = 3,
}

/// <summary>
/// One HTTP GET that the game polls once a frame: it runs on the thread pool and is read on the main loop through
/// <see cref="IsDone"/>. A request that outlives its caller's patience simply runs out; its result is ignored.
/// </summary>
public sealed class WebRequest
{
    static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(30) };

    readonly Task task;

    public string Url { get; }
    public bool IsDone => task.IsCompleted;
    public WebRequestError Error { get; private set; }
    public string ErrorText { get; private set; } = "";
    public int StatusCode { get; private set; }
    public string Body { get; private set; } = "";
    public IReadOnlyDictionary<string, string> Headers { get; private set; } = new Dictionary<string, string>();

    WebRequest(string url)
    {
        Url = url;
        task = Task.Run(Run);
    }

    /// <summary>Starts a GET; a malformed address throws at once, as a send failure.</summary>
    public static WebRequest Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"not an http address: {url}");
        return new WebRequest(url);
    }

    /// <summary>The response header of that name (any case), or null.</summary>
    public string? GetResponseHeader(string name) =>
        Headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    async Task Run()
    {
        try
        {
            using var response = await client.GetAsync(Url).ConfigureAwait(false);
            StatusCode = (int)response.StatusCode;
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in response.Headers) headers[h.Key] = string.Join(", ", h.Value);
            foreach (var h in response.Content.Headers) headers[h.Key] = string.Join(", ", h.Value);
            Headers = headers;
            try { Body = await response.Content.ReadAsStringAsync().ConfigureAwait(false); }
            catch (Exception e) { Fail(WebRequestError.DataProcessingError, e.Message); return; }
            if (!response.IsSuccessStatusCode) Fail(WebRequestError.ProtocolError, $"HTTP {StatusCode}");
        }
        catch (Exception e) { Fail(WebRequestError.ConnectionError, e.Message); }
    }

    void Fail(WebRequestError kind, string text)
    {
        ErrorText = text;
        Error = kind;
    }
}
