/*
 * Starts the remote-configuration manager against an in-memory cloud service and checks which
 * source each model ends up with: the live value, the cache file of an earlier start, or the
 * built-in table. The constructor resets the static state and writes a small table into the
 * content folder; a test then calls Start, which runs frames until the ready callback fires, and
 * only after that are the static models read. Two starts with ResetForTests between them play two
 * runs of the app, because the reset clears memory while the cache file stays on disk. Log lines
 * collected by the rig show which keys were refused.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Tests.Foundation;
using Quelt.Engine.Data;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Tests.RemoteConfig;

/// <summary>A cloud service whose fetch ends as told, with live values held in memory.</summary>
sealed class FakeConfig(bool fetchSucceeds, Dictionary<string, string>? live = null) : IRemoteConfig
{
    /// <summary>
    /// Kept apart from the live values so that GetValue can report which of the two a text came
    /// from.
    /// </summary>
    readonly Dictionary<string, string> defaults = [];
    /// <summary>
    /// Filled by ActivateAsync alone, so live values stay invisible until the manager activates
    /// them, whatever the fetch did.
    /// </summary>
    readonly Dictionary<string, string> active = [];

    public DateTime LastFetchTime { get; private set; } = DateTime.MinValue;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        // Invariant culture keeps the text the same on every machine: 1.5 becomes "1.5" even where
        // the decimal sign is a comma.
        foreach (var (k, v) in values) defaults[k] = Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)!;
        return Task.CompletedTask;
    }

    /// <summary>
    /// A failure arrives as a faulted task, not as an exception thrown by the call itself, so it
    /// surfaces where the task is awaited or inspected. The expiration is ignored, so each fetch
    /// ends the same way.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration) =>
        fetchSucceeds ? Task.CompletedTask : Task.FromException(new IOException("no network"));

    public Task<bool> ActivateAsync()
    {
        // With no live dictionary the loop runs over nothing and activation still reports true.
        foreach (var (k, v) in live ?? []) active[k] = v;
        return Task.FromResult(true);
    }

    /// <summary>
    /// Union drops duplicates, which AllValues depends on: a key both live and in the defaults
    /// would otherwise make ToDictionary throw.
    /// </summary>
    public IEnumerable<string> Keys => active.Keys.Union(defaults.Keys);

    /// <summary>
    /// A live text wins over a default, and an unknown key gives an empty Static value instead of
    /// an exception.
    /// </summary>
    public ConfigValue GetValue(string key) =>
        active.TryGetValue(key, out var v) ? new ConfigValue(v, ValueSource.Remote)
        : defaults.TryGetValue(key, out var d) ? new ConfigValue(d, ValueSource.Default) : new ConfigValue("", ValueSource.Static);

    public IReadOnlyDictionary<string, ConfigValue> AllValues => Keys.ToDictionary(k => k, GetValue);
}

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other. These need that, because
/// scenes, save keys and the manager's models are static and shared.
/// </summary>
[Collection("engine")]
public sealed class RemoteConfigManagerTests : IDisposable
{
    /// <summary>
    /// Doubled quotes are the CSV escape for one quote, so the second row holds {"maxBallCall":60}.
    /// The numbers asserted further down come from here: version 19, 60 balls, 100 experience at
    /// rank 1, and the pair 3 and 6. MULTIPLAYER_DATA is plain text and ends up among the raw keys.
    /// </summary>
    const string Table = "Key,Value\nLAST_APP_VERSION,19\nGENERAL_GAMEPLAY,\"{\"\"maxBallCall\"\":60}\"\nEXPERIENCE,\"{\"\"expProgression\"\":[{\"\"minRank\"\":1,\"\"expToLevel\"\":100}]}\"\nADS,\"{\"\"intCheckDic\"\":{\"\"Game_Rooms\"\":\"\"3,6\"\"}}\"\nMULTIPLAYER_DATA,hello\n";

    /// <summary>
    /// Found from the folder of the test binaries, while the tests write their own tables under
    /// AppPaths.ContentFolder. The theories use the text twice: as the table on disk and to build
    /// the expected values.
    /// </summary>
    static readonly string ShippedTable = File.ReadAllText(Path.Combine(AppPaths.FindContent(AppContext.BaseDirectory), "settings", "Default_RC.csv"));

    /// <summary>
    /// Field initialisers run before the constructor body, so the rig exists before the first path
    /// is used. xUnit builds a new instance for each test, and with it a new rig.
    /// </summary>
    readonly StartupRig rig = new();

    public RemoteConfigManagerTests()
    {
        // The cache file is encrypted: a pair of this test's own, whatever ran before it.
        SaveKeys.Use("0123456789abcdefghijABCDEFGHIJ+-", "1234567890123456");
        RemoteConfigManager_Template.ResetForTests();
        // Has to be on disk before a test calls Start or WarmModels; tests that need other rows
        // overwrite the file first.
        File.WriteAllText(Path.Combine(AppPaths.ContentFolder, "settings", "Default_RC.csv"), Table);
    }

    public void Dispose()
    {
        GameState.ResetForTests();
        // The failed-check test raises this static flag. Left raised, it would make later starts
        // in the same process behave like failed fetches.
        CloudServicesBootstrap.DependenciesFailed = false;
        SaveKeys.Reload();
        rig.Dispose();
    }

    /// <summary>Starts a manager as the module would and runs frames until it reports ready.</summary>
    RemoteConfigManager Start(IRemoteConfig service, int version = 19)
    {
        // Set before Initialize, so the manager works with this fake from its first request.
        RemoteConfigManager_Template.Service = service;
        var root = new Element("Startup");
        Scenes.Register("Test", s => s.Add(root));
        Scenes.Load("Test");
        Frames.One();
        var manager = root.Add(new RemoteConfigManager());
        var ready = false;
        // The version defaults to 19, equal to LAST_APP_VERSION in the table, so the app does not
        // count as older than its configuration unless a test says so.
        manager.Initialize(version, false, () => ready = true);
        // The callback only flips a flag; frames are stepped until it is seen, so callers may read
        // the static models as soon as Start returns.
        rig.RunUntil(() => ready);
        return manager;
    }

    [Fact]
    public void A_failed_fetch_on_a_first_run_builds_every_model_from_the_defaults_and_reports_ready()
    {
        var updated = false;
        // Subscribed after the constructor's reset and before Start, so an update raised during
        // the start would be seen.
        RemoteConfigManager_Template.OnUpdated += _ => updated = true;
        Start(new FakeConfig(fetchSucceeds: false));

        Assert.True(RemoteConfigManager_Template.isRemoteConfigInitialized);
        Assert.False(updated);
        // 60 proves that the table was read: the model's own default is 50.
        Assert.Equal(60, RemoteConfigManager.GeneralGameplay!.MaxBallCall);
        Assert.Equal(100, RemoteConfigManager.ExperienceSettings!.ExpToLevel(1));
        Assert.Equal((3, 6), RemoteConfigManager.Ads!.GetInterstitialCheckMin("Game_Rooms"));
        Assert.Equal("hello", RemoteConfigManager.RawKeys!.GetRawKey("MULTIPLAYER_DATA"));
        Assert.True(RemoteConfigManager.CurrentRecord!.UpdatedFirstTime);
    }

    [Fact]
    public void Live_values_replace_the_defaults_and_a_broken_live_text_falls_back_to_its_default_on_a_first_run()
    {
        // One good and one broken value in the same fetch: 70 replaces the table's 60, while the
        // broken text fails only its own key and leaves UpToDate true.
        Start(new FakeConfig(true, new() { ["GENERAL_GAMEPLAY"] = "{\"maxBallCall\":70}", ["EXPERIENCE"] = "{not json" }));

        Assert.True(RemoteConfigManager_Template.UpToDate);
        Assert.Equal(70, RemoteConfigManager.GeneralGameplay!.MaxBallCall);
        // No cached model to keep on a first run: the built-in default stands in rather than leaving null.
        Assert.Equal(100, RemoteConfigManager.ExperienceSettings!.ExpToLevel(1));
        // The message quotes the refused text after the key, so the log alone shows what the
        // service sent.
        Assert.Contains(rig.Errors, e => e.Contains("RC: Serialización: la key EXPERIENCE está mal! valor: {not json"));
    }

    [Fact]
    public void After_a_good_fetch_a_broken_live_text_keeps_the_cached_model_from_the_last_run()
    {
        // The first run writes 70 to the cache file. In the second run the broken text could yield
        // 70 from the cache or 60 from the table, and 70 is expected.
        Start(new FakeConfig(true, new() { ["GENERAL_GAMEPLAY"] = "{\"maxBallCall\":70}" }));
        RemoteConfigManager_Template.ResetForTests();

        Start(new FakeConfig(true, new() { ["GENERAL_GAMEPLAY"] = "[broken" }));
        Assert.Equal(70, RemoteConfigManager.GeneralGameplay!.MaxBallCall);
    }

    [Fact]
    public void The_cache_file_keeps_the_interstitial_table_and_leaves_unapplied_models_null()
    {
        Start(new FakeConfig(false));
        // A fresh profile read from disk, so these checks cover what survives being written and
        // read back, not the models still in memory.
        var reloaded = new RemoteConfig_Profile().Load();

        Assert.Equal((3, 6), reloaded.RC_Ads!.GetInterstitialCheckMin("Game_Rooms"));
        Assert.Null(reloaded.RC_Ads.interstitialPreloads);
        // With no preload list of its own, the high-tier property hands out the very same default
        // object, hence Same and not Equal.
        Assert.Same(reloaded.RC_Ads.DefaultPreloads, reloaded.RC_Ads.HiTierInterstitialsPreloads);
        // The table has no ROULETTE row, so nothing was applied to this model and null is what the
        // file holds.
        Assert.Null(reloaded.RC_RouletteData);
        // The GENERAL_GAMEPLAY model is stored in the member called RC_Multiplayer.
        Assert.Equal(60, reloaded.RC_Multiplayer!.MaxBallCall);
    }

    [Fact]
    public void An_app_older_than_the_configuration_keeps_its_cached_models_and_does_not_save()
    {
        Start(new FakeConfig(true, new() { ["GENERAL_GAMEPLAY"] = "{\"maxBallCall\":70}" }));
        RemoteConfigManager_Template.ResetForTests();
        // A cache written before the experience key existed.
        var cached = new RemoteConfig_Profile().Load();
        // Makes a gap in the cache, to show that a refused update still fills a missing model from
        // the table (100) while leaving the cached 70 alone.
        cached.RC_ExperienceSettings = null;
        cached.Save(false);
        // Taken after the test's own save, so any later write by the second start would change it.
        var saved = File.GetLastWriteTimeUtc(Path.Combine(AppPaths.DataFolder, "cloud_data"));

        // App 40 is older than configuration 41, so the live maxBallCall of 40 must be ignored.
        Start(new FakeConfig(true, new() { ["GENERAL_GAMEPLAY"] = "{\"maxBallCall\":40}", ["LAST_APP_VERSION"] = "41" }), version: 40);

        Assert.Equal(70, RemoteConfigManager.GeneralGameplay!.MaxBallCall);
        Assert.Equal(100, RemoteConfigManager.ExperienceSettings!.ExpToLevel(1));
        Assert.False(RemoteConfigManager_Template.UpToDate);
        // Searches ordinary lines and errors together, so the test does not depend on the level
        // the message is logged at.
        Assert.Contains(rig.Lines.Concat(rig.Errors), l => l.Contains("RC: App Version is 40, but RC Version is 41, NOT UPDATING!"));
        Assert.Equal(saved, File.GetLastWriteTimeUtc(Path.Combine(AppPaths.DataFolder, "cloud_data")));
    }

    [Fact]
    public void Warming_the_models_ahead_keeps_and_reports_nothing_and_the_start_reads_them_as_before()
    {
        // A broken row is added so that warming has something to complain about; the complaint
        // must wait for the real start.
        File.WriteAllText(Path.Combine(AppPaths.ContentFolder, "settings", "Default_RC.csv"), Table + "ROULETTE,\"{broken\"\n");
        RemoteConfigManager.WarmModels();
        Assert.Null(RemoteConfigManager.CurrentRecord);
        Assert.Empty(rig.Errors);

        Start(new FakeConfig(fetchSucceeds: false));
        Assert.Equal(60, RemoteConfigManager.GeneralGameplay!.MaxBallCall);
        Assert.Equal("hello", RemoteConfigManager.RawKeys!.GetRawKey("MULTIPLAYER_DATA"));
        Assert.Contains(rig.Errors, e => e.Contains("RC: Serialización: la key ROULETTE está mal! valor: {broken"));
    }

    [Fact]
    public void A_failed_cloud_check_is_a_failed_fetch_and_the_module_still_reports_ready()
    {
        // Both flags are set before Start. The fake itself would deliver 70, so reading 60 shows
        // that the failed check alone kept the live values out.
        CloudServicesBootstrap.DependenciesValid = false;
        CloudServicesBootstrap.DependenciesFailed = true;
        Start(new FakeConfig(true, new() { ["GENERAL_GAMEPLAY"] = "{\"maxBallCall\":70}" }));

        Assert.Equal(60, RemoteConfigManager.GeneralGameplay!.MaxBallCall);
        Assert.True(RemoteConfigManager_Template.isRemoteConfigInitialized);
    }

    [Fact]
    public void Typed_reads_come_from_the_service_then_the_hard_coded_row_then_the_defaults()
    {
        // Three cases in turn: 57 is live, 19 has only its table row, and NOWHERE is in neither,
        // which gives the int default 0 and an error line.
        Start(new FakeConfig(true, new() { ["NEW_VERSION"] = "57" }));
        Assert.Equal(57, RemoteConfigManager.NEW_VERSION);
        Assert.Equal(19, RemoteConfigManager_Template.GetValue<int>("LAST_APP_VERSION"));
        Assert.Equal(0, RemoteConfigManager_Template.GetValue<int>("NOWHERE"));
        Assert.Contains(rig.Errors, e => e.Contains("RemoteConfig Error! NOWHERE Cannot be found on the RemoteConfig"));
    }

    [Fact]
    public void A_live_single_value_of_the_wrong_shape_is_logged_once_by_name_and_the_built_in_value_serves()
    {
        Start(new FakeConfig(true, new() { ["LAST_APP_VERSION"] = "{\"LAST_APP_VERSION\": [" }));
        // Read twice on purpose: both reads must give 19, and Single then demands that just one
        // line was logged.
        Assert.Equal(19, RemoteConfigManager_Template.GetValue<int>("LAST_APP_VERSION"));
        Assert.Equal(19, RemoteConfigManager_Template.GetValue<int>("LAST_APP_VERSION"));
        Assert.Single(rig.Errors, e => e.Contains("RC: the live value of LAST_APP_VERSION cannot be read as Int32"));
    }

    // The ways a live value can say nothing usable; "{first}" is the first member of the key's model.
    public static TheoryData<string> Unusable =>
        ["null", "", "[]", "true", "{\"{first}\": [", "{\"{first}\": [[]]}"];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Every_key_with_an_unusable_live_value_is_named_in_the_log_and_takes_its_built_in_value(string shape)
    {
        // The shipped table replaces the small one so that the theory covers each key the game
        // ships with.
        File.WriteAllText(Path.Combine(AppPaths.ContentFolder, "settings", "Default_RC.csv"), ShippedTable);
        var defaults = RemoteConfigManager_Template.deserializeDefaults(ShippedTable);
        // Never initialised or added to a scene; it only lends its Deserialize_RCModel method.
        var hook = new RemoteConfigManager();
        var built = defaults.Where(d => d.Value is string).ToDictionary(d => d.Key, d => hook.Deserialize_RCModel(d.Key, (string)d.Value, "default")!);
        // Picks the member name put into the shape. Keys with a plain number have no model and use
        // "value", so the shape with an unclosed list becomes {"value": [ for them.
        string First(string key) => key == LocalizationRCData.RC_KEY ? "localizationData"
            : built.TryGetValue(key, out var model) ? FieldJson.ToValue(model).Keys.First() : "value";

        Start(new FakeConfig(true, defaults.Keys.ToDictionary(k => k, k => shape.Replace("{first}", First(k), StringComparison.Ordinal))));

        foreach (var (key, value) in defaults)
        {
            // Numbers are compared through the typed read. Models are compared as serialised text,
            // since the started manager holds other instances than the ones built here.
            if (value is int number) Assert.Equal(number, RemoteConfigManager_Template.GetValue<int>(key));
            else Assert.Equal(FieldJson.Serialize(built[key]), FieldJson.Serialize(RemoteConfigManager.CurrentRecord!.GetModel(key)!));
        }
        // Evaluated after the loop, so lines logged by the GetValue reads count as well.
        var unnamed = defaults.Keys.Where(k => !rig.Errors.Any(e => e.Contains(k, StringComparison.Ordinal)));
        Assert.True(!unnamed.Any(), "no line names " + string.Join(", ", unnamed));
    }

    // An object that names none of its model's members: empty, or a member in another case and an unknown one.
    public static TheoryData<string> SaysNothing => ["{}", "{\"{First}\": 1, \"noSuchMember\": [1]}"];

    [Theory]
    [MemberData(nameof(SaysNothing))]
    public void A_live_object_that_names_none_of_its_members_gives_every_model_its_own_defaults(string shape)
    {
        File.WriteAllText(Path.Combine(AppPaths.ContentFolder, "settings", "Default_RC.csv"), ShippedTable);
        var defaults = RemoteConfigManager_Template.deserializeDefaults(ShippedTable);
        var hook = new RemoteConfigManager();
        var built = defaults.Where(d => d.Value is string && RemoteConfigManager.ModelKeys.Contains(d.Key))
            .ToDictionary(d => d.Key, d => hook.Deserialize_RCModel(d.Key, (string)d.Value, "default")!);
        string First(string key) => FieldJson.ToValue(built[key]).Keys.First();
        // Gives a name that differs only in case: maxBallCall becomes MAXBALLCALL, and a name
        // already in capitals becomes lower case. The test relies on member names being matched by
        // exact case.
        static string Recased(string name) => name.ToUpperInvariant() is var upper && upper != name ? upper : name.ToLowerInvariant();

        // Ordinal replacement tells {first} from {First}, so each placeholder gets its own
        // spelling.
        Start(new FakeConfig(true, built.Keys.ToDictionary(k => k, k => shape
            .Replace("{first}", First(k), StringComparison.Ordinal).Replace("{First}", Recased(First(k)), StringComparison.Ordinal))));

        // The interstitial table, the texts and the rooms are what those three keys are for: without them the key
        // fails and its built-in value serves.
        string[] needed = [Ads_RCSettings.RC_KEY, LocalizationRCData.RC_KEY, RoomsDataRC.RC_KEY];
        foreach (var (key, model) in built)
        {
            // A new instance carries the defaults written in the class, not those of the shipped
            // table; only the needed keys fall back to the table's model.
            var expected = needed.Contains(key) ? model : Activator.CreateInstance(model.GetType())!;
            Assert.Equal(FieldJson.Serialize(expected), FieldJson.Serialize(RemoteConfigManager.CurrentRecord!.GetModel(key)!));
        }
        Assert.Equal(QueltSplashModeEnum.none, RemoteConfigManager.Splash!.SplashMode);
        Assert.Equal(50, RemoteConfigManager.GeneralGameplay!.MaxBallCall);
        // The comparison is ordered, so the needed list above must itself be in sorted order. The
        // space after the key stops a longer key with the same beginning from matching.
        Assert.Equal(needed, built.Keys.Where(k => rig.Errors.Any(e => e.Contains("la key " + k + " ", StringComparison.Ordinal))).Order());
    }
}
