using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Quests;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// The testing flow: when a scene is opened on its own (no splash, no start-up), the first request for the flow
/// makes one with an unsaved profile, starts the few modules a game needs, and hands the game scene a fixed match.
/// </summary>
public sealed partial class GameFlow
{
    public const string TestingObjectName = "_TESTING_GAMEFLOW";
    public const string TestingProfileName = "TESTING PROFILE";

    /// <summary>Set when the run opened a scene on its own; only then may a testing flow be made.</summary>
    public static bool TestingAllowed { get; set; }

    public bool isThisInstanceTest;
    public bool isTestInstanceReady;

    // Statuses Ready counted from the modules this flow started; the third one hands out the session.
    int testReadyCount;

    // The fixed match every testing game plays.
    static MatchData TestMatch() => new()
    {
        amountOfHumans = 2,
        ballCallerSeed = 624002344,
        botSeed = 791479392,
        guid = "6bb5d95e1a4c41bebdbd30c4a109c885",
        startDate = -8586098173576788331,
    };

    /// <summary>The testing flow, made on the first request when allowed and no flow or start-up exists.</summary>
    internal static GameFlow? TestingInstance()
    {
        if (!TestingAllowed || ApplicationIsQuitting || QueltController.Initializing) return null;
        if (QueltController.i != null) return null;
        var flow = new GameFlow();
        var element = new Element(TestingObjectName) { Components = { flow } };
        Scenes.KeepAcrossLoads(element);
        flow.BeginTesting();
        return flow;
    }

    void BeginTesting()
    {
        var now = WallClock.LocalNow;
        var profile = new Profile(-1)
        {
            ProfileName = TestingProfileName,
            NewProfile = false,
            Saveable = false,
            Settings = new PlayerConfig(Language.English, 1, 1),
        };
        // Ten beaten levels, three minutes apart and ending two minutes ago, then level 7 again, under way now.
        for (var level = 1; level <= 10; level++)
        {
            var finished = now.AddMinutes(-(29 - 3 * (level - 1)));
            profile.LevelHistory.Add(new LevelProfile(1f, NO_DBREADER.GetLevelParameters(level) ?? new LevelParameters(), level, 0)
            {
                LevelFinished = finished,
                LevelStarted = finished.AddMinutes(-1),
            });
        }
        profile.LevelHistory.Add(new LevelProfile(1f, NO_DBREADER.GetLevelParameters(7) ?? new LevelParameters(), 7, 0)
        {
            LevelStarted = now,
            LevelFinished = now.AddMinutes(1),
        });
        Profile = profile;
        Player.Profile.instance = profile;
        // An unsaved stand-in until the testing session is made, so that nothing reads or writes the saved game.
        CurrentSession = new LevelSession(false);
        gameBehaviour = new GameBehaviour
        {
            LevelWonThreshold = 0.5f,
            LoseGameBehaviour = LoseGameBehaviourEnum.BackToMenu,
            MergeWhenLoseBehaviour = MergeWhenLoseGameBehaviourEnum.DiscardSessionBenefits,
        };
        isThisInstanceTest = true;
        Player.Profile.PlayerSeed = profile.playerSeed;
        StartRoutine(StartTestModules());
    }

    System.Collections.IEnumerator StartTestModules()
    {
        StartTestModule(QueltNames.CloudServices);
        StartTestModule(QueltNames.Particles);
        StartTestModule(QueltNames.Multiplayer);
        StartTestModule(QueltNames.RealtimeDatabase);
        StartTestModule(QueltNames.CurrencySystem);
        if (Profile is Player.Profile profile) profile.Currency = new SerializedCurrencyDictionary(CurrencyManager_Template.initialCurrencies);
        yield return null;
        StartTestModule(QueltNames.RemoteConfig);
        yield return null;
        StartTestModule(QueltNames.BingoManager);
    }

    void StartTestModule(string name)
    {
        var initializer = QueltController.Registrations.FirstOrDefault(r => r.Key == name).Value;
        if (initializer == null)
        {
            FlowLog.Warn("GF: the testing flow has no module " + name);
            return;
        }
        var parameters = new QueltInitParameters(Element, name, TestStatus, LoadSettingsDirectly);
        try { initializer.Initialize(parameters); }
        catch (Exception e) { Diagnostics.Report(e, "testing flow: " + name); }
    }

    static async void LoadSettingsDirectly(string path, string queltName, Type assetType, Action<object?>? callback)
    {
        object? asset = null;
        try { asset = await SettingsAssets.LoadAsync(path, assetType); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException) { FlowLog.Warn("GF: " + queltName + ": " + e.Message); }
        callback?.Invoke(asset);
    }

    void TestStatus(string name, QueltInitStatus status, DateTime? time, string extraText)
    {
        if (status != QueltInitStatus.Ready || ++testReadyCount != 3) return;
        StartRoutine(HandOutOnceTheBotsAreIn());
    }

    // A game draws its bots as it starts. After a normal start-up the shipped catalogue is in long before the first
    // game; here the game follows at once, so it waits for the catalogue (a few seconds at most) to play real bots.
    System.Collections.IEnumerator HandOutOnceTheBotsAreIn()
    {
        var deadline = Time.UnscaledNow + BotCatalogueWaitSeconds;
        yield return Wait.Until(() => BotCatalogueLoader.ShippedCatalogueDone || Time.UnscaledNow >= deadline);
        if (!BotCatalogueLoader.ShippedCatalogueDone) FlowLog.Warn("GF: the testing game starts before the bot catalogue is in");
        ThisInstanceIsTest();
        isTestInstanceReady = true;
    }

    const double BotCatalogueWaitSeconds = 5;

    /// <summary>The testing game: level 1 on tile 3, and in a game scene a four-card match of the debug room.</summary>
    public void ThisInstanceIsTest()
    {
        var controller = GameController.i;
        var levelId = controller?.Test_Level ?? 1;
        var session = new LevelSession(false)
        {
            NewSession = false,
            FinishedSession = false,
            LevelStarted = WallClock.LocalNow,
            Level = 1,
            Tile = 3,
            CoinsGained = 0,
            PowerGained = 0,
        };
        if (NO_DBREADER.GetLevelParameters(levelId) is { } parameters) session._Parameters = new LevelParameters(parameters);
        CurrentSession = session;
        if (controller == null) return;
        var record = TestMatch();
        BingoManager.SetMatchData(record);
        var bet = new BetParameters(4, 2.0f, true, 1, "");
        session.StartSession(RoomParameters.DebugRoomParameters, bet, new GameParameters(record), MatchData.GenerateNewGame(), 1, 1, false);
    }
}
