/*
 * Plays a house ad over a running bingo game to check that game and ad do not disturb each other.
 * The test boots the whole game, enters a room, buys cards, waits for the first balls and then
 * shows a rewarded video. It closes the video with the Escape key and expects the ball calling to
 * resume.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Tests.GameFlow;
using Quelt.Engine.Audio;
using Quelt.Platform.Ads;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Ads.Core;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

[Collection("engine")]
public sealed class HouseAdsInTheGameTests : IDisposable
{
    readonly FlowRig rig = new();

    public void Dispose()
    {
        rig.Dispose();
        BingoManager.Reset();
        // These are static and outlive the rig; a test that failed with the video open would
        // otherwise leave the sound off for the next one.
        AudioMixer.Silenced = false;
        AdMediation.Reset();
        GameState.ResetForTests();
    }

    [Fact]
    public void A_video_over_a_running_game_holds_the_balls_and_the_keys_and_the_game_goes_on_after_it()
    {
        AdMediation.Current = new LocalAdMediation { LoadDelay = 0.2 };
        rig.Boot();
        rig.RunUntil(() => Scenes.Active?.Name == "Rooms", 60);
        rig.RunUntil(() => !LoadingScreenManager_Template.isActive);
        rig.Run(0.3);
        rig.PutAwayLobbyPopUps();
        var sdk = AdMediation.Local!;
        Assert.Contains("house-rewarded", sdk.Units);
        Assert.Contains("house-interstitial-static", sdk.StillUnits);

        rig.Tap("Play");
        rig.BuyCardsAndPlay();
        rig.RunUntil(() => Scenes.Active?.Name == "Game" && !LoadingScreenManager_Template.isActive);
        var session = Assert.IsType<LevelSession>(GameFlow.i!.CurrentSession);
        // Waiting for a ball proves that calling had begun, so a standing index later is due to
        // the video.
        rig.RunUntil(() => session.BallCallerList_CurentIndex > 0);

        sdk.Rewardeds.Load("house-rewarded");
        // Longer than the load delay of 0.2 seconds, so the video is ready when it is shown.
        rig.Run(0.4);
        sdk.Rewardeds.Show("house-rewarded", "Booster");
        rig.Run(4);
        Pictures.Shot("house-ad-over-game.png");
        var ball = session.BallCallerList_CurentIndex;
        Assert.True(AudioMixer.Silenced);
        // One key press must close the video only. If it also reached the game, the pause panel
        // would open.
        rig.Key(Key.Escape);
        Assert.Null(sdk.Screen);
        Assert.False(sdk.Rewardeds.IsReady("house-rewarded"));
        Assert.Null(FlowRig.Find("PausePanel"));
        Assert.Equal(ball, session.BallCallerList_CurentIndex);
        Assert.False(AudioMixer.Silenced);
        rig.RunUntil(() => session.BallCallerList_CurentIndex > ball);
    }
}
