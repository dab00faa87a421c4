using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Instances;

/// <summary>
/// What an instance does when its load is answered: the service's first answer for the unit runs one of the two
/// actions, once, on the thread that delivered it, and takes the listeners off again. A new load replaces a
/// continuation that is still waiting. A banner's continuation takes the answer of any unit, as the service reports
/// banners together.
/// </summary>
public sealed class PendingLoad(IAdLoadEvents sdk, Func<string> adUnitId, bool anyUnit = false)
{
    Action? loaded, failed;

    public void Begin(Action? onLoaded, Action? onFailed)
    {
        loaded = onLoaded;
        failed = onFailed;
        sdk.Loaded -= OnLoaded;
        sdk.LoadFailed -= OnFailed;
        sdk.Loaded += OnLoaded;
        sdk.LoadFailed += OnFailed;
    }

    void OnLoaded(string unit, AdInfo _)
    {
        if (!IsMine(unit)) return;
        Stop();
        var action = Interlocked.Exchange(ref loaded, null);
        failed = null;
        action?.Invoke();
    }

    void OnFailed(string unit, ErrorInfo _)
    {
        if (!IsMine(unit)) return;
        Stop();
        var action = Interlocked.Exchange(ref failed, null);
        loaded = null;
        action?.Invoke();
    }

    bool IsMine(string unit) => anyUnit || unit == adUnitId();

    void Stop()
    {
        sdk.Loaded -= OnLoaded;
        sdk.LoadFailed -= OnFailed;
    }
}
