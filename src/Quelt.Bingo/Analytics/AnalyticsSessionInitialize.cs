/*
 * Starts session analytics once the analytics and remote config modules are up, since its
 * thresholds come from remote config. It finishes within the call, without waiting for a load.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Analytics;

/// <summary>The session analytics' module: counts the launch and starts the session-time timers.</summary>
public sealed class AnalyticsSessionInitialize : QueltInitializer
{
    public const string Name = QueltNames.AnalyticsSession;
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_ANA_T";
    public static readonly List<string> Dependencies = [QueltNames.Analytics, QueltNames.RemoteConfig];

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new AnalyticsSessionInitialize());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        // Both calls share one settings object. It parses each list text on first use and keeps
        // the result, so changing the text afterwards has no effect.
        var settings = RemoteConfig.RemoteConfigManager.Analytics_Session_Settings;
        SessionAnalytics.StartTimer(settings);
        SessionAnalytics.SetAmountOfSessions(settings);
        parameters.Callback();
    }
}
