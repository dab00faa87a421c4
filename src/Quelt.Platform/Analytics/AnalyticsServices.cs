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

    /// <summary>Drops both, so the next use opens logs in the data folder of that moment.</summary>
    public static void Reset()
    {
        analytics = null;
        social = null;
    }
}
