using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Engine.Ui;
using Quelt.Engine.Rendering;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Tests.UI;

namespace Quelt.Bingo.Tests.Bingo.Gameplay.Views;

/// <summary>The game table on a live canvas with a started match, announced as the game controller would.</summary>
sealed class GameScreenRig
{
    public readonly LevelSession Session;
    public readonly Element Root;

    public GameScreenRig(int cards = 2, BingoTypeEnum type = BingoTypeEnum.BingoSoftcore, int multiBingo = 1, int bingos = 20,
        Action<LevelSession>? before = null)
    {
        GameState.ResetForTests();
        BingoNarrator.LoadClip = _ => null;
        GameController.GC_Satellites_Initalized = false;
        PlayerEventManager.CurrentUser = () => ("me", "", "You");
        EventHistorical.CurrentUserID = () => "me";
        PointerSystem.Install();
        Screen.SetSize(1280, 720);
        Root = new Element("Screen") { Components = { new Canvas() }, Children = { GameScreen.Build() } }.Fill();
        Scenes.Register("Game", s => s.Add(Root));
        Scenes.Load("Game");
        Frames.Run(1);
        GameRandom.InitState(9);
        var room = Cards.Room(type, multiBingo, bingos);
        room.max = 3;
        var match = new MatchData { amountOfHumans = 1, amountOfCards = cards, botSeed = 3, ballCallerSeed = 4 };
        Session = new LevelSession();
        Session.StartSession(room, new BetParameters(cards, 1, false, 1, ""), new GameParameters(match), match, 0, 0, false);
        before?.Invoke(Session);
        new GEvent_GC_InitializeSatellitesPreload { Session = Session }.FireEvent();
        new GEvent_GC_InitializeSatellites { Session = Session }.FireEvent();
        GameController.GC_Satellites_Initalized = true;
        Frames.Run(2);
    }

    /// <summary>The counter of bingos left at the top of the screen.</summary>
    public InfoPanel TopCounter => Root.FindDeep("BingosLeft")!.Get<InfoPanel>()!;

    public T View<T>() where T : Component => Root.GetInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException(typeof(T).Name);

    public CardBoard Card(int position) => View<CardBoardManager>().currentCardboards[position];

    /// <summary>The cell view of the card at a position holding a number.</summary>
    public CardBoardNumber Cell(int position, int number) => Card(position).FindNumber(new BingoNumber(number))!;

    /// <summary>A press on a cell through real hit-testing: a cell answers the press itself, not a click.</summary>
    public void Press(CardBoardNumber cell) => Taps.At(Taps.Reachable(cell.Element, needsClick: false));

    /// <summary>Calls the next ball of the order at once, as the caller does.</summary>
    public BingoNumber CallNext()
    {
        View<Quelt.Bingo.Bingo.Gameplay.Caller.BallCallerManager>().MakeACall();
        return Session.Cardboards[0].table[0].Number;
    }
}
