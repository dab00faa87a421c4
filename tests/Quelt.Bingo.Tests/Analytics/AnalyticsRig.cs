/*
 * Gives analytics tests a running engine whose outgoing events land in a list. The constructor
 * resets the shared game state, installs the recorder and a new profile, loads a scene with one
 * element and adds the manager last, so that it starts with these in place. A test then fires game
 * events and reads the recorder. The state behind it is static, so a rig has to be disposed before
 * the next one is made.
 */
using Quelt.Bingo.Analytics;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Platform.Analytics;

namespace Quelt.Bingo.Tests.Analytics;

/// <summary>A fresh engine with the game's analytics manager over a recording service and a new profile.</summary>
sealed class AnalyticsRig : IDisposable
{
    public readonly RecordingAnalytics Sent = new();
    public readonly global::Quelt.Bingo.Analytics.Analytics Manager;

    public AnalyticsRig(AnalyticsSettings? settings = null, bool cloudReady = true)
    {
        GameState.ResetForTests();
        CloudServicesBootstrap.DependenciesValid = cloudReady;
        AnalyticsServices.Analytics = Sent;
        Profile.instance = new Profile();
        Scenes.Register("Startup", s => s.Add(new Element("Startup")));
        Scenes.Load("Startup");
        Frames.One();
        Manager = Scenes.Active!.Roots[0].Add(new global::Quelt.Bingo.Analytics.Analytics());
        Manager.Initialize(settings ?? Settings());
    }

    /// <summary>Every configured event on, without language, in the new form.</summary>
    public static AnalyticsSettings Settings()
    {
        var settings = new AnalyticsSettings();
        foreach (var field in typeof(AnalyticsSettings).GetFields())
        {
            // A public field that is null or of another type fails here or on the next line, in
            // every test that uses these settings.
            var config = (SingleAnalyticConfig)field.GetValue(settings)!;
            config.Use = true;
            config.Text = field.Name;
            config.Localize = AnalyticsLocalizeType.No;
            config.ParameterName = "amount";
        }
        // The bands are set after the loop, which would otherwise overwrite their texts with the
        // field names; tests look for GamesPlayed_1 and GamesPlayed_26.
        settings.GamesPlayed_X_1 = Band(1, 25);
        settings.GamesPlayed_X_26 = Band(26, 100);
        settings.GamesPlayed_X_101 = Band(101, -1);
        return settings;
    }

    static SingleAnalyticConfig Band(int min, int max) => new()
    {
        Use = true, Text = "GamesPlayed_" + min, ParameterName = "games", Localize = AnalyticsLocalizeType.No, Constrained = true,
        MinConstrain = min, MaxConstrain = max,
    };

    public void Dispose()
    {
        Manager.Element.Destroy();
        GameState.ResetForTests();
        AnalyticsServices.Reset();
        Profile.instance = null;
    }
}

sealed class RecordingAnalytics : IAnalyticsService
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = [];

    public List<string> Names => [.. Events.Select(e => e.Name)];

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters));

    /// <summary>
    /// Screen views go into the same list as events, so a test can check the order of both.
    /// </summary>
    public void LogScreenView(string screenName, string screenClass) => Events.Add(("screen_view:" + screenName + ":" + screenClass, []));
}
