using System.Collections;
using Quelt.Platform.Http;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// Proves a connection with a real request to a public page before a match is searched. Hooks: <c>OnEnable</c>
/// probes without a callback when <see cref="testOnEnable"/> is set; the probe is a routine that dies with the
/// component.
/// </summary>
public sealed class InternetTester : Component
{
    /// <summary>The page asked; any public page that answers quickly.</summary>
    public static string ProbeUrl { get; set; } = "https://www.example.com/";

    public bool testOnEnable;
    public int timeout = 2;

    public bool LastInternetTry { get; private set; }
    public string LastInternetError { get; private set; } = "";

    protected override void OnEnable()
    {
        if (testOnEnable) TestInternet(null);
    }

    public void TestInternet(Action<bool, string>? callback, int? timeoutSeconds = null)
    {
        if (timeoutSeconds is { } t) timeout = t;
        if (!AppInfo.Reachable)
        {
            callback?.Invoke(false, "");
            return;
        }
        StartRoutine(Probe(callback));
    }

    IEnumerator Probe(Action<bool, string>? callback)
    {
        var error = "";
        WebRequest? request = null;
        try
        {
            request = WebRequest.Get(ProbeUrl);
        }
        catch (ArgumentException)
        {
            error = "Send Web Request";
        }
        var elapsed = 0f;
        while (elapsed <= timeout && request is { IsDone: false } && error == "")
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        if (elapsed > timeout) error = "timeout";
        else if (request is { IsDone: true } done)
        {
            if (done.Error is WebRequestError.ConnectionError or WebRequestError.ProtocolError) error = "network";
            else if (done.Error != WebRequestError.None && error == "") error = "error";
        }
        LastInternetTry = error == "";
        LastInternetError = error;
        callback?.Invoke(LastInternetTry, error);
    }
}
