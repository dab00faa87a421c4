/*
 * Plays the results screen frame by frame over rewards that were already granted, and checks its
 * phases, totals, layout, texts, theme pictures and ways out. The constructor prepares the engine,
 * registers the chest and results templates, grants one game and leaves its data in
 * NewWinPopUp.rewards; a test then calls Open and drives the screen with RunUntil, rig.Run and
 * taps. A first tap on the skip button jumps to the totals, after which the same button reads OK
 * and closes to the lobby. Much of this state is static, so Dispose puts it back, while tests that
 * change theme or language undo that themselves.
 */
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Particles;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rewards;
using Quelt.Bingo.Rewards.Chest;
using Quelt.Bingo.Rewards.Results;
using Quelt.Bingo.Themes;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Bingo.UI;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Rewards;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The results screen over a real game's rewards: 2 cards, 9 good daubs, 1 bingo and 2 gifts in room "R", with a
/// room coins multiplier of 1.5 and a coins booster of 2; the bingo's collectibles complete a room level and its
/// experience a rank, so both level-up chests open.
/// </summary>
[Collection("engine")]
public sealed class ResultsScreenTests : IDisposable
{
    readonly RewardsRig rig;
    readonly List<GEvent_ChestPopUp_Closed> chests = [];
    readonly GameRewardsData data;
    readonly Dictionary<string, int> balances;

    public ResultsScreenTests()
    {
        var rates = new MasterRewardsData
        {
            rewardsPerCardBoard = "10c", rewardsPerMark = "2c", rewardsPerBingo = "50;0;0;40", collectiblesPerBingo = 5,
            rewardsGiftTier1 = new LootTable { items = [new() { rewards = "20c", chances = 80 }, new() { rewards = "1g", chances = 20 }] },
            epicPercentage = 5, rarePercentage = 25,
        };
        // These numbers cross both limits: 8 saved collectibles plus 5 for the bingo make 13, past
        // the 10 of a level, and the bingo's 40 experience passes the 30 of rank 1, whose reward
        // is 5 gems.
        rig = new RewardsRig(rates, coefficients: "1.5;1;1;1", levels: 3, perLevel: 10, levelRewards: "0;3", ranks: [(1, 30, "5g"), (2, 500, "")]);
        rig.Record.RC_Multiplayer = new GeneralGameplayRcSettings { playAgainButton = 1 };
        GEvent_ChestPopUp_Closed.ClearListeners();
        GEvent_ChestPopUp_Closed.RegisterListener(chests.Add);
        WinParticleManager.ResetRegistryForTests();
        ImageDictionary.SetSingletonInstanceTo(null);
        // Closing the screen loads this scene, so it has to be registered under the name the flow
        // uses; several tests wait for it to become active.
        Scenes.Register(GameFlow.MenuScene, s => s.Add(new Element("Lobby")));
        var particles = ParticleSystemLayout.Find(ParticleSystemLayout.Name)!.Instantiate();
        Scenes.KeepAcrossLoads(particles);
        var advanced = new AdvancedPopUpSettings();
        advanced.Register(PopUp.CHEST_ADV_POPUP, ChestLayout.Template);
        advanced.Register(PopUp.WIN_POPUP, ResultsLayout.Template);
        PopUp_Template.AdvancedSource = () => advanced;
        _ = PopUp_Template.Initialize(_ => { });
        rig.Run(0.1);

        rig.SaveCollectibles(8);
        var session = rig.Session(1, 2, (5, 1, 1), (4, 0, 0));
        session.extraBoosterMultiplier![0].Multiplier = 2;
        data = RewardsManager.GiveRewardsToPlayer(session, new GameResultsData(session));
        // Read after the grant: the replay only shows amounts, so the balances must still equal
        // these at the end. A snapshot taken earlier would differ by what the game paid.
        balances = new[] { "Coins", "Gems", "Booster" }.ToDictionary(k => k, k => RewardsRig.Manager.GetCurrency(k));
        NewWinPopUp.rewards = data;
        NewWinPopUp.DoOnClose = null;
    }

    public void Dispose()
    {
        PopUp_Template.AdvancedSource = () => AdvancedPopUpSettings.Game;
        GameState.ResetForTests();
        GEvent_ChestPopUp_Closed.ClearListeners();
        NewWinPopUp.rewards = null;
        NewWinPopUp.DoOnClose = null;
        BetServices.AdCheck_SetScene = _ => false;
        BetServices.MinimizedForAd = () => false;
        rig.Dispose();
    }

    static NewWinPopUp Open()
    {
        PopUp_Template.ShowAdvancedPopUp(PopUp.WIN_POPUP);
        Frames.One();
        return Scenes.FindFirst<NewWinPopUp>()!;
    }

    /// <summary>
    /// The button keeps its element name when its text turns to OK, so the same lookup serves for
    /// skipping and for closing.
    /// </summary>
    static Element Skip(NewWinPopUp screen) => screen.Element.FindDeep("Skip")!;

    /// <summary>
    /// Stops as soon as the condition holds and fails the test when the limit runs out, which keeps
    /// a stuck phase from hanging the run.
    /// </summary>
    static void RunUntil(Func<bool> condition, double limit = 30) => Assert.True(Frames.RunUntil(condition, limit), "timed out");

    int Total(string currency) => data.MergeAllRewards_MultipliersBefore().rewards.Where(r => r.Currency_Key == currency).Sum(r => r.Amount);

    /// <summary>The running totals hold the game's total, plus the rank rewards when the rank-up chest was shown.</summary>
    void AssertTotalsAndBalances(NewWinPopUp screen, int rankGems = 0)
    {
        // The rank's 5 gems reach the running total only when their chest is shown, so the caller
        // passes them in; the wallet holds them in either case, as it is compared with the same
        // snapshot below.
        foreach (var (currency, counter) in screen.SumatoryDic) Assert.Equal(Total(currency) + (currency == "Gems" ? rankGems : 0), counter.GetCurrent());
        Assert.Equal(balances["Coins"], screen.TopCurrencies!.CoinsNumber!.GetCurrent());
        Assert.Equal(balances["Gems"], screen.TopCurrencies!.GemsNumber!.GetCurrent());
        // Replaying never grants again.
        foreach (var (currency, balance) in balances) Assert.Equal(balance, RewardsRig.Manager.GetCurrency(currency));
        Assert.Equal("OK", screen.SkipButtonText.tmpText!.Text);
    }

    [Fact]
    public void The_replay_runs_every_phase_opens_both_level_up_chests_and_ends_on_the_totals()
    {
        var screen = Open();
        Assert.False(NewWinPopUp.interactable);
        RunUntil(() => screen.phase_index >= 3);
        Pictures.Shot("results-summaries.png");
        RunUntil(() => screen.RoomPanelContoller!.IsShown);
        rig.Run(1.4);
        Pictures.Shot("results-room.png");
        // No tap is sent here, so both chests must open and close by themselves; the longer limit
        // of 60 leaves room for them.
        RunUntil(() => chests.Count == 2 && screen.phase_index == 8, 60);
        RunUntil(() => screen.SkipButtonText.tmpText!.Text == "OK");
        rig.Run(2);
        Pictures.Shot("results-end.png");
        AssertTotalsAndBalances(screen, rankGems: 5);
        Assert.True(screen.PlayAgainGO!.ActiveSelf);
        Assert.Equal(3, screen.Left_Summaries.Count(s => s.Element.ActiveSelf));
        // Cards 10 x 2 and daubs 2 x 9, each x1.5 then x2; the bingo 50 x1.5 x2; gifts at their own rolls.
        var gifts = data.GetRewardsFor(GameRewardTypeEnum.GiftBoxes)!.Sum(g => g.CalculateTotalRewards(false, false).Where(r => r.Currency_Key == "Coins").Sum(r => r.Amount));
        // The fixed part comes to 264. A gift rolls either coins or a gem, so its coins are read
        // back from the data instead of being written as a number.
        Assert.Equal(60 + 54 + 150 + gifts, Total("Coins"));
        // Holds only for 13 collectibles, as 13 - 8 + 10 = 15, which means the game's 5 were added
        // once.
        Assert.Equal(15, rig.Profile.Bingo_Progression_Dic["R"].collectibles - 8 + 10);
    }

    [Fact]
    public void The_title_praises_a_game_with_a_bingo_and_encourages_after_one_without_whose_summaries_stand_in_the_middle()
    {
        var screen = Open();
        Assert.Equal("<REWARDS_TITLE>", screen.Title!.Key);
        var title = screen.Title.Element!;
        var summaries = title.Parent!.Find("Summaries")!;
        // With a bingo the room panel comes below: the title and the summaries keep the top.
        Assert.Equal(124, title.Position.Y);
        // The same good daubs without a bingo, shown on the screen that is already open;
        // InitializePopUp starts it over with the new rewards and leaves two rows, cards and
        // daubs.
        var session = rig.Session(1, 2, (5, 0, 0), (4, 0, 0));
        NewWinPopUp.rewards = RewardsManager.GiveRewardsToPlayer(session, new GameResultsData(session));
        screen.InitializePopUp();
        Assert.Equal("<REWARDS_TITLE_NO_BINGO>", screen.Title!.Key);
        LayoutPass.Run(force: true);
        rig.Run(3);
        LayoutPass.Run(force: true);
        // Without one, the title and the rows that show are as far from the top bar as from the totals.
        var rows = screen.Left_Summaries.Where(s => s.Element.ActiveSelf).Select(s => s.Element.WorldBounds).ToList();
        Assert.Equal(2, rows.Count);
        var bar = title.Parent!.Find("TopBar")!.WorldBounds;
        var totals = title.Parent!.Find("Totals")!.WorldBounds;
        var above = title.WorldBounds.Y - bar.Bottom;
        var below = totals.Y - rows[^1].Bottom;
        Assert.True(above > 100 && Math.Abs(above - below) < 30, $"{above} above the title, {below} below the rows");
        Assert.True(summaries.WorldBounds.Y > title.WorldBounds.Bottom);
        // The rows of a game without one grow into the room they have, here as far as the two columns' width lets
        // them: wider than their 760 of the 1920 width.
        Assert.True(rows[0].Width > 1.05f * 760 * bar.Width / 1920, $"{rows[0].Width} wide in {bar.Width}");
    }

    [Fact]
    public void Fewer_gift_rows_than_game_rows_stand_level_with_the_middle_of_the_game_s_rows()
    {
        var screen = Open();
        RunUntil(() => NewWinPopUp.interactable);
        Taps.Tap(Skip(screen));
        rig.Run(8);
        LayoutPass.Run(force: true);
        // Gives the top, bottom and number of the visible rows in one column. Min and Max throw on
        // an empty column, so at least one row has to be live.
        static (float Top, float Bottom, int Count) Span(IEnumerable<Win_PastSummary> slots)
        {
            var shown = slots.Where(s => s.Element.IsLive).Select(s => s.Element.WorldBounds).ToList();
            return (shown.Min(b => b.Y), shown.Max(b => b.Bottom), shown.Count);
        }
        var left = Span(screen.Left_Summaries);
        var right = Span(screen.Right_Summaries);
        Assert.Equal(3, left.Count);
        Assert.InRange(right.Count, 1, 2);
        // Compares the midpoints within 2 units: rows from 100 to 400 and from 175 to 325 both
        // have their middle at 250.
        Assert.Equal((left.Top + left.Bottom) / 2, (right.Top + right.Bottom) / 2, 2f);
    }

    [Fact]
    public void The_row_labels_follow_a_language_change_made_while_the_screen_is_open()
    {
        var screen = Open();
        RunUntil(() => NewWinPopUp.interactable);
        Taps.Tap(Skip(screen));
        rig.Run(8);
        // Left labels come first, so the first three belong to the game rows and the rest to the
        // gifts. The list is rebuilt on each call to pick up changed texts.
        string[] Labels() => [.. screen.Left_Summaries_Texts.Concat(screen.Right_Summaries_Texts)
            .Where(t => t.Element.IsLive).Select(t => t.titleText!.text)];
        // The gift rows are named by the rarity each gift rolled.
        void AssertLabels(string cards, string daubs, string bingos, string gifts)
        {
            var labels = Labels();
            Assert.Equal([cards, daubs, bingos], labels[..3]);
            Assert.NotEmpty(labels[3..]);
            Assert.All(labels[3..], l => Assert.Contains(gifts, l, StringComparison.OrdinalIgnoreCase));
        }
        AssertLabels("Cards", "Daubs", "Bingos", "gifts");
        try
        {
            // No frame runs between the change and the check: the visible labels must have
            // switched by the time ChangeLanguage returns.
            Quelt.Bingo.Localization.Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.German);
            AssertLabels("Karten", "Markierungen", "Bingos", "Geschenke");
            Quelt.Bingo.Localization.Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.Russian);
            AssertLabels("Карточки", "Метки", "Бинго", "подарки");
        }
        finally
        {
            // The language is static state and AssertLabels starts from English, so it is restored
            // even if a check fails.
            Quelt.Bingo.Localization.Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.English);
        }
    }

    [Theory]
    [InlineData(0.5)] // in the panel's wait before the flight
    [InlineData(1.4)] // with the pieces in the air
    public void A_skip_while_collectibles_fly_cancels_the_flight_and_opens_no_chest(double after)
    {
        var screen = Open();
        RunUntil(() => screen.phase_index == 5);
        rig.Run(after);
        Taps.Tap(Skip(screen));
        rig.Run(10);
        // Left to play on, this game would open two chests, so an empty list shows that the skip
        // cancelled them along with the flight.
        Assert.Empty(chests);
        Assert.False(screen.RoomPanelContoller!.IsShown);
        AssertTotalsAndBalances(screen);
    }

    [Theory]
    [InlineData(1, 0.1)]
    [InlineData(3, 0.05)]
    [InlineData(6, 0.2)]
    public void A_skip_at_any_phase_jumps_to_the_totals_and_opens_no_further_chest(int phase, double after)
    {
        var screen = Open();
        RunUntil(() => screen.phase_index == phase);
        rig.Run(after);
        // A chest may already have closed by the later phases, so only ones that come after the
        // tap count as a failure.
        var before = chests.Count;
        Taps.Tap(Skip(screen));
        rig.Run(8);
        Assert.Equal(before, chests.Count);
        AssertTotalsAndBalances(screen);
        Assert.Equal(3, screen.Left_Summaries.Count(s => s.Element.ActiveSelf));
    }

    [Fact]
    public void OK_closes_to_the_lobby_once_and_calls_back_once()
    {
        var calls = new List<bool>();
        NewWinPopUp.DoOnClose = calls.Add;
        var screen = Open();
        // Before the enter animation has ended the buttons do nothing: the panel takes no tap yet, so the handler
        // is asked itself.
        screen.SkipButtonClicked();
        Assert.NotEqual("OK", screen.SkipButtonText.tmpText!.Text);
        RunUntil(() => NewWinPopUp.interactable);
        Taps.Tap(Skip(screen));
        rig.Run(0.3);
        // The first tap only skips: phase 8 is reached within 0.3 seconds and the screen stays.
        // The next tap closes it.
        Assert.Equal(8, screen.phase_index);
        Taps.Tap(Skip(screen));
        // The closing panel takes no more taps, so a second OK is only the handler's own guard.
        screen.SkipButtonClicked();
        RunUntil(() => Scenes.Active?.Name == GameFlow.MenuScene);
        rig.Run(0.2);
        // One entry shows a single call, and false that no ad took over on the way out; the ad
        // test gets true here.
        Assert.Equal([false], calls);
        Assert.False(screen.Element.ActiveSelf);
    }

    [Fact]
    public void A_gift_summary_shows_the_themes_gift_of_the_bets_card_tier()
    {
        var rewardsSource = new ThemeSource();
        foreach (var tier in new[] { 1, 2, 3 }) rewardsSource.commonsSpriteDic!.Add("Gift_Tier" + tier, "art/gifts/gift_tier" + tier + ".svg");
        var theme = new ThemeItem { themeID = "beach" };
        theme.Sources.Add("Rewards", rewardsSource);
        ThemeManager.Init(new ThemeDic { _themes = [new() { themeID = ThemeManager.DEFAULT_THEMEID }, theme] });
        ThemeManager.SelectTheme("beach");
        // The bet has card tier 2 while the rewards came from a tier 1 session, so the tier 2
        // picture proves that the tier is taken from the current bet.
        Quelt.Bingo.Bingo.Match.BingoManager.SetBet(new Quelt.Bingo.Bingo.Match.BetParameters(2, 1, false, 2, ""));
        try
        {
            var screen = Open();
            RunUntil(() => screen.phase_index >= 4);
            rig.Run(0.5);
            Pictures.Shot("results-gift-tier.png");
            var gifts = screen.Right_Summaries.Where(s => s.Element.ActiveSelf).ToList();
            Assert.NotEmpty(gifts);
            Assert.All(gifts, gift =>
            {
                Assert.True(gift.tierImage!.Element.ActiveSelf);
                Assert.Same(Sprite.Load("art/gifts/gift_tier2.svg"), gift.tierImage.Sprite);
                Assert.False(gift.tierFallback!.ActiveSelf);
            });
        }
        finally
        {
            ThemeManager.Reset();
            Quelt.Bingo.Bingo.Match.BingoManager.Reset();
        }
    }

    [Fact]
    public void The_screen_shows_the_rooms_theme_picture_and_lets_it_go_when_it_closes()
    {
        Engine.Assets.AssetCatalog.Reset();
        ThemeBackgroundADDRManager.Reset();
        Engine.Assets.AssetCatalog.LoadCatalog(ThemeBackgroundADDRManager.CatalogueFile).WaitForCompletion();
        ThemeManager.Init(new ThemeDic { _themes = [new() { themeID = ThemeManager.DEFAULT_THEMEID }, new() { themeID = "beach" }] });
        ThemeManager.SelectTheme("beach");
        try
        {
            var screen = Open();
            rig.Run(0.1);
            var picture = screen.winFakeFade!.RealBackground!;
            Assert.True(ThemeBackgroundADDRManager.wrappers.TryGetValue("beach", out var entry));
            Assert.Same(entry!.background, picture.Sprite);
            // The switcher is listed under its guid as a user of the picture; hiding the screen
            // must remove that entry and also take the sprite off the element.
            var user = picture.Element.Get<ThemeBackgroundSwitcherADDR_Win>()!.guid;
            Assert.Contains(user, entry.inUseGUID);
            screen.Element.SetActive(false);
            Assert.DoesNotContain(user, entry.inUseGUID);
            Assert.NotSame(entry.background, picture.Sprite);
        }
        finally
        {
            ThemeManager.Reset();
            ThemeBackgroundADDRManager.Reset();
            Engine.Assets.AssetCatalog.Reset();
        }
    }

    [Fact]
    public void Play_again_skips_first_then_fades_to_the_lobby_without_closing_callbacks()
    {
        var calls = 0;
        NewWinPopUp.DoOnClose = _ => calls++;
        // The game's default gameplay settings, which show the Play again button.
        RemoteConfigManager_Template.CurrentRecord!.RC_Multiplayer = new GeneralGameplayRcSettings();
        var screen = Open();
        RunUntil(() => NewWinPopUp.interactable);
        // The button shows only once the totals are in, so its skipping half is the handler's own.
        screen.PlayAgainClicked();
        // The first call only skips: the totals are in but the lobby has not been loaded. The tap
        // further down is what starts the leaving.
        Assert.Equal("OK", screen.SkipButtonText.tmpText!.Text);
        Assert.NotEqual(GameFlow.MenuScene, Scenes.Active?.Name);
        // The screen dissolves into a copy of its sky drawn over it, then stops drawing what the copy hides.
        var fade = screen.winFakeFade!;
        var cover = fade.FakeBackground!;
        var title = screen.Element.FindDeep("Title")!.Get<Label>()!;
        Assert.False(cover.Element.ActiveSelf);
        Taps.Tap(screen.Element.FindDeep("PlayAgain")!);
        rig.Run(0.12);
        Assert.True(cover.Element.ActiveSelf);
        // 0.12 seconds run as eight frames, which lands partway through the fade; the wide range
        // keeps the check independent of the exact curve.
        Assert.InRange(fade.alpha, 0.2f, 0.8f);
        Assert.Same(fade.RealBackground!.Sprite, cover.Sprite);
        RunUntil(() => fade.alpha >= 1);
        rig.Run(2 * RewardsRig.Step);
        Assert.False(title.Enabled);
        RunUntil(() => !screen.Element.ActiveSelf);
        Assert.Equal(GameFlow.MenuScene, Scenes.Active?.Name);
        // Ready for the next game: the copy put away and the panel drawn again.
        rig.Run(0.5);
        Assert.False(cover.Element.ActiveSelf);
        Assert.True(title.Enabled);
        Assert.True(NewWinPopUp.isPlayAgain);
        Assert.True(Quelt.Bingo.Rooms.PlayerActivitiesManager.SkipDailies);
        Assert.Equal(0, calls);
        // This path leaves a static flag set, so it is lowered again for the tests that follow.
        Quelt.Bingo.Rooms.PlayerActivitiesManager.SkipDailies = false;
    }

    [Fact]
    public void An_ad_on_the_way_in_is_waited_for_and_one_on_the_way_out_is_reported_to_the_closing_callback()
    {
        var asked = new List<string>();
        // The hook reads this local each time it is called, so changing it later makes the ad end
        // while the screen is waiting.
        var minimized = true;
        BetServices.AdCheck_SetScene = scene => { asked.Add(scene); return true; };
        BetServices.MinimizedForAd = () => minimized;
        var closes = new List<bool>();
        NewWinPopUp.DoOnClose = closes.Add;
        var screen = Open();
        rig.Run(1);
        Assert.False(NewWinPopUp.interactable);
        minimized = false;
        rig.Run(4 * RewardsRig.Step);
        Assert.True(NewWinPopUp.interactable);
        Taps.Tap(Skip(screen));
        rig.Run(0.2);
        Taps.Tap(Skip(screen));
        RunUntil(() => Scenes.Active?.Name == GameFlow.MenuScene);
        // The ad check is asked twice, on entering and on leaving; the answer on leaving reaches
        // the callback as true.
        Assert.Equal(["WIN", "HOME"], asked);
        Assert.Equal([true], closes);
    }
}
