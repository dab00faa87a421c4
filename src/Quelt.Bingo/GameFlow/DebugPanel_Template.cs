using Quelt.Bingo.Bingo.Gameplay;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// A developer's panel: its object hides itself before the first frame (surviving scene loads when asked), and a
/// button toggles its main panel.
/// </summary>
public abstract class DebugPanel_Template : Component
{
    public bool dontDestroyOnLoad;
    public required Element MainPanel;

    protected override void Start()
    {
        if (dontDestroyOnLoad && Element.Root.Scene != Scenes.Persistent) Scenes.KeepAcrossLoads(Element.Root);
        Element.SetActive(false);
    }

    public void DebugPanel_Activate() => MainPanel.SetActive(!MainPanel.ActiveSelf);

    public abstract LevelProfile Fake_ModifyLevelProfile(LevelProfile profile);
}
