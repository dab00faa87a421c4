using Quelt.Engine.Ui.Scroll;
using System.Numerics;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Shrinks the feed's entries as they near the top or bottom of its window, by their height in the window's band,
/// with a second set of curves and insets when the screen holds three or four cards.
/// </summary>
public sealed class EventHistorical_ChildScalerVertical : Component
{
    public required ScrollView m_ScrollRect;
    public required Element viewPort;
    public required Element gameObject1, gameObject2;
    public Func<float, float> ScaleXCurve = _ => 1, ScaleYCurve = _ => 1, ScaleXCurve2 = _ => 1, ScaleYCurve2 = _ => 1;
    public float BottomYOffset, TopYOffset, BottomYOffset2, TopYOffset2;
    public (Vector2 Top, Vector2 Bottom) viewPortBox;
    public bool use2;

    bool boxed;

    protected override void OnEnable()
    {
        use2 = (GC_Satellite.ls?.Cardboards.Count ?? 0) > 2;
        boxed = false;
        m_ScrollRect.ValueChanged += OnScrolled;
        StartRoutine(BoxAtEndOfFrame());
    }

    protected override void OnDisable()
    {
        m_ScrollRect.ValueChanged -= OnScrolled;
    }

    System.Collections.IEnumerator BoxAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        // Laid out first: a host that lays out only as it draws may not have placed the window yet, and a band
        // measured on an unplaced window shrinks every entry as if it stood outside it.
        UpdateBox(true);
    }

    void OnScrolled(Vector2 _) => ForceUpdate();

    protected override void LateUpdate() => ForceUpdate();

    /// <summary>Measures the window's band again, first laying the canvas out when asked.</summary>
    public void UpdateBox(bool forceUpdateCanvases)
    {
        if (forceUpdateCanvases) LayoutPass.Run(force: true);
        var bounds = viewPort.WorldBounds;
        // Heights grow upward here, as the curves expect: the top edge is the smaller screen y.
        viewPortBox = (new Vector2(0, -(bounds.Y + (use2 ? TopYOffset2 : TopYOffset))), new Vector2(0, -(bounds.Y + bounds.Height - (use2 ? BottomYOffset2 : BottomYOffset))));
        boxed = true;
    }

    public void ForceUpdate()
    {
        if (!boxed) return;
        Rescale(gameObject1);
        Rescale(gameObject2);
    }

    void Rescale(Element? parent)
    {
        if (parent == null) return;
        var top = viewPortBox.Top.Y;
        var bottom = viewPortBox.Bottom.Y;
        foreach (var child in parent.Children)
        {
            if (!child.ActiveSelf || child.Get<EventHistorical_Slate>() is not { } slate) continue;
            var b = child.WorldBounds;
            var height = -(b.Y + b.Height / 2);
            var p = top - bottom == 0 ? 0 : (height - bottom) / (top - bottom);
            if (p is < 0 or > 1) p = 0;
            slate.Rescale(new Vector2(use2 ? ScaleXCurve2(p) : ScaleXCurve(p), use2 ? ScaleYCurve2(p) : ScaleYCurve(p)));
        }
    }
}
