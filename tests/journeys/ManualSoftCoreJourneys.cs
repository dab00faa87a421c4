namespace Quelt.Journeys.Tests;

/// <summary>Manual soft-core: the player claims each line with the card's button, and a claim without one costs seconds.</summary>
public sealed class ManualSoftCoreJourneys : IDisposable
{
    readonly string data = Drive.TempFolder();

    public void Dispose() => Directory.Delete(data, true);

    [Fact]
    public void Lines_are_won_by_the_bingo_button_and_a_claim_without_a_line_stops_the_button_for_five_seconds()
    {
        // No shipped room plays by these rules: the live configuration makes one.
        var config = LiveConfig.Option(data, LiveConfig.RoomFirst("JungleRoom01", ("bt", 2)));
        var run = new Drive(data, ["game 1 2", .. RuleJourney.WrongClaim, "run 6", "state"], options: config).Succeeded(12);
        var game = run.Json(0);

        Assert.Equal("BingoManualSoftcore", game.GetProperty("bingoType").GetString());
        Assert.False(game.GetProperty("autoDaub").GetBoolean());
        Assert.True(RuleJourney.Int(game, "daubs") > 0);
        Assert.True(RuleJourney.Int(game, "bingos") > 0, "the player won a line");
        Assert.True(RuleJourney.Int(game, "bingoTaps") >= RuleJourney.Int(game, "bingos"), "every line took a tap on the button");

        var claimed = RuleJourney.Cards(run.Json(9));
        Assert.Single(claimed, c => c.Penalty == 5);
        Assert.All(claimed, c => Assert.Equal((0, 0), (c.State, c.Bingos)));
        Assert.All(RuleJourney.Cards(run.Json(11)), c => Assert.Equal(0, c.Penalty));
    }
}
