namespace Quelt.Platform.Analytics;

/// <summary>
/// Where analytics and social app events go. By default logs in the current data folder, made on first use; a host
/// or a test may put others in place.
/// </summary>
public static class AnalyticsServices
{
    static IAnalyticsService? analytics;
    static ISocialSdk? social;

    public static IAnalyticsService Analytics
    {
        get => analytics ??= new AnalyticsLog(AppPaths.DataFolder);
        set => analytics = value;
    }

    public static ISocialSdk Social
    {
        get => social ??= new SocialLog(AppPaths.DataFolder);
        set => social = value;
    }

    /// <summary>The desktop analytics log when that is the service in use, else null.</summary>
    public static AnalyticsLog? Log => Analytics as AnalyticsLog;

    /// <summary>Writes out what both logs still hold queued: at quit, before the data folder is let go of.</summary>
    public static void Flush()
    {
        (analytics as AnalyticsLog)?.Flush();
        (social as SocialLog)?.Flush();
    }

    /// <summary>Drops both, once what they hold is written, so the next use opens logs in the data folder of that moment.</summary>
    public static void Reset()
    {
        Flush();
        analytics = null;
        social = null;
    }
}
