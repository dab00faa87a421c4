namespace Quelt.Engine.Ui.Layout;

/// <summary>Reads an element's layout sizes from all its components, as groups and fitters see them.</summary>
public static class LayoutSizing
{
    /// <summary>
    /// The element's sizes along an axis: for each of min, preferred and flexible, the highest-priority component
    /// that sets it (not negative) answers. Preferred is at least min. An element with no sources wants nothing.
    /// </summary>
    public static LayoutSizes Of(Element e, int axis, float crossSize)
    {
        float min = -1, pref = -1, flex = -1;
        int pMin = int.MinValue, pPref = int.MinValue, pFlex = int.MinValue;
        foreach (var c in e.Components)
        {
            if (c is not ILayoutSource source || !c.Enabled) continue;
            var s = source.Measure(axis, crossSize);
            var p = source.LayoutPriority;
            if (s.Min >= 0 && p >= pMin) { min = p > pMin ? s.Min : MathF.Max(min, s.Min); pMin = p; }
            if (s.Preferred >= 0 && p >= pPref) { pref = p > pPref ? s.Preferred : MathF.Max(pref, s.Preferred); pPref = p; }
            if (s.Flexible >= 0 && p >= pFlex) { flex = p > pFlex ? s.Flexible : MathF.Max(flex, s.Flexible); pFlex = p; }
        }
        min = MathF.Max(0, min);
        return new LayoutSizes(min, MathF.Max(min, pref), MathF.Max(0, flex));
    }

    public static bool Ignored(Element e) => !e.ActiveSelf || e.IsDestroyed || e.Get<LayoutElement>() is { IgnoreLayout: true, Enabled: true };
}
