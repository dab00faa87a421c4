/*
 * Checks room ordering and unlocking, room selection, collectible progress, the promised rank
 * reward and the booster warning against a small hand-made remote configuration. The constructor
 * fills the themes, the configuration and the profile before it initialises the rooms manager,
 * which builds its list from them. Raising the profile's experience then drives the chain under
 * test: ranks go up, a rank-up event fires, rooms unlock, and each unlock event is recorded in a
 * list. Dispose clears the managers and listeners because they are static and shared by the tests.
 */
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Player;
using Quelt.Bingo.Progression;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Themes;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Rooms;

[Collection("engine")]
public sealed class RoomsTests : IDisposable
{
    readonly Profile profile = new(5);
    readonly List<string> unlocked = [];

    public RoomsTests()
    {
        GameState.ResetForTests();
        GEvent_RankUp.ClearListeners();
        GEvent_Room_Unlocked.ClearListeners();
        RoomsManager.Reset();
        // The themes a and b are known and "missing" is not, which is why the room called Bad is
        // dropped from the ordered list.
        ThemeManager.Init(new ThemeDic { _themes = [new() { themeID = ThemeManager.DEFAULT_THEMEID }, new() { themeID = "a" }, new() { themeID = "b" }] });
        // Each rank takes 10 experience points in both bands, and the bands differ in their
        // level-up reward. The rooms are listed out of rank order, with two at rank 3, to exercise
        // sorting and ties.
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile
        {
            RC_ExperienceSettings = new Experience_RCSettings { expProgression = [new RankProgressionItem { minRank = 1, expToLevel = 10, levelUpRewards = "0;50;0;0" }, new RankProgressionItem { minRank = 3, expToLevel = 10, levelUpRewards = "0;90;0;0" }] },
            RC_RoomsParameters = new RoomsDataRC
            {
                roomParameters =
                [
                    Room("R5", 5, "a"), Room("R1", 1, "a"), Room("Bad", 2, "missing"), Room("R3a", 3, "b"), Room("R3b", 3, "a"), Room("R4", 4, "b"),
                ],
            },
        };
        Profile.instance = profile;
        // Runs after the themes, the configuration and the profile are set, since the room list
        // depends on them.
        RoomsManager.Initialize();
        // Registered after initialisation, so the list holds just the unlocks that a test itself
        // causes.
        GEvent_Room_Unlocked.RegisterListener(e => unlocked.Add(e.RoomID));
    }

    static RoomParameters Room(string id, int rank, string theme) => new() { id = id, r = rank, tId = theme, l = 5, cpl = 10 };

    public void Dispose()
    {
        RoomsManager.Reset();
        ThemeManager.Reset();
        Profile.instance = null;
        GameState.ResetForTests();
        GEvent_RankUp.ClearListeners();
        GEvent_Room_Unlocked.ClearListeners();
    }

    [Fact]
    public void Rooms_without_a_known_theme_are_dropped_and_equal_ranks_keep_their_order()
    {
        Assert.Equal(["R1", "R3a", "R3b", "R4", "R5"], RoomsManager.OrderedRoomsList.Select(r => r.id));
        Assert.Null(RoomsManager.SearchForRoom("Bad"));
    }

    [Fact]
    public void One_gain_across_ranks_unlocks_each_room_in_the_range_once()
    {
        // Assigning the experience applies the rank-ups at once: 35 points pay for three ranks at
        // 10 each, so rank 1 becomes 4 in one step and the rooms of ranks 3 and 4 open together.
        profile.CurrentExp = 35; // rank 1 -> 4
        Assert.Equal(4, profile.CurrentRank);
        Assert.Equal(["R3a", "R3b", "R4"], unlocked);
        Assert.Equal(["R3a", "R3b", "R4"], profile.unlockedRoomIDs);
        // These are positions in the ordered list R1, R3a, R3b, R4, R5. R1, at position 0, is not
        // among them because no rank-up unlocked it.
        Assert.Equal([1, 2, 3], RoomsManager.GetUnlockedRooms_OrderedIndex());
        // Taking R4 out and firing the same range again must put back R4 alone; R3a and R3b are
        // already stored and must not be duplicated.
        profile.unlockedRoomIDs.Remove("R4");
        new GEvent_RankUp { LastSnapshot = (1, 0), CurrentSnapshot = (4, 0) }.FireEvent();
        Assert.Equal(["R3a", "R3b", "R4"], profile.unlockedRoomIDs.Order());
        Assert.Equal("R5", RoomsManager.GetNextLockedRoom()?.id);
        // Ten points meet the cost of rank 4, so rank 5 is reached and R5 opens. No locked room is
        // left and the lookup gives null.
        profile.CurrentExp = 10;
        Assert.Null(RoomsManager.GetNextLockedRoom());
    }

    /// <summary>
    /// Reading the current room also writes: when the saved id is not in the room list, the first
    /// room is returned and stored in the profile.
    /// </summary>
    [Fact]
    public void An_unknown_selection_falls_back_to_the_first_room_and_is_saved()
    {
        profile.currentSelectedRoom = "Bad";
        Assert.Equal("R1", RoomsManager.GetCurrentRoom());
        Assert.Equal("R1", profile.currentSelectedRoom);
        profile.currentSelectedRoom = "R4";
        Assert.Equal(3, RoomsManager.GetCurrentRoom_OrderedIndex());
    }

    /// <summary>
    /// A room here has 5 levels of 10 collectibles each, so a saved count of 37 reads as level 3
    /// with 7 towards the next. At 50 the level is 5, the remainder is 0 and the room is maxed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(37, 3, 7, false)]
    [InlineData(50, 5, 0, true)]
    public void A_room_reads_its_level_from_the_saved_count(int saved, int level, int into, bool maxed)
    {
        profile.Bingo_Progression_Dic["R1"] = new RoomProgressionData { roomID = "R1", collectibles = saved };
        var p = ProgressionManager.GetRoomProgression("R1");
        Assert.Equal((level, into, maxed), (p.currentLevel, p.currentCollectibles, p.maxed));
    }

    /// <summary>
    /// The return value tells whether a level boundary was crossed, not whether anything was added.
    /// 45 + 12 would be 57 but is held at 50 and crosses into level 5; 38 + 1 is stored as 39 yet
    /// returns false; 20 + 0 sits on a boundary without crossing it and returns false.
    /// </summary>
    [Theory]
    [InlineData(45, 12, true, 50)]
    [InlineData(50, 3, false, 50)]
    [InlineData(39, 1, true, 40)]
    [InlineData(38, 1, false, 39)]
    [InlineData(20, 0, false, 20)]
    public void Adding_collectibles_stops_at_the_maximum_and_tells_a_level_up(int saved, int add, bool levelUp, int after)
    {
        profile.Bingo_Progression_Dic["R1"] = new RoomProgressionData { roomID = "R1", collectibles = saved };
        Assert.Equal(levelUp, ProgressionManager.AddCollectibles("R1", add));
        Assert.Equal(after, profile.Bingo_Progression_Dic["R1"].collectibles);
    }

    [Fact]
    public void The_player_info_promises_what_the_next_rank_up_pays()
    {
        // The next rank-up from rank 2 pays the rewards listed for rank 2, not those of the band that rank 3 starts.
        var shown = RewardData.SerializeRewards(PlayerInfoPopup.NextRankRewards(2));
        Assert.Equal(RewardData.SerializeRewards(RewardData.Deserialize_Rewards("0;50;0;0")), shown);
        Assert.NotEqual(RewardData.SerializeRewards(RewardData.Deserialize_Rewards("0;90;0;0")), shown);
    }

    /// <summary>
    /// With the default rules, a warning needs boosters at or below the threshold, enough games
    /// since the last one, and fewer warnings than the cap. The rows break one rule at a time: 2
    /// games are too few where 3 suffice, 3 warnings already shown are too many, and 1 booster is
    /// over a threshold of 0 but not over 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 0, true)]
    [InlineData(0, 0, 2, 0, false)]
    [InlineData(0, 0, 3, 3, false)]
    [InlineData(1, 0, 3, 0, false)]
    [InlineData(1, 1, 3, 0, true)]
    public void The_booster_warning_follows_its_three_rules(int boosters, int threshold, int gamesSince, int shown, bool warns)
    {
        var p = new Profile(1) { boosterWarning_GamesBetween = gamesSince, boosterWarning_Shown = shown };
        var rules = new BoosterWarningPopUpRcSetting { boosterThreshold = threshold };
        Assert.Equal(warns, RoomsBoosterWarningChecker.ShouldWarn(p, rules, boosters));
        // The check changes the profile when it warns: the game counter returns to 0 and the shown
        // counter goes up by one. A refusal must leave both as they were.
        Assert.Equal(warns ? (0, shown + 1) : (gamesSince, shown), (p.boosterWarning_GamesBetween, p.boosterWarning_Shown));
    }
}
