namespace Quelt.Bingo.PopUps;

/// <summary>
/// Where a pop-up writes one of its texts. It holds the text and hands it to the element's text view, when the
/// element carries one that accepts it.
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
            Changed?.Invoke(value);
        }
    }

    /// <summary>The text view of the element listens here.</summary>
    public event Action<string>? Changed;
}
