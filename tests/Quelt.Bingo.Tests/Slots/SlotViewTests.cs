/*
 * Drives the slot machine scene through simulated frames and checks how its reels and states
 * answer key presses and direct calls. The constructor resets the shared game state, fixes the
 * screen size, loads the "Slots" scene and runs a few frames; xUnit repeats this for every test,
 * and Dispose resets the state again. The tests reach the machine through the root element that is
 * captured while the scene is being built.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Slots;

namespace Quelt.Bingo.Tests.Slots;

[Collection("engine")]
public sealed class SlotViewTests : IDisposable
{
    const double Step = 1 / 60.0;
    Element root = null!;

    public SlotViewTests()
    {
        GameState.ResetForTests();
        SlotsRandom.UnSetSeed();
        Screen.SetSize(1920, 1080);
        // The builder assigns root, so Manager can't be read until the scene has been built.
        Scenes.Register("Slots", s => s.Add(root = SlotsTestLayout.Root()));
        Scenes.Load("Slots");
        Frames.RunFor(0.1);
    }

    public void Dispose()
    {
        SlotManager.Verbose = false;
        GameState.ResetForTests();
    }

    Slots_SM_UIManager Manager => root.Get<Slots_SM_UIManager>()!;

    [Fact]
    public void Space_spins_three_reels_that_stop_one_after_the_other_on_the_drawn_stop()
    {
        var scene = root.Get<Slots_SM_TestScene>()!;
        Assert.Equal(3, Manager.InUseReels.Count);
        Assert.Equal(SM_State.Stopped, Manager.CurrentState);
        Input.Enqueue(new KeyEvent(Key.Space, true));
        Frames.One();
        Input.Enqueue(new KeyEvent(Key.Space, false));
        Frames.RunFor(0.3);
        Assert.All(Manager.InUseReels, r => Assert.True(r.Rolling));

        var stoppedAt = new double?[3];
        // Ends at Reward or after 5 simulated seconds, so a reel that never stops fails the
        // assertion below instead of hanging the run.
        for (var t = 0.0; t < 5 && Manager.CurrentState != SM_State.Reward; t += Step)
        {
            Frames.One();
            // Keeps the first frame time at which each reel is still. A reel that never stops
            // stays null, and a comparison with null is false, so the order check fails too.
            for (var i = 0; i < 3; i++) if (stoppedAt[i] == null && !Manager.InUseReels[i].Moving) stoppedAt[i] = t;
        }
        Assert.True(SM_State.Reward == Manager.CurrentState, string.Join(";", Manager.InUseReels.Select(r => r.ComboIndexTarget + "/" + r.currentSpriteIndex + "/" + r.Moving + "/" + r.ContentHeight)));
        Assert.True(stoppedAt[0] < stoppedAt[1] && stoppedAt[1] < stoppedAt[2], string.Join(",", stoppedAt));
        var result = scene.LastResult!;
        for (var i = 0; i < 3; i++)
        {
            var reel = Manager.InUseReels[i];
            Assert.Equal(result.ComboData.ReelIndexes[i], reel.currentSpriteIndex);
            Assert.Same(result.IconSprites[i], reel.ImageSlots[reel.ImageTargetIndex].Sprite);
            Assert.Equal(0, reel.ContentHeight, 0.01f);
        }
    }

    [Fact]
    public void Requests_that_do_not_fit_the_state_are_ignored()
    {
        var manager = Manager;
        manager.AutoSkipRewardPhase = false;
        manager.IndividualReelDelays = [new SM_ReelAnimConfig(), new SM_ReelAnimConfig(), new SM_ReelAnimConfig()];
        // Equal bounds make the delay exactly 0.5 s, long enough to observe InitiatingRoll before
        // any frame runs.
        manager.InitialGlobalDelay = new RangedFloat(0.5f, 0.5f);
        var results = new List<SlotResultsData>();
        manager.RollAndWaitStop(null);
        Assert.Equal(SM_State.InitiatingRoll, manager.CurrentState);
        manager.Stop(results.Add);
        Assert.Equal(SM_State.InitiatingRoll, manager.CurrentState);

        // Serves the second roll: with no delay it reaches Rolling and calls back inside the call
        // itself, as the last assertions expect without running a frame.
        manager.InitialGlobalDelay = new RangedFloat(0, 0);
        Frames.RunFor(1);
        var started = false;
        Assert.Equal(SM_State.Rolling, manager.CurrentState);
        manager.Stop(results.Add);
        manager.Stop(results.Add);
        Frames.RunFor(3);
        // Three Stop calls give one result: the one during InitiatingRoll and the repeated one are
        // both dropped.
        Assert.Single(results);
        Assert.Equal(SM_State.Reward, manager.CurrentState);
        // With AutoSkipRewardPhase off, the machine stays in Reward and refuses a roll until
        // NotifyRewardPhaseEnded is called.
        manager.RollAndWaitStop(() => started = true);
        Assert.False(started);
        manager.NotifyRewardPhaseEnded();
        manager.RollAndWaitStop(() => started = true);
        Assert.True(started);
        Assert.Equal(SM_State.Rolling, manager.CurrentState);
    }
}
