/*
 * Loads a scene with a DebugPanel, toggles its main panel by hand, then loads a second scene to
 * see whether the panel outlives the first, once for each value of dontDestroyOnLoad.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.Tests.GameFlow;

[Collection("engine")]
public sealed class DebugPanelTests : IDisposable
{
    public DebugPanelTests() => GameState.ResetForTests();

    public void Dispose() => GameState.ResetForTests();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_panel_hides_itself_and_survives_a_load_only_when_asked(bool keep)
    {
        var main = new Element("Main");
        var panel = new DebugPanel { dontDestroyOnLoad = keep, MainPanel = main };
        var root = new Element("Debug") { Components = { panel }, Children = { main } };
        Scenes.Register("A", s => s.Add(root));
        Scenes.Register("B", _ => { });
        Scenes.Load("A");
        Frames.One();
        Frames.One();
        Assert.False(root.ActiveSelf);
        // No button of the game toggles the hidden panel: the toggle itself is the subject.
        panel.DebugPanel_Activate();
        // Hiding the root left main's own flag true, so the first toggle turns it off and the
        // second turns it on.
        Assert.False(main.ActiveSelf);
        panel.DebugPanel_Activate();
        Assert.True(main.ActiveSelf);

        Scenes.Load("B");
        Frames.One();
        Frames.One();
        Assert.Equal(keep, panel.IsAlive());
    }
}
