/*
 * Checks how the level map turns a player's level history into tile and level states, and how a
 * tapped tile leads through its pop-up to a local game. LevelsMenuManager derives the states and
 * passes a tapped tile to PopUpPanel_MenuLevel, whose Play fills BingoManager and the flow's
 * current LevelSession. Map builds a bare manager and pop-up for calling listeners directly, while
 * MapScene loads the full scene for real taps. The game behaviour and BingoManager are static, so
 * the constructor sets them up before any map is built.
 */
using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.LevelsMenu;
using Quelt.Bingo.Quests;
using Quelt.Bingo.Tests.Player;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.LevelsMenu;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

[Collection("engine")]
public sealed class LevelsMenuTests : IDisposable
{
    readonly PlayerRig player = new((1, 100));
    readonly GameFlow flow;

    public LevelsMenuTests()
    {
        // With a threshold of 1, a result of 0.4 does not count as won.
        GameFlow_Template.gameBehaviour = new GameBehaviour { LevelWonThreshold = 1, MenuToGame_LoadingScreen = LoadingMode.Sync };
        BingoManager.Reset();
        var holder = new Element("Flow");
        player.Scene.Children.Add(holder);
        flow = holder.Add(new GameFlow());
        flow.Profile = player.Profile;
        // Play loads the Game scene, so an empty one is registered to give it somewhere to go
        // without building a real game.
        Scenes.Register("Game", _ => { });
    }

    public void Dispose()
    {
        BingoManager.Reset();
        GameState.ResetForTests();
        player.Dispose();
    }

    /// <summary>
    /// Takes the tile first, while LevelProfile takes the level before the tile; mixing them up
    /// would credit the wrong tile.
    /// </summary>
    void Played(int tile, int level, float beated) => player.Profile.LevelHistory.Add(new LevelProfile(beated, new LevelParameters(), level, tile));

    (LevelsMenuManager Manager, PopUpPanel_MenuLevel PopUp) Map()
    {
        var panel = new Element("Panel");
        var levels = new Element("Levels");
        var animator = new LoopAnimator();
        var number = new Label();
        var pop = new PopUpPanel_MenuLevel
        {
            LevelSlateTemplate = new Template("Slate", Slate),
            MainPopUpPanel = panel,
            Panel = panel,
            LevelsParent = levels,
            LevelNumberText = number,
            PlayButtonAnimator = animator,
        };
        panel.Add(animator);
        panel.Add(number);
        // The panel starts hidden because the pop-up must count as closed until a tile opens it.
        panel.SetActive(false);
        var manager = new LevelsMenuManager { NumberOfTiles = 4 };
        player.Scene.Children.Add(new Element("Map") { Components = { manager, pop }, Children = { panel, levels } });
        // The two steps let the components start, so the manager has generated its states before a
        // test reads them.
        player.Run(PlayerRig.Step * 2);
        return (manager, pop);
    }

    /// <summary>The map as the flow builds it, over the player's scene kept across the load.</summary>
    PopUpPanel_MenuLevel MapScene()
    {
        // This must come before the load, which would otherwise drop the player's scene together
        // with the flow and profile living in it.
        Scenes.KeepAcrossLoads(player.Scene);
        LevelsMenuLayout.Register();
        Scenes.Register("LevelsMenu", FlowScenes.LevelsMenu);
        Scenes.Load("LevelsMenu");
        PointerSystem.Install();
        player.Run(0.5);
        return Scenes.FindFirst<PopUpPanel_MenuLevel>()!;
    }

    /// <summary>
    /// Serves as the template's factory, so each slate gets its own elements. The button is both a
    /// component and a field of the slate, which must be the same instance for the slate to react
    /// to it.
    /// </summary>
    static Element Slate()
    {
        var (ring, star) = (new Element("Selected"), new Image());
        var button = new TButton();
        var slate = new LevelPopUpSlate { SelectedEffect = ring, ButtonImage = star, Button = button, NumberText = new Label() };
        return new Element("Slate") { Components = { slate, button }, Children = { ring, new Element("Star") { Components = { star } } } };
    }

    /// <summary>
    /// Writes the tiles as one line, each with its state and the first letter of each level's
    /// state: "Unlocked:BBU" is an open tile with two levels beaten and the third open.
    /// </summary>
    static string States(LevelsMenuManager manager) => string.Join(" | ", manager.TileState_Dictionary.Values.Select(t =>
        t.State + ":" + string.Concat(t.LevelsState_Dictionary.Values.Select(l => l.State.ToString()[0]))));

    [Fact]
    public void Tile_and_level_states_come_from_the_best_results_of_the_level_history()
    {
        Played(1, 1, 1);
        Played(1, 2, 0.4f);
        // Level 2 now has results 0.4 and 1. The best one counts, so it is beaten and adds one
        // star, making two with level 1.
        Played(1, 2, 1);
        var (manager, _) = Map();
        Assert.Equal("Unlocked:BBU | Locked:LLL | Locked:LLL | Locked:LLL", States(manager));
        Assert.Equal(2, manager.currentStars);

        Played(1, 3, 1);
        // States are not refreshed when the history grows; they have to be generated again.
        // Beating the last level of tile 1 marks it beaten and opens the first level of tile 2.
        manager.GenerateLevelsDictionary();
        Assert.Equal("Beated:BBB | Unlocked:ULL | Locked:LLL | Locked:LLL", States(manager));

        // Under AllLevels an open tile has no locked levels. With one star asked for, tile 3 opens
        // once tile 2 holds a star, while tile 4 stays locked behind tile 3, which has none.
        GameFlow_Template.gameBehaviour!.UnlockLevelMode = UnlockLevelModeEnum.AllLevels;
        GameFlow_Template.gameBehaviour.UnlockTileMode = UnlockTileModeEnum.XStars;
        GameFlow_Template.gameBehaviour.xStars = 1;
        Played(2, 2, 1);
        manager.GenerateLevelsDictionary();
        Assert.Equal("Beated:BBB | Unlocked:UBU | Unlocked:UUU | Locked:LLL", States(manager));
    }

    [Fact]
    public void A_tile_without_a_state_and_a_slate_outside_the_selectable_list_count_as_locked()
    {
        var (manager, pop) = Map();
        // Tile 40 and level 7 are on no map, and a locked tile or level takes no tap: the listeners' own guards.
        manager.TileClickedListener(40, [1, 2, 3]);
        Assert.False(pop.IsOpen);
        manager.TileClickedListener(2, [1, 2, 3]);
        Assert.False(pop.IsOpen);

        manager.TileClickedListener(1, [1, 2, 3]);
        Assert.True(pop.IsOpen);
        // With an empty history only the first level of tile 1 is open, so it alone is selectable
        // and is chosen on opening.
        Assert.Equal([true, false, false], pop.Selectable);
        Assert.Equal(0, pop.Selected_Index);
        // Index 1 is a locked level and index 7 lies beyond the three slates; both leave the
        // selection where it was.
        pop.SelectButtonListener(1);
        pop.SelectButtonListener(7);
        Assert.Equal(0, pop.Selected_Index);
    }

    [Fact]
    public void Play_starts_a_local_game_of_the_tile_with_the_default_bet_and_charges_nothing()
    {
        var session = new LevelSession(false);
        flow.CurrentSession = session;
        Played(1, 1, 1);
        var pop = MapScene();
        var coins = PlayerRig.Manager.GetCurrency(global::Quelt.Bingo.Player.CurrencyManager.COINS);
        Taps.Tap("Tile1");
        player.Run(1);
        // Level 1 is beaten, so the pop-up preselects level 2, the next open one. The index counts
        // from zero while the session's level counts from one, hence 1 here and 2 below.
        Assert.Equal(1, pop.Selected_Index);
        Taps.Tap(pop.Element.FindDeep("Play")!);

        Assert.NotNull(BingoManager.CurrentRoom);
        Assert.True(BingoManager.CurrentBet.AmountOfCards > 0);
        Assert.NotNull(BingoManager.CurrentMatchData);
        Assert.False(session.NewSession);
        // Level 3 still follows on this tile, so level 2 is not the last.
        Assert.Equal((2, 1, false), (session.Level, session.Tile, session.LastLevelOnTile));
        Assert.True(session.Parameters.BetParameters.AmountOfCards > 0);
        Assert.Equal(coins, PlayerRig.Manager.GetCurrency(global::Quelt.Bingo.Player.CurrencyManager.COINS));
        Assert.Equal(1, player.Profile.AmountOfGamesPlayed);
    }

    [Fact]
    public void Play_without_a_selection_does_nothing()
    {
        var (_, pop) = Map();
        // The pop-up was never opened, so its Play is not on screen: the handler's own guard.
        pop.Play();
        Assert.Null(BingoManager.CurrentRoom);
    }
}
