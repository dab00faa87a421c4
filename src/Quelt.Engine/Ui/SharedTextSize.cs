namespace Quelt.Engine.Ui;

/// <summary>
/// Keeps labels that stand side by side, such as the captions of a row of buttons, at one scale: when best fit
/// has to shrink one of them, the others shrink by the same share of their own largest size, so that a long word
/// in one language does not leave one caption smaller than its neighbours. Labels of one largest size thus show
/// one size. Labels without best fit, hidden or not laid out yet take no part.
/// </summary>
public sealed class SharedTextSize : Component
{
    public List<Label> Labels { get; } = [];

    protected internal override void LateUpdate()
    {
        var share = 1f;
        var any = false;
        foreach (var label in Labels)
        {
            if (!Takes(label)) continue;
            any = true;
            share = MathF.Min(share, label.FreeFitSize / label.TopSize);
        }
        if (!any) return;
        foreach (var label in Labels)
            if (label.BestFit) label.SizeCap = share >= 1 ? 0 : MathF.Floor(label.TopSize * share);
    }

    static bool Takes(Label label) =>
        label.BestFit && label.Text.Length > 0 && label.TopSize > 0 && label.Element is { IsLive: true } e && e.LocalRect.Width > 0 && e.LocalRect.Height > 0;
}
