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
    static string? probeUrl;

    /// <summary>The page asked: the settings' address unless one is set here (null goes back to the settings').</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string ProbeUrl
    {
        get => probeUrl ?? Player.TimeSettings.Current.probeURL;
        set => probeUrl = value;
    }

    /// <summary>
    /// With a shared match server, the server is what a match needs: it is asked in place of the page, and answers
    /// whether it replied.
    /// </summary>
    public static Func<Task<bool>>? ServerProbe { get; set; }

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
        if (ServerProbe is { } ask) yield return AskServer(ask, e => error = e);
        else yield return AskPage(e => error = e);
        LastInternetTry = error == "";
        LastInternetError = error;
        callback?.Invoke(LastInternetTry, error);
    }

    IEnumerator AskServer(Func<Task<bool>> ask, Action<string> fail)
    {
        var answer = ask();
        var elapsed = 0f;
        while (elapsed <= timeout && !answer.IsCompleted)
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        if (!answer.IsCompleted) fail("timeout");
        else if (!answer.IsCompletedSuccessfully || !answer.Result) fail("network");
    }

    IEnumerator AskPage(Action<string> fail)
    {
        var error = "";
        using var request = HttpGet.Send(ProbeUrl, timeout + 1);
        if (request is { IsDone: true, Result: HttpResult.ConnectionError } && request.Error.StartsWith("Malformed", StringComparison.Ordinal))
            error = "Send Web Request";
        var elapsed = 0f;
        while (elapsed <= timeout && !request.IsDone && error == "")
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        if (elapsed > timeout) error = "timeout";
        if (request.IsDone && request.Result != HttpResult.Success && error == "") error = "error";
        if (request.IsDone && request.Result is HttpResult.ConnectionError or HttpResult.ProtocolError && error != "Send Web Request") error = "network";
        if (error != "") fail(error);
    }
}
