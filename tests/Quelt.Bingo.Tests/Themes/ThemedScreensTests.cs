/*
 * Opens the game screen and the bets pop-up under a made-up theme and checks that their buttons,
 * pictures and captions take its settings. The constructor registers and selects the "room" theme
 * before any test builds a GameScreenRig or BetsRig, because screens are dressed as they open.
 * AssertDressed and Framing reduce a button or picture to a few values that can be compared at
 * once. Dispose clears the static theme state for the tests that follow.
 */
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Tests.Bingo.Bets;
using Quelt.Bingo.Tests.Bingo.Gameplay.Views;
using Quelt.Bingo.Themes;
using Quelt.Bingo.UI;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Themes;

/// <summary>The room's theme re-skins the game screen's and the bets pop-up's buttons and pictures as they open.</summary>
[Collection("engine")]
public sealed class ThemedScreensTests : IDisposable
{
    /// <summary>
    /// Four clearly different colours, so a setting that lands in the wrong place shows up as a
    /// failed comparison.
    /// </summary>
    static readonly Color Border = new(1, 0, 0, 1), Mid = new(0, 1, 0, 1), Back = new(0, 0, 1, 1), Glow = new(1, 1, 0, 1);
    // The room's gem is a picture no other screen uses for gems.
    const string Gem = "art/icons/coin.svg";
    const string Icon = "art/rooms/beach/lobby.svg";

    public ThemedScreensTests()
    {
        // The button type is part of the setting name: Source(1) writes "ButtonType1_BorderColor".
        // The game screen's tested buttons read type 1 and the bets pop-up's play button type 3,
        // so a theme source with another number would leave them undressed.
        ThemeSource Source(int type)
        {
            var source = new ThemeSource();
            source.settingsColorDic!.Add($"ButtonType{type}_BorderColor", Border);
            source.settingsColorDic.Add($"ButtonType{type}_MidColor", Mid);
            return source;
        }
        var game = Source(1);
        game.settingsColorDic!.Add("SidePanel_TitleBack", Back);
        game.settingsColorDic.Add("SidePanel_TitleGradient", Glow);
        var bet = Source(3);
        bet.commonsSpriteDic!.Add("Currency_Gems", Gem);
        // The play caption's text material is expected to become this preset.
        bet.settingsStringDic!.Add("ButtonType3_TMP_Preset", "Kit_Edge_Danger");
        var room = new ThemeItem { themeID = "room", menuIcon = Icon };
        room.Sources.Add("Game", game);
        room.Sources.Add("Bet", bet);
        ThemeManager.Init(new ThemeDic { _themes = [new() { themeID = ThemeManager.DEFAULT_THEMEID }, room] });
        ThemeManager.SelectTheme("room");
        ThemeTMPMaterialsManager.Reset();
    }

    public void Dispose()
    {
        ThemeTMPMaterialsManager.Reset();
        ThemeManager.Reset();
        GameState.ResetForTests();
    }

    /// <summary>
    /// Compares what the ThemeButton's layers really show, so it fails both when no theme was
    /// applied and when another one was.
    /// </summary>
    static void AssertDressed(Element button)
    {
        var themed = button.Get<ThemeButton>()!;
        Assert.Equal((Border, Mid), (themed.Border!.Color, themed.Middle!.Color));
    }

    [Fact]
    public void The_game_screens_room_page_shows_the_rooms_icon_and_its_level_bar()
    {
        var rig = new GameScreenRig(cards: 1);
        var info = rig.View<Quelt.Bingo.Bingo.Gameplay.Views.RoomInfoPanel>();
        info.Element.SetActive(true);
        Assert.Same(Sprite.Load(Icon), info.MenuIconImage!.Sprite);
        // The expected numbers come from the manager, for the same room ID as the session's, so
        // the test does not depend on how levels are tuned.
        var progression = Quelt.Bingo.Progression.ProgressionManager.GetRoomProgression(rig.Session.Parameters.RoomParameters!.RoomID);
        var bar = info.progressBar!;
        Assert.Equal((progression.Current, progression.Parameters_CollectiblesPerLevel), (bar.currentExp, bar.expPerLevel));
        Assert.Equal(progression.Parameters_CollectiblesPerLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.maxText!.Text);
    }

    [Fact]
    public void The_game_screens_buttons_and_title_band_take_the_rooms_colours()
    {
        var rig = new GameScreenRig(cards: 1);
        AssertDressed(rig.Root.FindDeep("Pause")!);
        AssertDressed(rig.Root.FindDeep("Speed")!);
        // The order matters: the back colour goes into the first gradient colour and the glow into
        // the second.
        var band = rig.Root.FindDeep("TitleBand")!.Get<UIGradient>()!;
        Assert.Equal((Back, Glow), (band.m_color1, band.m_color2));
    }

    [Fact]
    public void The_bets_pop_ups_play_button_and_gem_pictures_take_the_rooms_theme()
    {
        using var rig = new BetsRig();
        var bets = rig.Open();
        AssertDressed(bets.Element.FindDeep("Side")!.Find("Play")!);
        var gems = bets.Element.FindDeep("GemsTotal")!.GetAllInChildren<ThemeImageSwitcher>();
        // Needed before Assert.All, which passes on an empty collection and would hide a pop-up
        // without any gem pictures.
        Assert.NotEmpty(gems);
        var expected = ThemeManager.GetTheme().GetElementSpriteByName("Currency_Gems", ThemeSourceEnum.Bet);
        Assert.NotNull(expected);
        // Compares sprite names; a picture left without a sprite gives null and fails here with a
        // readable message instead of an exception.
        Assert.All(gems, g => Assert.Equal(expected!.Name, g.imageToChange!.Sprite?.Name));
    }

    /// <summary>
    /// The three flags that decide how a picture fits its rectangle, as one tuple, so that a
    /// mismatch shows them all together.
    /// </summary>
    static (bool Cover, bool MirrorSides, bool PreserveAspect) Framing(Image picture) => (picture.Cover, picture.MirrorSides, picture.PreserveAspect);

    [Fact]
    public void The_rooms_picture_keeps_the_game_screens_framing_from_the_bets_dissolve_to_the_results()
    {
        var sky = new Quelt.Bingo.GameFlow.SceneBackdrop();
        var table = new Quelt.Bingo.GameFlow.GameTableParts(new Element("Game"), sky, new Element("ThemedBackground"), new Element("Table"), new Element("Exit"));
        table.Root.Children.Add(new Element("Sky") { Components = { sky } });
        // FillGame gets a table of bare elements and puts the background switcher on
        // ThemedBackground itself. The framing of that switcher's image is the reference for the
        // rest of the test.
        Quelt.Bingo.Rooms.LobbyLayout.FillGame(table);
        var game = table.ThemedBackground.Get<ThemeBackgroundSwitcherADDR_Game>()!.imageToChange;
        // Covering the window at the picture's own proportions: never stretched at 4:3 or 21:9.
        Assert.Equal((true, true, false), Framing(game));
        // Single also demands that the results template holds exactly one NewWinPopUp.
        var results = Quelt.Bingo.Rewards.Results.ResultsLayout.Template.Instantiate().GetAllInChildren<Quelt.Bingo.Rewards.Results.NewWinPopUp>(true).Single().winFakeFade;
        Image dissolve;
        // The image is kept beyond the rig's disposal, since only its framing flags are read
        // afterwards.
        using (var rig = new BetsRig()) dissolve = rig.Open().MiddleFade.FakeBackground;
        // These pictures take over from one another on the way from the bets to the results, so a
        // differing flag would make the background jump or change its proportions at the switch.
        Assert.All(new[] { dissolve, results.RealBackground, results.FakeBackground }, picture => Assert.Equal(Framing(game), Framing(picture)));
    }

    [Fact]
    public void The_bets_pop_ups_play_caption_takes_the_rooms_text_preset()
    {
        using var rig = new BetsRig();
        var bets = rig.Open();
        var caption = bets.Element.FindDeep("Side")!.Find("Play")!.Find("Text")!.Get<Label>()!;
        Assert.Equal("Kit_Edge_Danger", caption.Material);
    }
}
