/*
 * Boots the full game through FlowRig and follows one run from the splash to the lobby. On the way
 * it checks the double Escape that quits, the toast between the presses, the input blocker and the
 * lobby's fade. FlowRig restores the shared paths and state on disposal.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.GameFlow;

/// <summary>Components that the running game's own scenes build, found there and seen to act.</summary>
[Collection("engine")]
public sealed class SceneComponentsTests : IDisposable
{
    readonly FlowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Escape_twice_on_the_splash_quits_after_a_toast_and_the_input_blocker_lives_in_every_scene()
    {
        var quits = 0;
        var quit = BackToExitManager.Quit;
        // Counts instead of quitting, so the same run can go on to the lobby after the second
        // Escape. The hook is static, hence the restore in finally.
        BackToExitManager.Quit = () => quits++;
        try
        {
            rig.Boot();
            // Both the flow and the exit manager must exist before Escape is pressed, or nothing
            // would answer the key.
            rig.RunUntil(() => global::Quelt.Bingo.GameFlow.GameFlow.Existing != null && Scenes.FindAll<BackToExitManager>().Any(), 30);
            Assert.Equal("Splash", Scenes.Active?.Name);
            rig.Run(0.1);
            rig.Key(Key.Escape);
            rig.Run(0.1);
            Assert.Equal(0, quits);
            var toast = FlowRig.Find("Toast");
            Assert.Equal("Press Escape again to quit", toast?.Get<Quelt.Bingo.PopUps.TextSlot>()?.Text);
            Assert.Equal("SplashCanvas", toast!.Parent?.Name);
            rig.Key(Key.Escape);
            rig.Run(0.1);
            Assert.Equal(1, quits);
        }
        finally { BackToExitManager.Quit = quit; }

        rig.RunUntil(() => Scenes.Active?.Name == "Rooms", 60);
        var blocker = PlayerBlockerManager.i;
        Assert.NotNull(blocker);
        Assert.Equal(QueltController.SelfName, blocker.EventSystemInScene?.Name);
        PlayerBlockerManager.DisablePlayer();
        Assert.False(PointerSystem.Enabled);
        PlayerBlockerManager.RestorePlayer();
        Assert.True(PointerSystem.Enabled);

        // The lobby's fade draws its copy of the picture on the marked foreground.
        var fade = Scenes.FindAll<FakeFadeCanvas_Rooms>().Single();
        Assert.NotNull(fade.FakeBackground.Element.Get<FakeFGCanvas>());
    }
}
