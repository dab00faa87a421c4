/*
 * Plays rooms in which the game claims lines itself, and checks what one finished game reports.
 * Each test writes a live configuration that puts its room first in the lobby, so that the
 * driver's "game 1 4 auto" lands in it, then reads that single command's answer. The rule set is
 * asserted before the balances and bingo counts, so a wrong room fails on its type or limit first.
 */
namespace Quelt.Journeys.Tests;

/// <summary>Soft-core rooms: the game claims every line by itself; auto-daub bought in the bets pop-up daubs for the player.</summary>
public sealed class SoftCoreJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the configuration and the game's data are
    /// never shared between the two.
    /// </summary>
    readonly string data = Drive.TempFolder();

    public void Dispose() => Directory.Delete(data, true);

    [Fact]
    public void With_one_bingo_a_card_every_line_is_claimed_for_the_player_and_auto_daub_costs_the_rooms_coins()
    {
        var config = LiveConfig.Option(data, LiveConfig.RoomFirst("BeachRoom01"));
        var game = new Drive(data, ["game 1 4 auto"], options: config).Succeeded(1).Json(0);

        Assert.Equal("BingoSoftcore", game.GetProperty("bingoType").GetString());
        Assert.Equal(1, RuleJourney.Int(game, "multiBingo"));
        Assert.True(game.GetProperty("autoDaubOffered").GetBoolean() && game.GetProperty("autoDaub").GetBoolean());
        // The shipped price of the room's auto-daub, taken when the cards were bought.
        Assert.Equal(150, RuleJourney.Int(game, "coinsBefore") - RuleJourney.Int(game, "coinsAtStart"));
        Assert.Equal(0, RuleJourney.Int(game, "daubs"));
        Assert.Equal(0, RuleJourney.Int(game, "bingoTaps"));
        var cards = RuleJourney.Ints(game, "cardBingos");
        Assert.True(RuleJourney.Int(game, "bingos") > 0, "auto-daub alone won a bingo");
        // The total and the per-card counts must agree: cards of 1, 0, 1, 0 need a total of 2.
        Assert.Equal(RuleJourney.Int(game, "bingos"), cards.Sum());
        Assert.All(cards, c => Assert.InRange(c, 0, 1));
    }

    [Fact]
    public void With_several_bingos_a_card_one_card_wins_more_than_once_and_free_auto_daub_costs_nothing()
    {
        var config = LiveConfig.Option(data, LiveConfig.RoomFirst("CandyRoom01"));
        var game = new Drive(data, ["game 1 4 auto"], options: config).Succeeded(1).Json(0);

        Assert.Equal("BingoSoftcore", game.GetProperty("bingoType").GetString());
        Assert.Equal(2, RuleJourney.Int(game, "multiBingo"));
        Assert.True(game.GetProperty("autoDaubOffered").GetBoolean() && game.GetProperty("autoDaub").GetBoolean());
        // Equal coins alone would also hold if nothing had been bought; the drop in gems below
        // rules that out.
        Assert.Equal(RuleJourney.Int(game, "coinsBefore"), RuleJourney.Int(game, "coinsAtStart"));
        Assert.True(RuleJourney.Int(game, "gemsBefore") > RuleJourney.Int(game, "gemsAtStart"), "the cards were paid in gems");
        Assert.Equal(0, RuleJourney.Int(game, "daubs"));
        var cards = RuleJourney.Ints(game, "cardBingos");
        // One card has to reach the limit: 2, 0, 1, 0 passes, while 1, 1, 1, 0 fails although
        // three bingos were won.
        Assert.Contains(2, cards);
        Assert.All(cards, c => Assert.InRange(c, 0, 2));
        Assert.Equal(RuleJourney.Int(game, "bingos"), cards.Sum());
    }
}
