using Quelt.Bingo.Bingo.Gameplay.Views;

namespace Quelt.Bingo.Tests.Bingo.Gameplay.Views;

public sealed class EventHistoricalSlateTests
{
    // Fixed values: a hash that changed between runs would give a player another colour each session.
    [Theory]
    [InlineData("Guest", 'G')]
    [InlineData("Ana", 'I')]
    [InlineData("Player 7", 'B')]
    [InlineData("", 'I')]
    public void A_players_ring_colour_is_the_same_in_every_run(string name, char letter) =>
        Assert.Equal(letter, EventHistorical_Slate.RingLetter(name));
}
