/*
 * Checks the player's currencies, the step from experience to ranks, and what a saved profile
 * keeps. PlayerRig supplies a profile, the currency manager and a table of rank thresholds, while
 * the constructor collects the currency and rank events that the calls raise. Most tests change a
 * balance or the experience and then compare both the profile and those events, since other code
 * follows changes through the events. The save test goes through Profile.LoadForRun and real files
 * instead.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Tests.Player;

[Collection("engine")]
public sealed class CurrencyAndExperienceTests : IDisposable
{
    /// <summary>
    /// Pairs of rank and the experience needed to leave it: 100 at rank 1, 150 at rank 2 and 100 at
    /// rank 3.
    /// </summary>
    readonly PlayerRig rig = new((1, 100), (2, 150), (3, 100));
    readonly List<GEvent_Currency> currencyEvents = [];
    readonly List<GEvent_RankUp> rankUps = [];

    public CurrencyAndExperienceTests()
    {
        GEvent_Currency.RegisterListener(currencyEvents.Add);
        GEvent_RankUp.RegisterListener(rankUps.Add);
    }

    public void Dispose() => rig.Dispose();

    static CurrencyManager M => PlayerRig.Manager;

    [Fact]
    public void A_fresh_profile_holds_the_five_currencies_at_zero_and_nothing_else()
    {
        Assert.All(new[] { "Coins", "Gems", "Booster", "Tickets", "Roulettes" }, k => Assert.Equal(0, M.GetCurrency(k)));
        // GetCurrency answers -12345 for a name that is not a currency of the profile, which keeps
        // it apart from a balance of zero.
        Assert.Equal(-12345, M.GetCurrency("Experience"));
        Assert.Equal(-12345, M.GetCurrency("Stars"));
        // Adding to an unknown currency is ignored: it creates no entry and raises no event.
        M._AddCurrency("Stars", 5);
        Assert.False(M._RemoveCurrency("Stars", 1));
        Assert.Empty(currencyEvents);
    }

    [Fact]
    public void Paying_the_whole_balance_works_and_one_more_changes_nothing()
    {
        M._AddCurrency("Coins", 30);
        Assert.True(M._RemoveCurrency("Coins", 30));
        Assert.Equal(0, M.GetCurrency("Coins"));
        Assert.False(M._RemoveCurrency("Coins", 1));
        Assert.Equal(0, M.GetCurrency("Coins"));
        // The refused payment raises no event, so there are two and not three.
        Assert.Equal([CurrencyOperation.Add, CurrencyOperation.Remove], currencyEvents.Select(e => e.Operation));
        Assert.Equal(0, currencyEvents[^1].CurrentValue);
    }

    [Fact]
    public void An_old_save_without_a_currency_gets_it_on_first_touch()
    {
        rig.Profile.Currency.Remove("Tickets");
        M._AddCurrency("Tickets", 5);
        // The missing entry counts as zero, so adding 5 reports 5 both as the change and as the
        // new balance.
        Assert.Equal((CurrencyOperation.Add, "Tickets", 5, 5), (currencyEvents[0].Operation, currencyEvents[0].CurrencyKey, currencyEvents[0].OperationValue, currencyEvents[0].CurrentValue));
        Assert.False(M.RemoveCurrency_UpdateUIInstant("Coins", "any-alias"));
        // Names are matched without regard to case; an unknown one throws instead of returning a
        // default.
        Assert.Equal("Coins", CurrencyManager.ResolveCurrency("COINS"));
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => CurrencyManager.ResolveCurrency("Stars"));
        Assert.Contains("Cannot resolve Currency: Stars", e.Message);
    }

    [Fact]
    public void Experience_turns_whole_thresholds_into_ranks_and_keeps_the_remainder_in_one_event()
    {
        rig.Profile.CurrentExp = 99;
        Assert.Empty(rankUps);
        // Leaving rank 1 takes 100 and leaving rank 2 takes 150, so 260 leads to rank 3 with 10
        // left. Both ranks are gained in one event, which holds the state before and after.
        rig.Profile.CurrentExp = 260;
        Assert.Equal((3, 10), rig.Profile.Experience);
        var e = Assert.Single(rankUps);
        Assert.Equal((1, 99), e.LastSnapshot);
        Assert.Equal((3, 10), e.CurrentSnapshot);
    }

    [Fact]
    public void A_reward_of_experience_raises_the_rank_and_tells_the_bars()
    {
        rig.Profile.Cheat_SetRankAndExp(80, 3);
        var bars = new List<GEvent_Data_Exp>();
        GEvent_Data_Exp.RegisterListener(bars.Add);
        // The x marks the amount as experience. Starting at rank 3 with 80, the total is 230; rank
        // 3 takes 100, and rank 4, which is beyond the table, takes 100 too, leaving rank 5 with
        // 30.
        RewardData.GiveRewardsToPlayer("150x", null);
        Assert.Equal((5, 30), rig.Profile.Experience);
        Assert.Equal((3, 80), Assert.Single(rankUps).LastSnapshot);
        Assert.Equal((30, 5, false), (bars[0].exp, bars[0].level, bars[0].newLevel));
    }

    [Fact]
    public void A_zero_threshold_stores_the_experience_and_gains_nothing()
    {
        // A threshold of zero would never use up the experience, so it has to count as no rank
        // gain at all.
        RemoteConfigManager_Template.CurrentRecord!.RC_ExperienceSettings!.expProgression[0].expToLevel = 0;
        rig.Profile.CurrentExp = 500;
        Assert.Equal((1, 500), rig.Profile.Experience);
        Assert.Empty(rankUps);
    }

    [Fact]
    public void Granting_goes_through_the_manager_with_multipliers()
    {
        RewardData.GiveRewardsToPlayer(RewardData.Deserialize_Rewards("10;3"), RewardMultiplerData.Deserialize_Multipliers("1.5"), false);
        // The multiplier list is shorter than the rewards: 10 coins times 1.5 give 15, and the 3
        // gems without a multiplier stay as they are.
        Assert.Equal((15, 3), (M.GetCurrency("Coins"), M.GetCurrency("Gems")));
    }

    [Fact]
    public void New_player_currencies_go_only_to_a_profile_read_from_no_file_and_are_saved_with_it()
    {
        RemoteConfigManager_Template.CurrentRecord!.RC_Multiplayer = new GeneralGameplayRcSettings();
        var first = Profile.LoadForRun(19);
        Assert.Equal((1000, 1000, 20), (first.Currency["Coins"], first.Currency["Gems"], first.Currency["Booster"]));
        Assert.Equal(1, first._currentRank);

        // Differs from the starting amount, so that a second grant would be visible.
        first.Currency["Coins"] = 400;
        first.Save(false);
        var second = Profile.LoadForRun(19);
        Assert.Equal(400, second.Currency["Coins"]);
        // Still true after loading, so this flag cannot be what decides about the starting
        // currencies.
        Assert.True(second.NewProfile);
        Assert.Equal(first.playerSeed, second.playerSeed);

        // A flipped bit that breaks only the name of the saved mark leaves readable JSON without it.
        var damaged = Engine.Data.FieldJson.Serialize(second).Replace("\"FirstSave\":", "\"FirstSavf\":", StringComparison.Ordinal);
        // Both the save and its temp_ copy are replaced, so that loading cannot fall back on an
        // undamaged one.
        foreach (var name in new[] { second.SAVE_FILE, "temp_" + second.SAVE_FILE })
            File.WriteAllBytes(Path.Combine(AppPaths.DataFolder, name), new Rijndael().Encrypt(damaged, SaveKeys.JSON_ENCRYPTED_KEY)!);
        var third = Profile.LoadForRun(19);
        // The coins are still 400 although the mark is unreadable: having been read from a file is
        // enough to rule out a new grant.
        Assert.Equal((400, 1000), (third.Currency["Coins"], third.Currency["Gems"]));
    }

    [Fact]
    public void Profile_members_that_a_save_lacks_are_made_on_first_read()
    {
        var p = rig.Profile;
        Assert.True(p.CompleteTutorial("t"));
        Assert.False(p.CompleteTutorial("t"));
        Assert.Equal(0, p.SessionsAmount);
        // Volumes are kept within 0 to 1, so 1.4 becomes 1 and -2 becomes 0.
        p.Settings.MasterSoundVolume = 1.4f;
        p.Settings.MasterMusicVolume = -2;
        Assert.Equal((1f, 0f), (p.Settings.MasterSoundVolume, p.Settings.MasterMusicVolume));
        // The first read creates the value, dated two days back, and stores it; the next read must
        // return the same object and not a new one.
        var gift = p.LastGivenGiftTime;
        Assert.Same(gift, p.LastGivenGiftTime);
        Assert.Equal(WallClock.LocalNow.AddDays(-2).Date, gift.GMTTime.Date);
        // This switch is static and turns ads off for any profile, so it is set back before the
        // test ends.
        Profile_Template.NoAdsByConsent = true;
        Assert.True(p.NOADS);
        Profile_Template.NoAdsByConsent = false;
        Assert.False(p.NOADS);
    }

    [Fact]
    public void The_next_rating_date_is_the_same_instant_after_the_game_zone_moves()
    {
        var p = rig.Profile;
        WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(10), "east", "east");
        try
        {
            var due = WallClock.LocalNow.AddDays(7);
            p.LastRate = due;
            WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-8), "west", "west");
            // The zone moves from ten hours ahead to eight behind, so the same instant reads 18
            // hours earlier on the local clock.
            Assert.Equal(due.AddHours(-18), p.LastRate);
        }
        finally { WallClock.Zone = TimeZoneInfo.Local; }
    }
}
