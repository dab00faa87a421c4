/*
 * Brings analytics up during start-up: attaching clears the static state and queues the module,
 * and Initialize then adds the manager, connects the hooks other modules send through, and loads
 * the settings asset. Start-up is told to go on only after the manager has received the settings.
 */
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.Analytics;

/// <summary>The analytics module: the manager on the start-up object, given its settings asset.</summary>
public sealed class AnalyticsInitialize : QueltInitializer
{
    public const string Name = QueltNames.Analytics;
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_ANA";
    /// <summary>
    /// Configured event names can carry the selected language's code, and sends wait for the cloud
    /// services.
    /// </summary>
    public static readonly List<string> Dependencies = [QueltNames.Localization, QueltNames.CloudServices];

    public static void AttachToInitialization()
    {
        Analytics_Template.Reset();
        AttachToQueltInitialization(Name, new AnalyticsInitialize());
    }

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize_SDK);

    public override void Initialize(QueltInitParameters parameters)
    {
        var manager = parameters.startupObject.Add(new Analytics());
        // Connected before the asset loads, since fixed-name events need no settings. The
        // first-game pop-up event is configured and stays silent until they arrive.
        BetServices.LaunchCustomEvent = Analytics_Template.LaunchCustomEvent;
        BetServices.LaunchFirstGamePopUpAnalytic = Analytics.LaunchFirstGamePopUpAnalytic;
        GameFlowEvents.Analytics = Analytics_Template.LaunchCustomEvent;
        parameters.SettingsAssetLoaderHelper<AnalyticsSettings>(Analytics_Template.prefsPathFromResources, settings =>
        {
            // A missing or wrong asset is logged by the manager, which then returns normally, so
            // the callback still runs.
            manager.Initialize(settings);
            parameters.Callback();
        });
    }
}
