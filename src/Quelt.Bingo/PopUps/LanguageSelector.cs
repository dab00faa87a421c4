using Quelt.Bingo.Localization;

namespace Quelt.Bingo.PopUps;

/// <summary>Steps through a list of languages with two arrows, wrapping at both ends.</summary>
public sealed class LanguageSelector : Component
{
    public List<Language> selector_data = [];
    public int currentIndex;
    public required TextSlot myText;

    public event Action<Language>? OnLanguageChanged;

    /// <summary>Whether an arrow press counts now; while the panel opens it does not.</summary>
    public Func<bool> AcceptsPress { get; set; } = () => true;

    public Language? Current => currentIndex >= 0 && currentIndex < selector_data.Count ? selector_data[currentIndex] : null;

    public void Initialize(List<Language> data, Language initialLang)
    {
        selector_data = data;
        currentIndex = Math.Max(0, data.LastIndexOf(initialLang));
    }

    public void Initialize(List<Language> data, int initialIndex)
    {
        selector_data = data;
        currentIndex = initialIndex;
    }

    public void NextLanguage() => Step(+1);

    public void PrevLanguage() => Step(-1);

    void Step(int by)
    {
        if (selector_data.Count == 0 || !AcceptsPress()) return;
        currentIndex = ((currentIndex + by) % selector_data.Count + selector_data.Count) % selector_data.Count;
        OnLanguageChanged?.Invoke(selector_data[currentIndex]);
    }
}
