using System.Text.Json;

namespace Quelt.Journeys.Tests;

/// <summary>
/// What the rule-set journeys share: a whole game by the driver in the room under test, then the next game of the
/// same room opened by taps and claimed at once, before any card can hold a line.
/// </summary>
static class RuleJourney
{
    /// <summary>The room's Play, the bets pop-up's Play (the last bet stands), the game's first balls, a bingo claim.</summary>
    public static readonly string[] WrongClaim =
    [
        "tap Room1/Buttons/Play", "until BetPopUp(Clone)/Content/Frame/Side/Play 10", "run 1", "tap BetPopUp(Clone)/Content/Frame/Side/Play",
        "until Game/SafeArea/Exit 60", "run 8", "tap Game/SafeArea/Table/GameTable/CardArea/FrontPlaces/Place/ButtonsPanel/Bingo", "run 0.5", "state",
    ];

    public static List<int> Ints(JsonElement game, string member) => [.. game.GetProperty(member).EnumerateArray().Select(e => e.GetInt32())];

    /// <summary>The cards of the saved session: (state, penalty seconds left, bingos).</summary>
    public static List<(int State, int Penalty, int Bingos)> Cards(JsonElement state) =>
        [.. state.GetProperty("session").GetProperty("cardboards").EnumerateArray()
            .Select(c => (c.GetProperty("state").GetInt32(), c.GetProperty("penaltyLeft").GetInt32(), c.GetProperty("bingoPatterns").GetArrayLength()))];

    public static int Int(JsonElement game, string member) => game.GetProperty(member).GetInt32();
}
