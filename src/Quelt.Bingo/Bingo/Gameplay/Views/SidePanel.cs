namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>Panels that share one area of the screen, one shown at a time, switched with arrows.</summary>
public sealed class SidePanel : GC_Satellite
{
    public List<Element> SidePanels = [];

    /// <summary>Raised with the panel now shown, so a title can follow.</summary>
    public event Action<int>? Shown;

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        Show(0);
    }

    public void NextPanel() => Step(+1);

    public void PreviousPanel() => Step(-1);

    void Step(int direction)
    {
        if (SidePanels.Count == 0) return;
        var shown = SidePanels.FindIndex(p => p.ActiveSelf);
        var next = shown < 0 ? 0 : (shown + direction + SidePanels.Count) % SidePanels.Count;
        Show(next);
    }

    void Show(int index)
    {
        for (var i = 0; i < SidePanels.Count; i++) SidePanels[i].SetActive(i == index);
        if (SidePanels.Count > 0) Shown?.Invoke(index);
    }
}
