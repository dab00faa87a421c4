/*
 * Drives one run of the game in a separate process, on a temporary data folder deleted afterwards,
 * and judges it by the JSON of its first and last answers.
 */
namespace Quelt.Journeys.Tests;

/// <summary>Hard-core: no auto-daub, one line a card claimed with its button, and a wrong claim kills the card.</summary>
public sealed class HardCoreJourneys : IDisposable
{
    readonly string data = Drive.TempFolder();

    public void Dispose() => Directory.Delete(data, true);

    [Fact]
    public void Lines_are_claimed_with_the_button_auto_daub_is_not_sold_and_a_wrong_claim_locks_the_card()
    {
        var config = LiveConfig.Option(data, LiveConfig.RoomFirst("WinterRoom01"));
        // The player asks for auto-daub; the room has none to give.
        var run = new Drive(data, ["game 1 4 auto", .. RuleJourney.WrongClaim], options: config).Succeeded(10);
        // Succeeded has already required exactly ten answers, one for the game command and nine
        // for the WrongClaim lines, so index 0 is the game and index 9 the last claim line.
        var game = run.Json(0);

        Assert.Equal("BingoHardcore", game.GetProperty("bingoType").GetString());
        Assert.Equal(1, RuleJourney.Int(game, "multiBingo"));
        Assert.False(game.GetProperty("autoDaubOffered").GetBoolean());
        Assert.False(game.GetProperty("autoDaub").GetBoolean());
        // Equal balances show that asking for auto-daub cost no coins.
        Assert.Equal(RuleJourney.Int(game, "coinsBefore"), RuleJourney.Int(game, "coinsAtStart"));
        Assert.True(RuleJourney.Int(game, "swaps") > 0, "the cards out of view were brought in to be daubed");
        var cards = RuleJourney.Ints(game, "cardBingos");
        Assert.True(RuleJourney.Int(game, "bingos") > 0);
        // A tap may win nothing, so taps can outnumber bingos but not fall short of them.
        Assert.True(RuleJourney.Int(game, "bingoTaps") >= RuleJourney.Int(game, "bingos"));
        Assert.All(cards, c => Assert.InRange(c, 0, 1));

        var claimed = RuleJourney.Cards(run.Json(9));
        // Single fails on none as well as on two, so the wrong claim must mark exactly one card.
        Assert.Single(claimed, c => c.State == 1);
        Assert.All(claimed, c => Assert.Equal(0, c.Bingos));
    }
}
