using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.Progression;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rewards;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Rewards;

/// <summary>
/// A fresh engine with a currency manager, a profile and a configuration holding one room "R" (levels, collectibles
/// per level, level rewards, coefficients), the given rates and rank thresholds. Saves go to a temporary folder.
/// </summary>
sealed class RewardsRig : IDisposable
{
    public const double Step = 1 / 60.0;

    readonly string oldData = AppPaths.DataFolder;
    public readonly string Root = Directory.CreateTempSubdirectory("quelt-rewards-").FullName;
    public readonly Element Scene = new("Root");
    public readonly Profile Profile = new(19);
    public readonly RemoteConfig_Profile Record;
    public readonly RoomParameters Room;

    public RewardsRig(MasterRewardsData master, string coefficients = "1;1;1;1", int levels = 4, int perLevel = 10,
        string levelRewards = "0;5", params (int minRank, int expToLevel, string rewards)[] ranks)
    {
        GameState.ResetForTests();
        GEvent_RankUp.ClearListeners();
        AppPaths.DataFolder = Root;
        Room = new RoomParameters { id = "R", rc = coefficients, l = levels, cpl = perLevel, rpl = levelRewards };
        Record = new RemoteConfig_Profile
        {
            RC_MasterRewardsData = master,
            RC_RoomsParameters = new RoomsDataRC { roomParameters = [Room] },
            RC_ExperienceSettings = new Experience_RCSettings
            {
                expProgression = ranks.Length > 0
                    ? [.. ranks.Select(r => new RankProgressionItem { minRank = r.minRank, expToLevel = r.expToLevel, levelUpRewards = r.rewards })]
                    : [new RankProgressionItem { minRank = 1, expToLevel = 1000 }],
            },
        };
        RemoteConfigManager_Template.CurrentRecord = Record;
        Profile.instance = Profile;
        Scenes.Register("Test", s => s.Add(Scene));
        Scenes.Load("Test");
        Frames.One();
        Quelt.Engine.Ui.PointerSystem.Install();
        Scene.Add(new CurrencyManager());
        BingoManager.SetRoom(new RoomParameters(Room));
        ProgressionManager.Initialize();
    }

    public static CurrencyManager Manager => CurrencyManager_Template.i!;

    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Step) Frames.One();
    }

    public void SaveCollectibles(int count) => Profile.Bingo_Progression_Dic["R"] = new RoomProgressionData { roomID = "R", collectibles = count };

    /// <summary>
    /// A finished session in room "R": one card per entry, with that many cells daubed on called numbers, that
    /// many daubed on numbers never called, and that many bingos claimed.
    /// </summary>
    public LevelSession Session(int tier, int gifts, params (int marks, int wrongMarks, int bingos)[] cards)
    {
        var session = new LevelSession
        {
            _Parameters = new LevelParameters("Game", new RoomParameters(Room), new BetParameters(cards.Length, 1, false, tier, ""), null),
            amountOfGiftsTaken = gifts,
            extraBoosterMultiplier = RewardMultiplerData.GetDefaultMultipliers(),
        };
        foreach (var (marks, wrong, bingos) in cards)
        {
            var card = new CardBoardData();
            for (var i = 0; i < 25; i++)
                card.table.Add(new CardBoardNumberData { called = i < marks, marked = i < marks + wrong });
            for (var b = 0; b < bingos; b++) card.bingoPatterns.Add(new BingoPattern(b));
            session.Cardboards.Add(card);
        }
        return session;
    }

    public void Dispose()
    {
        Profile.instance = null;
        RewardData.CollectiblesSink = null;
        // A chest left open holds the back key; the flow's statics start over for the next test.
        GameState.ResetForTests();
        AppPaths.DataFolder = oldData;
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
