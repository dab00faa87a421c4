namespace Quelt.Bingo.PopUps;

/// <summary>Steps through a list of languages with two arrows, wrapping at both ends.</summary>
public sealed class LanguageSelector : Component
{
    public List<string> selector_data = [];
    public int currentIndex;
    public TextSlot? myText;

    public event Action<string>? OnLanguageChanged;

    /// <summary>Whether an arrow press counts now; while the panel opens it does not.</summary>
    public Func<bool> AcceptsPress { get; set; } = () => true;

    public string? Current => currentIndex >= 0 && currentIndex < selector_data.Count ? selector_data[currentIndex] : null;

    public void Initialize(List<string> data, string initialLang)
    {
        selector_data = data;
        currentIndex = Math.Max(0, data.LastIndexOf(initialLang));
        Show();
    }

    public void Initialize(List<string> data, int initialIndex)
    {
        selector_data = data;
        currentIndex = initialIndex;
        Show();
    }

    public void NextLanguage() => Step(+1);

    public void PrevLanguage() => Step(-1);

    void Step(int by)
    {
        if (selector_data.Count == 0 || !AcceptsPress()) return;
        currentIndex = ((currentIndex + by) % selector_data.Count + selector_data.Count) % selector_data.Count;
        Show();
        OnLanguageChanged?.Invoke(selector_data[currentIndex]);
    }

    void Show()
    {
        if (myText != null && Current != null) myText.Text = "<LANG_" + Current.ToUpperInvariant() + ">";
    }
}
