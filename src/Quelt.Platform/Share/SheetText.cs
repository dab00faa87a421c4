using Quelt.Engine.Ui;

namespace Quelt.Platform.Share;

/// <summary>
/// Keeps its label showing <see cref="Words"/>, written again whenever the language changes while it is enabled
/// (<see cref="SheetWords"/>), so an open sheet follows a change of language.
/// </summary>
public sealed class SheetText(Func<string> words) : Component
{
    public Func<string> Words { get; set; } = words;

    protected override void OnEnable()
    {
        SheetWords.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisable() => SheetWords.Changed -= Refresh;

    public void Refresh()
    {
        if (Element.Get<Label>() is { } label) label.Text = Words();
    }
}
