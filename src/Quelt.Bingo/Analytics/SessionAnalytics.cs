using System.Collections;
using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Analytics;

/// <summary>
/// Session analytics: the launch count ("SESSION_AMOUNT_" at the listed launches) and the time spent in a run,
/// measured twice: by a routine on game time ("SESSION_TIME_") and by a loop on real time ("SESSION_TIME_ASYNC_").
/// </summary>
public static class SessionAnalytics
{
    public static void SetAmountOfSessions(AnalyticsSessionRCSettings? settings)
    {
        try
        {
            var counts = Analytics.i?.CountDictionary ?? Profile.instance?.AnalyticsCount ?? throw new InvalidOperationException("no profile");
            var n = counts.TryGetValue(Analytics.SESSION_AMOUNT_ANALYTIC_ID, out var old) ? old + 1 : 1;
            counts[Analytics.SESSION_AMOUNT_ANALYTIC_ID] = n;
            if (settings?.SessionAmount.Contains(n) ?? false)
                Analytics_Template.LaunchCustomEvent(Analytics.SESSION_AMOUNT_ANALYTIC_NAME + n.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            Trace.LogError("SESSION_AMOUNT_EXCEPTION" + "\n" + e.Message);
        }
    }

    public static void StartTimer(AnalyticsSessionRCSettings? settings)
    {
        Analytics.i?.StartRoutine(GameTimeRoutine(settings));
        RealTimeLoop(settings);
    }

    /// <summary>The thresholds in seconds, or null after sending the failure event.</summary>
    static List<int>? Thresholds(AnalyticsSessionRCSettings? settings)
    {
        if (settings?.SessionTime is not { } list)
        {
            Analytics_Template.LaunchCustomEvent("SESSION_TIME_FAIL_NULL");
            Trace.LogError("SESSION_TIME_FAIL_NULL");
            return null;
        }
        if (list.Count == 0)
        {
            Analytics_Template.LaunchCustomEvent("SESSION_TIME_FAIL_RC");
            return null;
        }
        return [.. list.Select(m => m * 60)];
    }

    static IEnumerator GameTimeRoutine(AnalyticsSessionRCSettings? settings)
    {
        if (Thresholds(settings) is not { } thresholds) yield break;
        var ticker = new SessionTicker(thresholds, Analytics.SESSION_TIME_ANALYTIC_NAME);
        while (!ticker.Done)
        {
            yield return Wait.Seconds(1);
            try { ticker.Tick(); }
            catch (Exception e) { Trace.LogError("SESSION_TIME_EXCEPTION" + "\n" + e.Message); }
        }
    }

    // A routine on real time rather than an endless awaited loop, which would keep whoever waits for the game's
    // pending work (a test run) waiting for ever.
    static void RealTimeLoop(AnalyticsSessionRCSettings? settings) => Routines.StartGlobal(RealTimeTicks(settings));

    static IEnumerator RealTimeTicks(AnalyticsSessionRCSettings? settings)
    {
        if (Thresholds(settings) is not { } thresholds) yield break;
        var ticker = new SessionTicker(thresholds, Analytics.SESSION_TIME_ANALYTIC_ASYNC_NAME);
        while (!ticker.Done && !AppInfo.IsQuitting)
        {
            yield return Wait.RealSeconds(1);
            try { ticker.Tick(); }
            catch (Exception e) { Trace.LogError("SESSION_TIME_ASYNC_EXCEPTION" + "\n" + e.Message); }
        }
    }

    /// <summary>One timer's count: a tick a second, an event at each threshold in list order.</summary>
    public sealed class SessionTicker(List<int> thresholds, string name)
    {
        int counter, index;

        public bool Done => index >= thresholds.Count;

        public int Sent => index;

        public void Tick()
        {
            if (Done) return;
            counter++;
            if (counter < thresholds[index]) return;
            Analytics_Template.LaunchCustomEvent(name + (thresholds[index] / 60).ToString(CultureInfo.InvariantCulture));
            index++;
        }
    }
}
