namespace Quelt.Bingo.PopUps;

/// <summary>
/// Where a pop-up writes one of its texts: it holds the text and shows it on the element's label, which it
/// switches on and off with itself.
/// </summary>
public sealed class TextSlot : Component
{
    string text = "";

    public string Text
    {
        get => text;
        set
        {
            text = value;
            if (Element?.Get<Label>() is { } label) label.Text = value;
            Changed?.Invoke(value);
        }
    }

    protected override void Awake()
    {
        if (Element.Get<Label>() is { } label) label.Text = text;
    }

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    void Show(bool on)
    {
        if (Element?.Get<Label>() is { } label) label.Enabled = on;
    }

    /// <summary>The text view of the element listens here.</summary>
    public event Action<string>? Changed;
}
