namespace Quelt.Engine.Ui;

/// <summary>
/// Keeps labels that stand side by side, such as the captions of a row of buttons, at one size: the smallest that
/// best fit finds for any of them, so that a long word in one language shrinks its neighbours' captions to its own
/// size instead of leaving them larger. It follows the texts as they change (a language change among them). Labels
/// without best fit, hidden or empty take no part.
/// </summary>
public sealed class SharedTextSize : Component
{
    public List<Label> Labels { get; } = [];

    protected internal override void LateUpdate()
    {
        // Labels just shown have no rectangle yet: lay them out now, so that their first drawn frame is shared too.
        if (Labels.Exists(l => Takes(l) && l.Element!.LocalRect.Width <= 0)) LayoutPass.Run();
        var size = float.PositiveInfinity;
        foreach (var label in Labels)
            if (Takes(label) && label.Element!.LocalRect is { Width: > 0, Height: > 0 }) size = MathF.Min(size, label.FreeFitSize);
        if (float.IsPositiveInfinity(size)) return;
        foreach (var label in Labels)
            if (label.BestFit) label.SizeCap = size >= label.TopSize ? 0 : size;
    }

    static bool Takes(Label label) => label.BestFit && label.Text.Length > 0 && label.TopSize > 0 && label.Element is { IsLive: true };
}
