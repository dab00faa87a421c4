using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>The bingo manager's module: loads the bot catalogue and reports ready; the catalogue never holds start-up.</summary>
public sealed class BingoInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.BingoManager;
    public static readonly bool isRequiredQuelt = true;
    public static readonly string ScriptingSymbol = "Q_BNG";
    public static readonly List<string> Dependencies = [QueltNames.GameFlowDataLoad, QueltNames.RemoteConfig];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new BingoInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], Initialization);

    public override void Initialize(QueltInitParameters parameters)
    {
        try
        {
            CardBoardGeneratorSetup();
            BingoManager.InitializeBotsImages();
            Rooms.RoomsManager.Initialize();
            Progression.ProgressionManager.Initialize();
            if (Rooms.RoomsManager.SearchForRoom(Rooms.RoomsManager.GetCurrentRoom()) is { } room) BingoManager.SetRoom(room);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            BingoLog.Debug("QADR: Initialization error: " + e.Message);
        }
        parameters.Callback();
    }

    static void CardBoardGeneratorSetup() => Gameplay.CardBoardGenerator.Initialize();
}
