/*
 * Opens the reward chest in a real scene and checks its whole life: currency granted, slates flown
 * to their places, self-closing, callback and closed event. The constructor builds the scene, the
 * currency manager and a pop-up source that knows only the chest; each test then calls SetChest
 * and advances time with Run before looking at positions or state. Profile, scenes, pop-ups and
 * event listeners are static, so they are set up anew for each test and put back in Dispose. The
 * last test adds a screen with a fade layer and follows the fade on both sides.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rewards.Chest;
using Quelt.Bingo.UI;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Rewards;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// Shares the collection of the other engine tests, so that no two of them touch the static scene
/// and game state at once.
/// </summary>
[Collection("engine")]
public sealed class ChestTests : IDisposable
{
    /// <summary>
    /// Gathers the closed events, so a test can tell one close from none or two.
    /// </summary>
    readonly List<GEvent_ChestPopUp_Closed> closed = [];

    public ChestTests()
    {
        GameState.ResetForTests();
        GEvent_ChestPopUp_Closed.ClearListeners();
        ImageDictionary.SetSingletonInstanceTo(null);
        Profile.instance = new Profile(19);
        var advanced = new AdvancedPopUpSettings();
        advanced.Register(PopUp.CHEST_ADV_POPUP, ChestLayout.Template);
        // Set before Initialize so that the pop-ups are built from this source and not from the
        // game's full set.
        PopUp_Template.AdvancedSource = () => advanced;
        Scenes.Register("Test", s => s.Add(new Element("Root")));
        Scenes.Load("Test");
        Frames.One();
        // Needs the active scene, so it comes after the load and the first frame.
        Scenes.Active!.Add(new Element("Currencies") { Components = { new CurrencyManager() } });
        // The task is not awaited, because its work advances with the frames: the short run below
        // lets it finish, and the NotNull check confirms that it did.
        _ = PopUp_Template.Initialize(_ => { });
        Run(0.1);
        Assert.NotNull(PopUp_Template.AdvancedPopUps);
        GEvent_ChestPopUp_Closed.RegisterListener(closed.Add);
    }

    public void Dispose()
    {
        // Gives the static source back to the game's own settings; otherwise later tests would
        // find only the chest.
        PopUp_Template.AdvancedSource = () => AdvancedPopUpSettings.Game;
        GEvent_ChestPopUp_Closed.ClearListeners();
        Profile.instance = null;
        GameState.ResetForTests();
    }

    static void Run(double seconds)
    {
        // Layout runs after the frames, so world positions read next are up to date.
        Frames.RunFor(seconds);
        LayoutPass.Run();
    }

    /// <summary>
    /// Looked up anew on each use, and meant for use only once a chest has opened.
    /// </summary>
    static ChestPopUp Chest => Scenes.FindFirst<ChestPopUp>()!;

    static List<RewardData> Rewards(string text) => RewardData.Deserialize_Rewards(text);

    /// <summary>
    /// Counts the slates still active; one without a picture or a flight is hidden and so left out.
    /// </summary>
    static Element[] Landed(ChestPopUp chest) =>
        [.. chest.RewardSlates.Where(s => s.Element.ActiveSelf).Select(s => s.Element)];

    [Fact]
    public void Each_reward_flies_to_its_place_and_the_chest_closes_itself_once()
    {
        var calls = 0;
        ChestPopUp.SetChest(Rewards("100;5;2"), () => calls++);
        // Checked before any frame runs: the currency is granted by the call itself, not when the
        // slates land.
        Assert.Equal(100, CurrencyManager_Template.i!.GetCurrency("Coins"));
        Assert.Equal(2, CurrencyManager_Template.i!.GetCurrency("Booster"));
        // Long enough for the opening and the flights to end, but short of the chest's own close.
        Run(2.5);
        var chest = Chest;
        Assert.True(GameFlow_Template.NoAndroidBack);
        Assert.Equal(3, chest.Positioners.Count(p => p.ActiveSelf));
        var landed = Landed(chest);
        Assert.Equal(3, landed.Length);
        for (var i = 0; i < 3; i++)
            Assert.True((landed[i].WorldPosition - chest.Positioners[i].WorldPosition).Length() < 1, $"slate {i} at {landed[i].WorldPosition} is away from its place {chest.Positioners[i].WorldPosition}");
        Assert.Equal(["+100", "+5", "+2"], landed.Select(e => e.Find("Amount")!.Get<Label>()!.Text));

        // Off unless the variable names a folder; then the open chest is also rendered to a
        // picture for a person to look at.
        var shots = Environment.GetEnvironmentVariable("QUELT_SHOTS");
        if (!string.IsNullOrEmpty(shots))
        {
            using var surface = new RasterSurface(1280, 720);
            surface.Render();
            surface.SavePng(Path.Combine(shots, "chest.png"));
        }

        // The chest's waiting time plus a margin for its closing animation.
        Run(chest.WaitAfterOpened + 0.6);
        Assert.False(chest.Element.ActiveSelf);
        Assert.Equal(1, calls);
        Assert.Single(closed);
        Assert.False(GameFlow_Template.NoAndroidBack);
    }

    [Theory]
    [InlineData("5l", 0)]           // collectibles only: nothing flies
    [InlineData("5l;", 0)]
    [InlineData("", 0)]             // an empty list
    public void A_chest_with_nothing_in_the_air_still_closes_itself(string text, int flying)
    {
        var calls = 0;
        // Closing cannot depend on a slate landing here, since none takes off; the callback must
        // still come just once.
        ChestPopUp.SetChest(Rewards(text), () => calls++, GiveCurrencyToPlayer: false);
        Run(2.5);
        var chest = Chest;
        Assert.Equal(flying, Landed(chest).Length);
        Run(chest.WaitAfterOpened + 0.6);
        Assert.False(chest.Element.ActiveSelf);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_reward_without_a_picture_hides_its_slate_and_is_not_waited_for()
    {
        var rewards = Rewards("100;5");
        // No picture goes by this key, so the second slate is hidden. If the chest waited for it
        // to land, it would not be closed at the end of this test.
        rewards[1].Sprite_Key = "Nothing";
        ChestPopUp.SetChest(rewards, null, GiveCurrencyToPlayer: false);
        Run(2.5);
        var chest = Chest;
        Assert.Single(Landed(chest));
        Run(chest.WaitAfterOpened + 0.6);
        Assert.False(chest.Element.ActiveSelf);
    }

    [Fact]
    public void Collectibles_leave_their_place_empty_and_video_amounts_show_when_asked()
    {
        // The collectibles come first on purpose: the coins must still fly to place 1 and not move
        // up into the empty place 0.
        var rewards = new List<RewardData> { RewardData.GetCollectiblesReward(3, 3), RewardData.GetCoinsRewards(10, 40) };
        ChestPopUp.SetChest(rewards, null, GiveCurrencyToPlayer: false, useRewardedValues: true);
        Run(2.5);
        var chest = Chest;
        Assert.False(chest.RewardSlates[0].Element.ActiveSelf);
        Assert.True((chest.RewardSlates[1].Element.WorldPosition - chest.Positioners[1].WorldPosition).Length() < 1);
        // The coin reward holds 10 normally and 40 for a video; useRewardedValues selects the
        // second. The balance stays 0 because granting is switched off.
        Assert.Equal("+40", chest.RewardSlates[1].Element.Find("Amount")!.Get<Label>()!.Text);
        Assert.Equal(0, CurrencyManager_Template.i!.GetCurrency("Coins"));
    }

    [Fact]
    public void A_silent_grant_opens_nothing_and_a_chest_that_does_not_handle_the_back_key_leaves_it_alone()
    {
        // LaunchPopUp false skips the chest but not the grant, so the 30 coins arrive.
        ChestPopUp.SetChest(Rewards("30"), null, LaunchPopUp: false);
        Run(0.5);
        Assert.Equal(30, CurrencyManager_Template.i!.GetCurrency("Coins"));
        Assert.Null(Scenes.FindFirst<ChestPopUp>());

        ChestPopUp.SetChest(Rewards("30"), null, handleAndroidBack: false);
        Run(1);
        // False while the chest is open, unlike the first test, because handleAndroidBack was
        // switched off.
        Assert.False(GameFlow_Template.NoAndroidBack);
        Assert.True(Chest.Element.ActiveSelf);
    }

    // A screen as the lobby builds it: content under a disabler, its picture copied above it, and the fade layer
    // that hands its fades to the copy.
    static (Shape Content, FakeFadeCanvas Copy) ScreenWithFadeLayer()
    {
        var content = new Shape { Color = Color.White };
        var disabler = new GraphicDisabler();
        var real = new Image();
        // The copy starts transparent and its element inactive, the state the test expects to find
        // again after the chest has closed.
        var fake = new Image { Color = Color.White.WithAlpha(0) };
        var copy = new FakeFadeCanvas_Rooms { RealBackground = real, FakeBackground = fake, graphicDisabler = disabler };
        var layer = new CanvasGroup { Alpha = 0 };
        var cover = new Element("FakeBackground") { Components = { fake } };
        cover.SetActive(false);
        Scenes.Active!.Add(new Element("Screen")
        {
            Components = { copy },
            Children =
            {
                new Element("Picture") { Components = { real } },
                new Element("Content") { Components = { disabler, content } },
                cover,
                new Element("FadeCanvas") { Components = { layer, new FadeCanvas { myCG = layer, disabler = disabler, UseFakeInstead = true } } },
            },
        });
        // Lets the new components run a few frames and be laid out before a chest opens over them.
        Run(0.1);
        return (content, copy);
    }

    [Fact]
    public void Over_a_screen_with_a_fade_layer_the_chest_dissolves_it_as_it_opens_and_brings_it_back_before_it_closes()
    {
        var (content, copy) = ScreenWithFadeLayer();
        var calls = 0;
        ChestPopUp.SetChest(Rewards("100"), () => calls++, GiveCurrencyToPlayer: false);
        Run(ChestPopUp.ScreenFadeSeconds / 2);
        // Halfway through the fade the copy is near 0.5; the wide range allows for frame steps.
        // The content stays enabled until the copy fully covers it, or it would vanish in view.
        Assert.InRange(copy.alpha, 0.3f, 0.7f);
        Assert.True(content.Enabled);
        Run(ChestPopUp.ScreenFadeSeconds);
        Assert.Equal(1, copy.alpha);
        Assert.False(content.Enabled);

        var chest = Chest;
        // The chest has no button: its own animation closes it, so the close and a second one are called here.
        chest.ClosePopUp();
        chest.ClosePopUp();
        // Enabled again as soon as closing begins, so that it is already there beneath the copy
        // while that fades out.
        Assert.True(content.Enabled);
        Run(ChestPopUp.ScreenFadeSeconds / 2);
        // The chest stays active and the event waits until the screen is back, so listeners never
        // see a half-faded screen.
        Assert.True(chest.Element.ActiveSelf);
        Assert.Empty(closed);
        Run(ChestPopUp.ScreenFadeSeconds);
        Assert.False(chest.Element.ActiveSelf);
        Assert.Equal(0, copy.alpha);
        Assert.False(copy.FakeBackground.Element.ActiveSelf);
        Assert.True(content.Enabled);
        // The second ClosePopUp was ignored: callback and event each came once.
        Assert.Equal(1, calls);
        Assert.Single(closed);
    }
}
