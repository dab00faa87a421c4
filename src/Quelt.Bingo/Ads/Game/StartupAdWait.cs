using System.Collections;

namespace Quelt.Bingo.Ads.Game;

/// <summary>One full-screen ad as the start-up wait sees it: an interstitial or an app-open instance.</summary>
public interface IStartupAdUnit
{
    bool IsLoaded { get; }

    /// <summary>Starts a load without showing; false when it was refused (no ads, offline...), so no answer will come.</summary>
    bool Load();

    /// <summary>Tags and shows the ad.</summary>
    void Show();

    event Action? Loaded, FailedToLoad, FailedToShow, Closed;
}

/// <summary>
/// The waits of the start-up ad, run as routines on the ads facade. The ad is waited for until it closes, fails or
/// the time-out passes (after one settling second); a time-out of 0 or less waits without limit. An interstitial
/// is shown through the caller's confirmation (the loaded action); an app-open ad is shown at once.
/// </summary>
public static class StartupAdWait
{
    /// <summary>The settling wait before the start-up ad is looked at.</summary>
    public const float SettleSeconds = 1;

    public static IEnumerator Wait(IStartupAdUnit? unit, float timeout, bool appOpen, Action<Action>? LoadedAction, Action<IStartupAdUnit?> After)
    {
        yield return Quelt.Engine.Wait.Seconds(SettleSeconds);
        var counter = 0f;
        var waiting = false;
        void Drop()
        {
            if (unit == null) return;
            unit.Loaded -= OnLoaded;
            unit.FailedToLoad -= Ended;
            unit.FailedToShow -= Ended;
            unit.Closed -= Ended;
        }
        void Ended()
        {
            Drop();
            waiting = false;
        }
        void Offer()
        {
            if (unit == null) return;
            void ShowIt()
            {
                unit.Closed += Ended;
                unit.FailedToShow += Ended;
                unit.Show();
            }
            if (appOpen) ShowIt();
            else LoadedAction?.Invoke(ShowIt);
        }
        void OnLoaded()
        {
            Drop();
            if (waiting) Offer();
        }
        if (unit != null)
        {
            waiting = true;
            if (unit.IsLoaded) Offer();
            else
            {
                Drop();
                unit.FailedToLoad += Ended;
                unit.Loaded += OnLoaded;
                // A refused load brings no answer: it ends the wait like a failed one.
                if (!unit.Load()) Ended();
            }
        }
        while (waiting && (counter <= timeout || timeout <= 0))
        {
            yield return null;
            counter += Time.DeltaTime;
        }
        waiting = false;
        Drop();
        After(unit);
    }

    /// <summary>Waits until the ad's first load attempt was answered, then the given seconds, then runs after.</summary>
    public static IEnumerator AfterFirstLoad(Func<bool> firstLoadedOrFailed, float seconds, Action after)
    {
        while (!firstLoadedOrFailed()) yield return null;
        yield return Quelt.Engine.Wait.Seconds(seconds);
        after();
    }

    public static IEnumerator After(float seconds, Action after)
    {
        yield return Quelt.Engine.Wait.Seconds(seconds);
        after();
    }
}
