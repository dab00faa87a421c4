using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>The bingo manager's module: loads the bot catalogue and reports ready; the catalogue never holds start-up.</summary>
public sealed class BingoInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.BingoManager;
    public static readonly bool isRequiredQuelt = true;
    public static readonly string ScriptingSymbol = "Q_BNG";
    public static readonly List<string> Dependencies = [QueltNames.GameFlowDataLoad, QueltNames.RemoteConfig];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    /// <summary>
    /// Registers the module; the bingo session becomes the flow's saved game, and Play enters a bingo match.
    /// </summary>
    public static void AttachToInitialization()
    {
        InstallSessionRecords();
        var bets = FlowScenes.LobbyPlay;
        FlowScenes.LobbyPlay = () =>
        {
            if (PopUps.PopUp_Template.AdvSettings?.Has(PopUps.PopUp.BET_POPUP) == true) bets();
            else BingoManager.PlayQuickGame();
        };
        AttachToQueltInitialization(Name, new BingoInitializer());
    }

    /// <summary>
    /// Makes the bingo session the flow's saved game. Its sessions only become ready once started with a room, a
    /// bet and a match (<see cref="BingoManager.GoToGame"/>), so the lobby must enter games that way first.
    /// </summary>
    public static void InstallSessionRecords()
    {
        PlayerRecords.NewSessionOf = saveable => new LevelSession(saveable);
        PlayerRecords.LoadSessionOf = saveable => new LevelSession(saveable).Load();
    }

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], Initialization);

    /// <summary>Sets up rooms, progression and cards, then reports ready once the asset catalogue has started; the bots load on.</summary>
    public override void Initialize(QueltInitParameters parameters)
    {
        var reported = false;
        void Ready()
        {
            if (reported) return;
            reported = true;
            parameters.Callback();
        }
        try
        {
            CardBoardGeneratorSetup();
            BingoManager.SelectStartRoom();
            Rooms.RoomsManager.Initialize();
            Progression.ProgressionManager.Initialize();
            if (Rooms.RoomsManager.SearchForRoom(Rooms.RoomsManager.GetCurrentRoom()) is { } room) BingoManager.SetRoom(room);
            Engine.Assets.AssetCatalog.Initialize().Completed += start =>
            {
                BingoLog.Debug("BINGO: Initialization result: " + start.Status);
                Ready();
            };
            BingoManager.InitializeBotsImages();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            BingoLog.Debug("QADR: Initialization error: " + e.Message);
            Ready();
        }
    }

    static void CardBoardGeneratorSetup() => CardBoardGenerator.Initialize();
}
