/*
 * Fires the game's own events at a live analytics manager and compares the names and values that
 * reach the recording service. Each test makes a rig, fires events or calls the manager's static
 * methods, then reads the recorded list, where order matters in most comparisons. The cases cover
 * sessions, the queue for cloud services, rooms, cards, settings switches, consent answers and a
 * manager without settings. Hooks such as the gems balance are static and are set after the rig
 * has reset the game state.
 */
using Quelt.Bingo.Analytics;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.CMP;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Share;
using Quelt.Bingo.Tests.Bingo.Gameplay;

namespace Quelt.Bingo.Tests.Analytics;

[Collection("engine")]
public sealed class GameEventsTests
{
    [Fact]
    public void A_game_session_sends_its_start_its_band_its_screen_and_its_end_with_the_games_played_counted()
    {
        using var rig = new AnalyticsRig();
        // The counter goes from 1 to 26. Games 1 to 25 fall in the band from 1 to 25, and the 26th
        // is the first in the band from 26 to 100, which carries the count as its value.
        for (var i = 0; i < 26; i++) new GEvent_GF_PlayerGoesIntoNewSession(i).FireEvent();
        new GEvent_GF_SceneChange("Rooms").FireEvent();
        rig.Manager.SetScene_ID("Game", 42, "GameFlow");
        Assert.Equal(26, global::Quelt.Bingo.Player.Profile.instance!.AnalyticsCount["GamesPlayed"]);
        Assert.Equal(26, rig.Sent.Names.Count(n => n == "Game_Init"));
        var bands = rig.Sent.Events.Where(e => e.Name.StartsWith("GamesPlayed_", StringComparison.Ordinal)).ToList();
        Assert.Equal(25, bands.Count(b => b.Name == "GamesPlayed_1"));
        Assert.Equal(26L, Assert.Single(bands, b => b.Name == "GamesPlayed_26").Parameters.Single().Value);
        // A plain scene change sends the scene name as it is. SetScene_ID puts the language in
        // front and pads the number to four digits, so 42 becomes 0042.
        Assert.Equal(["screen_view:Rooms:GameFlow", "screen_view:" + Analytics_Template.lang + "_Game_0042:GameFlow"], rig.Sent.Names.Where(n => n.StartsWith("screen_view", StringComparison.Ordinal)));
    }

    [Fact]
    public void Configured_events_wait_for_the_cloud_services_but_screen_views_do_not()
    {
        using var rig = new AnalyticsRig(cloudReady: false);
        var fired = new List<string>();
        Analytics_Template.OnCloudAnalyticsFired += fired.Add;
        new GEvent_Share(true).FireEvent();
        Analytics_Template.LaunchCustomEvent("MoreGamesClicked");
        rig.Manager.SetScene("Rooms", "GameFlow");
        Assert.Equal(["screen_view:Rooms:GameFlow"], rig.Sent.Names);
        // The fired callback runs at once for both events even though their sending is still
        // queued, so it tells that an event was launched, not that it was sent.
        Assert.Equal(["ShareScreenshot", "MoreGamesClicked"], fired);
        Assert.Equal(2, CloudServicesBootstrap.PendingActions);
    }

    /// <summary>
    /// Each pair of rows stands on the two sides of a limit: 199 gems is band 0 and 200 is band 1,
    /// and the bands change again at 400 and 800.
    /// </summary>
    [Theory]
    [InlineData(199, "_hardcoins_0")]
    [InlineData(200, "_hardcoins_1")]
    [InlineData(399, "_hardcoins_1")]
    [InlineData(400, "_hardcoins_2")]
    [InlineData(799, "_hardcoins_2")]
    [InlineData(800, "_hardcoins_3")]
    public void An_unlocked_room_carries_the_band_of_the_gems_held(int gems, string suffix)
    {
        using var rig = new AnalyticsRig();
        global::Quelt.Bingo.Analytics.Analytics.GemsBalance = () => gems;
        new GEvent_Room_Unlocked { RoomID = "candy" }.FireEvent();
        Assert.Equal("RoomUnlocked_candy" + suffix, Assert.Single(rig.Sent.Names));
    }

    /// <summary>
    /// The suffix is 0 for no bingos, 2 when bingos equal cards and 1 otherwise. Two bingos on one
    /// card therefore give 1, because the counts differ.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "Bingo_beach_2")]
    [InlineData(4, 3, "Bingo_beach_1")]
    [InlineData(4, 0, "Bingo_beach_0")]
    [InlineData(1, 2, "Bingo_beach_1")]
    public void A_finished_game_reports_none_some_or_all_cards_won(int cards, int bingos, string name)
    {
        using var rig = new AnalyticsRig();
        var room = new RoomParameters { id = "beach" };
        global::Quelt.Bingo.Analytics.Analytics.FireBingoAnalytic(room, new BetParameters(cards, 1, false, 0, ""), bingos);
        global::Quelt.Bingo.Analytics.Analytics.FireCardboardAnalytic(room, new BetParameters(cards, 1, false, 0, ""));
        Assert.Equal([name, "Cardboard_beach_" + cards], rig.Sent.Names);
    }

    [Theory]
    [InlineData(BingoTypeEnum.BingoManualSoftcore, 2)]
    [InlineData(BingoTypeEnum.BingoSoftcore, 0)]
    public void A_manual_room_reports_each_card_left_with_an_unclaimed_bingo_after_the_end(BingoTypeEnum type, int fails)
    {
        using var rig = new AnalyticsRig();
        var room = Cards.Room(type);
        BingoManager.SetRoom(room);
        // Claimed its only bingo; an unclaimed column; an unclaimed instant-bingo cell; locked with a column showing.
        var claimed = Cards.Make(0).Daub(1, 2, 3, 4, 5);
        claimed.BingoCall(2);
        var unclaimed = Cards.Make(1).Daub(6, 7, 8, 9, 10);
        var instant = Cards.Make(2).Daub(21);
        // The daubed number 21 is the cell at index 20, so the booster has to be put on that cell
        // for the card to show a bingo.
        instant.table[20].extras = global::Quelt.Bingo.Bingo.Gameplay.CardBoardNumberExtrasEnum.Booster_InstantBingo;
        var locked = Cards.Make(3).Daub(1, 2, 3, 4, 5);
        locked.BingoCall(1);
        var session = new global::Quelt.Bingo.Bingo.Gameplay.LevelSession { cardboards = [claimed, unclaimed, instant, locked] };
        new GEvent_GF_PlayerFinishSession(session, 0, 1).FireEvent();
        // Whatever was sent before Game_End is dropped. The comparison then demands that the fail
        // events follow it directly, one for the unclaimed column and one for the instant bingo,
        // and none in the room that is not manual.
        var names = rig.Sent.Names.SkipWhile(n => n != "Game_End").ToList();
        Assert.Equal(["Game_End", .. Enumerable.Repeat("BingoButton_TestRoom_Fail", fails)], names);
    }

    [Fact]
    public void An_event_that_is_off_sends_nothing_and_one_in_both_forms_sends_without_the_language_first()
    {
        var settings = AnalyticsRig.Settings();
        settings.RouletteTry.Use = false;
        settings.Share.Localize = AnalyticsLocalizeType.Both;
        // With a module of 5, day 7 leaves a remainder of 2 and is not sent, while days 5 and 10
        // are.
        settings.DailyGiftTaken.ModuleTo = 5;
        using var rig = new AnalyticsRig(settings);
        new global::Quelt.Bingo.Roulette.GEvent_PopUpRoulette_ClaimReward().FireEvent();
        // The two checks differ in Shown alone, and the expected list holds a single interstitial
        // entry for both.
        new global::Quelt.Bingo.Ads.Policy.GEvent_Ads_AdOnIntCheck { Key = "Game_Rooms", Shown = false }.FireEvent();
        new global::Quelt.Bingo.Ads.Policy.GEvent_Ads_AdOnIntCheck { Key = "Game_Rooms", Shown = true }.FireEvent();
        new GEvent_Share(false).FireEvent();
        foreach (var day in new[] { 5, 7, 10 }) new global::Quelt.Bingo.DailyGift.GEvent_Day_DailyGiftRecieved { index = day }.FireEvent();
        Assert.Equal(["Interstitial_check_Game_Rooms", "Share", "Share_" + Analytics_Template.lang, "DailyGiftTaken", "DailyGiftTaken"], rig.Sent.Names);
        Assert.Equal([5L, 10L], rig.Sent.Events.Where(e => e.Name == "DailyGiftTaken").Select(e => e.Parameters[0].Value));
    }

    [Fact]
    public void Consent_answers_send_the_button_of_a_new_gdpr_answer_and_the_form_by_what_its_data_allows()
    {
        using var rig = new AnalyticsRig();
        // This answer meets all the conditions: a GDPR rule, a button other than 0 and a true last
        // flag. Each of the three after it misses one of them and sends nothing.
        new GEvent_CMP_RuleUpdated { IsGDPR = true, Response = new CMP_Response("gdpr", 2, "ES", "ES", false, true) }.FireEvent();
        new GEvent_CMP_RuleUpdated { IsGDPR = true, Response = new CMP_Response("gdpr", 1, "ES", "ES", false, false) }.FireEvent();
        new GEvent_CMP_RuleUpdated { IsGDPR = false, Response = new CMP_Response("ccpa", 1, "US-CA", "US-CA", false, true) }.FireEvent();
        new GEvent_CMP_RuleUpdated { IsGDPR = true, Response = new CMP_Response("gdpr", 0, "ES", "ES", false, true) }.FireEvent();
        // In the consent string the vendor with number n is the nth character, so a string of this
        // length ends exactly on the ad vendor's own mark.
        var vendor = new string('1', QueltUMPData.AdVendorId);
        new GEvent_UMP_RuleUpdated { UMPData = new QueltUMPData { consentOverride = 1 } }.FireEvent();
        // Just the first two purposes are granted here, which gives the non-personalised name
        // although the vendor has consent. The forms before and after it are decided by their
        // override, 1 for PA and 2 for NOADS.
        new GEvent_UMP_RuleUpdated { UMPData = new QueltUMPData { IABTCF_PurposeConsents = "1100000000", IABTCF_VendorConsents = vendor } }.FireEvent();
        new GEvent_UMP_RuleUpdated { UMPData = new QueltUMPData { consentOverride = 2 } }.FireEvent();
        Assert.Equal(["GDPR_CMP_BUTTON2", "GDPR_UMP_GOOGLE_PA", "GDPR_UMP_GOOGLE_NPA", "GDPR_UMP_GOOGLE_NOADS"], rig.Sent.Names);
    }

    [Fact]
    public void Without_its_settings_asset_the_manager_reports_it_and_still_sends_fixed_names()
    {
        using var rig = new AnalyticsRig();
        var bare = Scenes.Active!.Roots[0].Add(new global::Quelt.Bingo.Analytics.Analytics());
        Assert.False(bare.IsAlive(), "a second manager removes itself");
        Assert.True(rig.Manager.Element.IsAlive(), "and nothing else");
        rig.Manager.Initialize(null);
        Assert.Null(rig.Manager.Settings);
        // A name launched directly needs no configured entry, so it still goes out while Settings
        // is null.
        Analytics_Template.LaunchCustomEvent("Game_Again");
        Assert.Contains("Game_Again", rig.Sent.Names);
    }
}
