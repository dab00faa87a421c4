/*
 * Builds the world that bets tests run in, by pointing static hooks, the save folder and the
 * configuration at test values and undoing that on Dispose. The constructor works in layers: state
 * and configuration first, then a scene with its managers, then balances, pop-ups and the current
 * room. A test calls Open, acts on the pop-up through the static shortcuts, and reads Entered to
 * see which games would have started. Because the replaced state is static, one rig must be
 * disposed before the next is built.
 */
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Tests.Bingo.Bets;

/// <summary>
/// A fresh engine with the game's pop-ups, a profile holding coins and gems, a currency manager, one soft-core
/// room (cards cost 10 gems, auto-daub 150 coins) and tiers of 1, 1.5 and 2.5. Entering a game is recorded, not
/// loaded. Saves go to a temporary folder.
/// </summary>
sealed class BetsRig : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this and oldEnter still catch the
    /// values that the body is about to replace.
    /// </summary>
    readonly string oldData = AppPaths.DataFolder;
    readonly Action<RoomParameters, BetParameters, GameParameters> oldEnter = BingoManager.EnterGame;
    public readonly string Root = Directory.CreateTempSubdirectory("quelt-bets-").FullName;
    public readonly Profile Profile = new(19);
    public readonly List<(RoomParameters Room, BetParameters Bet, GameParameters Game)> Entered = [];
    public readonly GeneralGameplayRcSettings General = new() { waitTimeGame = 3, gameConnectTimeout = 2, hardInternetTest = false };

    public BetsRig(int gems = 1000, int coins = 1000, bool server = false, GameMPModeEnum mode = GameMPModeEnum.Default, RoomParameters? room = null)
    {
        GameState.ResetForTests();
        AppPaths.DataFolder = Root;
        General.gameMPMode = (int)mode;
        RulesConfig.WaitTimeGame = General.waitTimeGame;
        // A room passed by the test replaces this one whole, costs included, so the test must set
        // each value it relies on.
        var theRoom = room ?? new RoomParameters { id = "BeachRoom01", cc = 10, amc = 150, cards = 4, bt = BingoTypeEnum.BingoSoftcore, max = 15 };
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile
        {
            RC_Multiplayer = General,
            RC_RoomsParameters = new RoomsDataRC { roomParameters = [theRoom] },
            RC_CardBoardTierCostData = new CardBoardTierData { tier1_cost_multiplier = 1, tier2_cost_multiplier = 1.5f, tier3_cost_multiplier = 2.5f },
        };
        BingoUtils.HasMatchServer = () => server;
        BingoManager.EnterGame = (r, b, g) => Entered.Add((r, b, g));
        Profile.instance = Profile;
        MatchSetup.RegisterPopUps();
        Scenes.Register("Test", s => s.Add(new Element("Root")));
        Scenes.Load("Test");
        Frames.One();
        Quelt.Engine.Ui.PointerSystem.Install();
        var startup = new Element("Startup");
        Scenes.Active!.Add(startup);
        startup.Add(new CurrencyManager());
        startup.Add(new FirebaseDBManager()).InitializeFirebaseDB();
        QueltMultiplayer.AddTo(startup);
        Currencies.SetCurrency(CurrencyManager.GEMS, gems);
        Currencies.SetCurrency(CurrencyManager.COINS, coins);
        // The result is discarded, not waited for; the frames run next give the start-up work time
        // to proceed before the room is set.
        _ = PopUp_Template.Initialize(_ => { });
        Frames.Run(4);
        BingoManager.SetRoom(new RoomParameters(theRoom));
    }

    public static CurrencyManager Currencies => CurrencyManager_Template.i!;

    public static int Gems => Currencies.GetCurrency(CurrencyManager.GEMS);

    public static int Coins => Currencies.GetCurrency(CurrencyManager.COINS);

    /// <summary>
    /// First throws if the bets pop-up is not registered, so this can be read only once the
    /// constructor has set the pop-ups up.
    /// </summary>
    public static BetsPopUp Bets => (BetsPopUp)PopUp_Template.AdvancedPopUps!.First(p => p.Key == PopUp.BET_POPUP).Value;

    /// <summary>Opens the bets pop-up and waits until it takes presses; the first-game question is answered No.</summary>
    public BetsPopUp Open()
    {
        Profile.FirstGamePopUpAnswer = FirstGamePopUpAnswerEnum.No;
        PopUp_Template.ShowAdvancedPopUp(PopUp.BET_POPUP);
        Frames.RunFor(1);
        Assert.True(BetsPopUp.interactable);
        return Bets;
    }

    /// <summary>The bets pop-up's Play button, pressed by a tap.</summary>
    public static Element Play => Bets.Element.FindDeep("Play")!;

    public static bool IsOpen(string alias) => PopUp_Template.IsAdvancedPopUpActive(alias);

    public void Dispose()
    {
        Profile.instance = null;
        // This hook gets a newly written check of the start-up server, not a saved delegate as
        // EnterGame does.
        BingoUtils.HasMatchServer = () => BingoGame.Start.Server is not null;
        BingoManager.EnterGame = oldEnter;
        GameState.ResetForTests();
        AppPaths.DataFolder = oldData;
        // An IOException, for example from a file still open, is swallowed so that cleaning up
        // cannot fail a test; the folder then stays behind.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
