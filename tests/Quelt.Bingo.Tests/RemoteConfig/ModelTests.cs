/*
 * Checks how remote configuration JSON becomes typed models, and how those models clamp, look up
 * and default their values. Parse sends a key and its text through Deserialize_RCModel, which
 * picks the model by key, and casts the result to the expected type. Most tests use small JSON
 * texts written for one rule. The last ones read the shipped files, first each alone and then
 * together, because rooms, gameplay, experience and general settings depend on each other.
 */
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.RemoteConfig;

public class ModelTests
{
    static readonly RemoteConfigManager Hook = new();

    /// <summary>
    /// IsType accepts the exact type alone, so a key that fell back to the raw-text model fails
    /// here and not later.
    /// </summary>
    static T Parse<T>(string key, string json) where T : RemoteConfigModel => Assert.IsType<T>(Hook.Deserialize_RCModel(key, json, "default"));

    [Fact]
    public void Members_left_out_keep_the_documented_defaults()
    {
        var g = Parse<GeneralGameplayRcSettings>("GENERAL_GAMEPLAY", "{\"orderBingoColumns\":true}");
        Assert.Equal((60, 10, 50, "1000;1000;20"), (g.WaitTimeGame, g.MinSecondsAtFinishGame, g.MaxBallCall, g.NewPlayerCurrencies));
        Assert.Empty(g.GameSpeeds);
        // Nested objects missing from the JSON are still created with their own defaults, so
        // callers can read through them without a null check.
        Assert.Equal((2, 1, 3, 2), (g.DefaultBet.CardBoardAmount, g.DefaultBet.GiftTier, g.BoosterWarning.GamesBetweenWarning, g.VoiceNarratorSettings.EnglishNarratorConfig));
        Assert.Equal(GameMPModeEnum.ForceOffline, Parse<GeneralGameplayRcSettings>("GENERAL_GAMEPLAY", "{\"gameMPMode\":2}").GameMPMode);
    }

    /// <summary>
    /// Member names match by exact case: MaxBallCall and WAITTIMEGAME are ignored, so the values
    /// stay at 50 and 60. A null for a number also leaves the default. Comparing the serialized
    /// text covers the whole model at once.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"waitTimeGame\":null}")]
    [InlineData("{\"MaxBallCall\":60,\"WAITTIMEGAME\":15}")]
    [InlineData("{\"noSuchMember\":[1,2]}")]
    public void An_object_without_a_member_of_its_model_is_exactly_the_defaults(string json) =>
        Assert.Equal(FieldJson.Serialize(new GeneralGameplayRcSettings()), FieldJson.Serialize(Parse<GeneralGameplayRcSettings>("GENERAL_GAMEPLAY", json)));

    /// <summary>
    /// Values are held between 1 and 4, so 0 reads as 1 and 7 as 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 4)]
    public void The_default_bet_clamps_its_cards(int given, int read) =>
        Assert.Equal(read, new RC_DefaultBet { cardBoardAmount = given }.CardBoardAmount);

    /// <summary>
    /// The range here is 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void The_default_bet_clamps_its_gift_tier(int given, int read) =>
        Assert.Equal(read, new RC_DefaultBet { giftTier = given }.GiftTier);

    [Fact]
    public void A_rank_takes_the_last_item_it_reaches()
    {
        var model = Parse<Experience_RCSettings>("EXPERIENCE", "{\"expProgression\":[{\"minRank\":1,\"expToLevel\":10},{\"minRank\":5,\"expToLevel\":50},{\"minRank\":10,\"expToLevel\":100}]}");
        // Rank 0 lies below each minRank and still gets the first item. Rank 5 equals the second
        // minimum and takes it, and 99 takes the last.
        Assert.Equal([10, 50, 100], new[] { 0, 5, 99 }.Select(r => model.getCurrentRankProgression(r).expToLevel));
        var unsorted = Parse<Experience_RCSettings>("EXPERIENCE", "{\"expProgression\":[{\"minRank\":10,\"expToLevel\":1},{\"minRank\":1,\"expToLevel\":2}]}");
        // Rank 12 reaches both items, and the later one in list order wins even though its minRank
        // is lower. The list must therefore be sorted by minRank.
        Assert.Equal(2, unsorted.getCurrentRankProgression(12).expToLevel);
    }

    [Fact]
    public void Soft_landing_clamps_its_chance_and_picks_a_list_by_answer()
    {
        Assert.Equal(0f, Parse<SoftLanding_RCSettings>("SOFT_LANDING", "{\"cardboardBingoChance\":-0.2}").CardboardBingoChance);
        var model = Parse<SoftLanding_RCSettings>("SOFT_LANDING", "{\"cardboardBingoChance\":1.7,\"softLandingItems_NO\":[{\"cardboardBingoChance\":1.5}]}");
        Assert.Equal(1f, model.CardboardBingoChance);
        // The clamp to the range 0 to 1 applies to the model's own chance; the chance of a list
        // item is given back as written.
        Assert.Equal(1.5f, model.GetSoftLandingList(FirstGamePopUpAnswerEnum.No)[0].CardboardBingoChance);
        // Giving no answer is treated like cancelling.
        Assert.Same(model.softLandingItems_CANCEL, model.GetSoftLandingList(FirstGamePopUpAnswerEnum.NoAnswer));
    }

    [Fact]
    public void Booster_copies_skip_unknown_kinds()
    {
        var model = Parse<BoostersRC>("BOOSTER_DATA", "{\"boosters\":[{\"type\":0,\"parameter1\":\"c\",\"parameter2\":\"5\"},{\"type\":7},{\"type\":3,\"parameter1\":\"1\"}]}");
        // Type 7 matches no booster and is dropped without a gap, while the others keep their
        // order.
        Assert.Equal(["CurrencyBooster", "FreeNumberBooster"], model.GenerateBoosterCopy()!.Select(b => b.GetType().Name));
    }

    [Fact]
    public void Unknown_keys_are_kept_as_raw_text()
    {
        // The manager's static state is cleared before and after, so this key's model neither
        // meets nor leaves anything behind.
        RemoteConfigManager_Template.ResetForTests();
        Assert.IsType<RC_RawString_RCSettings>(Hook.Deserialize_RCModel("MULTIPLAYER_DATA", "{}", "updated"));
        RemoteConfigManager_Template.ResetForTests();
    }

    /// <summary>
    /// A missing, an empty and a null list all count as having no room and fail with the same
    /// message.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"roomParameters\":[]}")]
    [InlineData("{\"roomParameters\":null}")]
    public void A_room_catalogue_without_a_room_fails(string json) =>
        Assert.Contains("needs at least one room", Assert.ThrowsAny<Exception>(() => Hook.Deserialize_RCModel("ROOMPARAMETERS_DATA_4", json, "updated")).Message);

    [Fact]
    public void Ads_without_its_table_member_fails_and_with_a_null_table_answers_minus_one()
    {
        // A missing intCheckDic is an error, while an explicit null is accepted and acts as a
        // table without keys.
        Assert.ThrowsAny<Exception>(() => Hook.Deserialize_RCModel("ADS", "{\"initialAdTimeout\":3}", "default"));
        var model = Parse<Ads_RCSettings>("ADS", "{\"intCheckDic\":null}");
        Assert.Equal((-1, -1), model.GetInterstitialCheckMin("x"));
        Assert.False(model.IsInterstitialCheckKey("x"));
    }

    /// <summary>
    /// One entry for each form a check can take: a number, a text with one number, a pair, a pair
    /// with a wrong separator, a word and a fraction.
    /// </summary>
    const string Checks = "{\"intCheckDic\":{\"I\":3,\"S\":\"4\",\"P\":\"2,6\",\"X\":\"2|x\",\"W\":\"abc\",\"F\":2.5}}";

    /// <summary>
    /// A plain number fills both ends, so 3 gives (3, 3), but the text "4" leaves the maximum at
    /// -1. From "2|x" the leading 2 is still read. A word, a fraction and a missing key give -1
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("I", 3, 3)]
    [InlineData("S", 4, -1)]
    [InlineData("P", 2, 6)]
    [InlineData("X", 2, -1)]
    [InlineData("W", -1, -1)]
    [InlineData("F", -1, -1)]
    [InlineData("missing", -1, -1)]
    public void Interstitial_checks_read_their_level_pairs(string key, int min, int max) =>
        Assert.Equal((min, max), Parse<Ads_RCSettings>("ADS", Checks).GetInterstitialCheckMin(key));

    [Fact]
    public void The_smallest_minimum_and_the_preload_rule()
    {
        // The negative -3 and the value true are passed over, which leaves 5 and 2.
        Assert.Equal(2, Parse<Ads_RCSettings>("ADS", "{\"intCheckDic\":{\"A\":\"5\",\"B\":2,\"C\":\"-3,4\",\"D\":true}}").GetMinInterstitialCheckMin());
        var single = Parse<Ads_RCSettings>("ADS", "{\"intCheckDic\":{\"A\":\"5\"}}");
        // A lone minimum of 5 sets both flags at 4, one level ahead, and neither at 3. With the
        // pair 2,4 the flags part: level 2 sets the first and level 4 the second.
        Assert.Equal((true, true), single.HasToPreload(4));
        Assert.Equal((false, false), single.HasToPreload(3));
        var pair = Parse<Ads_RCSettings>("ADS", "{\"intCheckDic\":{\"A\":\"2,4\"}}");
        Assert.Equal((false, true), pair.HasToPreload(4));
        Assert.Equal((true, false), pair.HasToPreload(2));
    }

    [Fact]
    public void Preload_records_fall_back_and_stay_the_same_object()
    {
        var model = Parse<Ads_RCSettings>("ADS", "{\"intCheckDic\":{}}");
        // With no records in the JSON the getter hands out the shared default object, not a fresh
        // one, so a change made through it would show in DefaultPreloads too.
        var first = model.HiTierInterstitialsPreloads;
        Assert.Same(first, model.HiTierInterstitialsPreloads);
        Assert.Same(model.DefaultPreloads, first);
    }

    [Fact]
    public void A_room_lookup_answers_a_copy_of_the_first_room_with_the_id()
    {
        var rooms = Parse<RoomsDataRC>("ROOMPARAMETERS_DATA_4", "{\"roomParameters\":[{\"id\":\"A\",\"cc\":5},{\"id\":\"A\",\"cc\":9}]}");
        var copy = rooms.GetRoomParameters("A")!;
        Assert.Equal(5, copy.cc);
        // Writing 77 to the copy leaves the stored room at 5, so a caller may adjust a room
        // without touching the catalogue.
        copy.cc = 77;
        Assert.Equal(5, rooms.roomParameters[0].cc);
        Assert.Null(rooms.GetRoomParameters("B"));
    }

    static string ConfigFolder => Path.Combine(AppPaths.FindContent(AppContext.BaseDirectory), "config");

    /// <summary>
    /// Gives one test case per model key. A key added there needs a file of the same name in the
    /// config folder.
    /// </summary>
    public static TheoryData<string> ModelKeys => [.. RemoteConfigManager.ModelKeys];

    [Theory]
    [MemberData(nameof(ModelKeys))]
    public void Every_shipped_configuration_file_parses_into_its_model(string key)
    {
        var text = File.ReadAllText(Path.Combine(ConfigFolder, key + ".json"));
        var model = Hook.Deserialize_RCModel(key, text, "default");
        Assert.Equal(key, model!.key);
    }

    [Fact]
    public void The_shipped_configuration_holds_together()
    {
        string Read(string key) => File.ReadAllText(Path.Combine(ConfigFolder, key + ".json"));
        var general = Parse<GeneralGameplayRcSettings>("GENERAL_GAMEPLAY", Read("GENERAL_GAMEPLAY"));
        var gameplay = Parse<RoomsGameplayData>("GAMEPLAYPARAMETERS_DATA_2", Read("GAMEPLAYPARAMETERS_DATA_2"));
        var rooms = Parse<RoomsDataRC>("ROOMPARAMETERS_DATA_4", Read("ROOMPARAMETERS_DATA_4")).roomParameters;
        var experience = Parse<Experience_RCSettings>("EXPERIENCE", Read("EXPERIENCE")).expProgression;

        Assert.True(general.MaxBallCall <= 75);
        // The calls must go on past the point where the bots are expected to finish.
        Assert.All(gameplay.gameplayParameters, g => Assert.True(general.MaxBallCall > g.estimatedBotFinishCall));
        Assert.NotEmpty(general.GameSpeeds);
        // A lookup answers the first room with an ID, so a second room with the same ID could not
        // be reached.
        Assert.Equal(rooms.Count, rooms.Select(r => r.id).Distinct().Count());
        Assert.Contains(rooms, r => r.r == 1);
        // Each room names its gameplay parameters by alias, and an alias without an entry would
        // give null.
        Assert.All(rooms, r => Assert.NotNull(gameplay.GetRoomParameters(r.gAlias)));
        Assert.All(rooms, r => Assert.False(string.IsNullOrEmpty(r.rc)));
        Assert.All(rooms, r => Assert.False(string.IsNullOrEmpty(r.tId)));
        Assert.NotEmpty(experience);
        Assert.All(experience, e => Assert.True(e.expToLevel > 0));
        // The rank lookup takes the last item reached in list order, so the file must list its
        // items by rising minRank.
        Assert.Equal(experience.OrderBy(e => e.minRank).Select(e => e.minRank), experience.Select(e => e.minRank));

        var first = rooms.First(r => r.r == 1);
        // Cards are paid in gems.
        var gems = Quelt.Bingo.Player.RewardData.Deserialize_Rewards(general.NewPlayerCurrencies).First(r => r.Currency_Key == "Gems").Amount;
        // The price is the card cost times the default number of cards: a cost of 5 with 2 cards
        // needs 10 gems. Raising either value, or lowering the starting gems, can break this.
        Assert.True(gems >= first.cc * general.DefaultBet.CardBoardAmount, "a new player must afford the first room's default bet");
    }
}
