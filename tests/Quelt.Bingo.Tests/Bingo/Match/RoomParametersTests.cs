/*
 * Checks how rooms, bets and match data fill in missing values, and that these values survive
 * copying and a trip through JSON. A room takes what its JSON leaves out from a gameplay entry
 * found by alias. The constructor swaps that lookup for one that knows a single entry, "default",
 * and Dispose puts the live lookup back.
 */
using Quelt.Bingo.Bingo.Match;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Bingo.Match;

[Collection("engine")]
public sealed class RoomParametersTests : IDisposable
{
    /// <summary>
    /// The fallback values the tests expect to see: free cells 13 and 1, three bingos per card and
    /// manual soft core.
    /// </summary>
    readonly GameplayParameters alias = new() { gameplayAlias = "default", freeNumbers = [13, 1], multiBingo = 3, bingoType = BingoTypeEnum.BingoManualSoftcore };

    readonly Func<string, GameplayParameters?> lookup = RoomParameters.GameplayLookup;

    public RoomParametersTests() => RoomParameters.GameplayLookup = a => a == "default" ? alias : null;

    // The live lookup comes back, so later tests read the configuration's gameplay entries again.
    public void Dispose() => RoomParameters.GameplayLookup = lookup;

    /// <summary>
    /// Deserialising just fills the fields, so the gameplay entry has to be applied before the
    /// properties can be read. The empty argument names no alias, and a room whose JSON names none
    /// either ends up with "default".
    /// </summary>
    static RoomParameters FromJson(string json)
    {
        var room = FieldJson.Deserialize<RoomParameters>(json);
        room.ApplyGameplayParameters("");
        return room;
    }

    [Fact]
    public void A_room_without_free_cells_keeps_none_in_every_copy()
    {
        // A list of -1 says that the room has no free cells, unlike a missing list, which takes
        // the alias's. The empty result must not be mistaken for a missing list when a copy is
        // copied again or reloaded, or 13 and 1 would come back.
        var room = FromJson("""{"id":"NoFree","f":[-1]}""");
        Assert.Empty(room.FreeNumbers!);
        var copy = new RoomParameters(room);
        Assert.Empty(copy.FreeNumbers!);
        Assert.Empty(new RoomParameters(copy).FreeNumbers!);
        var resumed = new RoomParameters(FieldJson.Deserialize<RoomParameters>(FieldJson.Serialize(copy)));
        Assert.Empty(resumed.FreeNumbers!);
    }

    [Fact]
    public void A_room_without_its_own_free_cells_takes_the_alias_list_and_copies_do_not_share_it()
    {
        var room = FromJson("""{"id":"Plain"}""");
        Assert.Equal([13, 1], room.FreeNumbers);
        var copy = new RoomParameters(room);
        // If both rooms held the same list, the 25 added to the copy would turn up in the first
        // room.
        copy.FreeNumbers!.Add(25);
        Assert.Equal([13, 1], room.FreeNumbers);
    }

    /// <summary>
    /// An mb of 20 comes down to 13, and to 1 when bt is 1. A missing mb and an mb of 0 both take
    /// the alias's 3.
    /// </summary>
    [Theory]
    [InlineData("""{"mb":20,"bt":0}""", 13)]
    [InlineData("""{"mb":20,"bt":1}""", 1)]
    [InlineData("""{"bt":0}""", 3)]
    [InlineData("""{"mb":0,"bt":2}""", 3)]
    public void Bingos_per_card_are_clamped_and_hard_core_allows_one(string json, int expected) =>
        Assert.Equal(expected, FromJson(json).MultiBingoAmount);

    [Fact]
    public void An_unknown_alias_leaves_the_room_unset_and_it_still_plays_soft_core()
    {
        var room = FromJson("""{"gAlias":"nothing"}""");
        // The lookup returned null, so the number of bingos keeps its unset -1. The type still
        // falls back to soft core, while an empty room gets manual soft core from the alias.
        Assert.Equal(-1, room.MaxNumberOfBingos);
        Assert.Equal(BingoTypeEnum.BingoSoftcore, room.BingoType);
        Assert.Equal(BingoTypeEnum.BingoManualSoftcore, FromJson("{}").BingoType);
        Assert.Equal("defaultID", room.ThemeID);
    }

    [Fact]
    public void Bets_keep_their_tier_gift_and_paid_text()
    {
        // The fourth argument is the tier: 7 gives Gift1 here, while 3 gives Gift3 below.
        Assert.Equal(Quelt.Bingo.Bingo.Gameplay.CardBoardNumberExtrasEnum.Gift1, new BetParameters(1, 1, false, 7, "").GiftTierExtra);
        var bet = new BetParameters(2, 1, false, 3, "0;40");
        // The bet was built with false, so reading true after the round trip shows that the later
        // change is what gets stored.
        bet.SetAutoMark();
        var loaded = FieldJson.Deserialize<BetParameters>(FieldJson.Serialize(bet));
        Assert.True(loaded.AutoMark);
        Assert.Equal("0;40", loaded.PaidAmount_string);
        Assert.Equal(Quelt.Bingo.Bingo.Gameplay.CardBoardNumberExtrasEnum.Gift3, loaded.GiftTierExtra);
    }

    [Fact]
    public void A_room_never_played_offers_the_default_bet_until_one_is_kept()
    {
        var bets = new LastUsedBets_SerializableDictionary();
        var first = bets.GetLastBetParameters("Beach", out var isNew);
        Assert.True(isNew);
        Assert.Equal((2, 1, ""), (first.AmountOfCards, first.CardboardTier, first.PaidAmount_string));
        Assert.Empty(first.PaidAmount);
        bets.SetLastBetParameters("Beach", new BetParameters(4, 1, true, 3, "0;120"));
        var kept = bets.GetLastBetParameters("Beach", out isNew);
        Assert.False(isNew);
        Assert.Equal((4, 3, true), (kept.AmountOfCards, kept.CardboardTier, kept.AutoMark));
        // The text "0;120" is parsed into one payment with the amount 120, whereas the empty text
        // of the default bet gives an empty list.
        Assert.Equal(120, Assert.Single(kept.PaidAmount).Amount);
    }

    [Fact]
    public void A_new_match_counts_nobody_and_draws_both_seeds_in_range()
    {
        var match = MatchData.GenerateNewGame();
        Assert.Equal(0, match.AmountOfHumans);
        // 32 hex digits is a GUID written without hyphens.
        Assert.Equal(32, match.GUID.Length);
        Assert.All(match.GUID, c => Assert.True(Uri.IsHexDigit(c)));
        Assert.InRange(match.BotSeed, 1, 999999998);
        Assert.InRange(match.BallCallerSeed, 1, 999999998);
        var partial = FieldJson.Deserialize<MatchData>("""{"guid":"abc","botSeed":5}""");
        // A seed missing from the JSON reads as 0, which lies outside the range of drawn seeds and
        // so cannot be confused with one.
        Assert.Equal(0, partial.ballCallerSeed);
        Assert.Equal(5, partial.BotSeed);
    }
}
