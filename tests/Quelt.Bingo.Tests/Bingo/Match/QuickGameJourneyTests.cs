/*
 * Plays the whole way from start-up through the lobby into a match with FlowRig, then inspects the
 * session it leaves behind. Each RunUntil waits for a scene or for the loading screen to go before
 * the next tap, since a tap made earlier would find no button to act on.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Tests.GameFlow;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Bingo.Match;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

[Collection("engine")]
public sealed class QuickGameJourneyTests : IDisposable
{
    readonly FlowRig rig = new();

    public void Dispose()
    {
        rig.Dispose();
        BingoManager.Reset();
        // The game scene is left loaded; the next test gets a clean engine.
        GameState.ResetForTests();
    }

    [Fact]
    public void Play_in_the_lobby_starts_a_saved_bingo_match_against_named_bots()
    {
        rig.Boot();
        rig.RunUntil(() => Scenes.Active?.Name == "Rooms", 60);
        rig.RunUntil(() => !LoadingScreenManager_Template.isActive);
        // Lets the lobby run on briefly before its pop-ups are put away; an open one could get in
        // the way of the tap on Play.
        rig.Run(0.3);
        rig.PutAwayLobbyPopUps();
        rig.Tap("Play");
        rig.BuyCardsAndPlay();
        rig.RunUntil(() => Scenes.Active?.Name == "Game" && !LoadingScreenManager_Template.isActive);

        var session = Assert.IsType<LevelSession>(GameFlow.i!.CurrentSession);
        Assert.True(session.SessionDataReady);
        // The session no longer counts as new once the match has started, which goes together with
        // the saved copy checked below.
        Assert.False(session.NewSession);
        Assert.Equal(session.Parameters.BetParameters.AmountOfCards, session.Cardboards.Count);
        Assert.Equal(1, session.CurrentMatchData!.AmountOfHumans);
        Assert.False(BingoUtils.LastPlayIsOnline);
        Assert.True(session.CheckExists(), "the started match is saved");
        Assert.All(session.BotCalls.Values.SelectMany(e => e), e => Assert.False(string.IsNullOrEmpty(e.Username)));
    }
}
