using Quelt.Bingo.Localization;

namespace Quelt.Bingo.PopUps;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// A fixed text of a layout, given as a localization key: shown translated, and again when the language changes.
/// The kit's texts carry one when their text is a key (<see cref="Style.Kit.Text"/>).
/// </summary>
public sealed class Title(string key) : Component
{
    string key = key;

    /// <summary>The key shown; a new one shows at once.</summary>
    public string Key
    {
        get => key;
        set
        {
            key = value;
            if (Element is { ActiveInHierarchy: true }) Refresh();
        }
    }

    /// <summary>Whether a text is a localization key: letters, digits and underscores between angle brackets.</summary>
    public static bool IsKey(string text) =>
        text.Length > 2 && text[0] == '<' && text[^1] == '>' && text.AsSpan(1, text.Length - 2).IndexOfAnyExcept(KeyCharacters) < 0;

    static readonly System.Buffers.SearchValues<char> KeyCharacters =
        System.Buffers.SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789_");

    protected override void OnEnable()
    {
        Localization.OnLanguageChange += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Localization.OnLanguageChange -= Refresh;

    void Refresh(Language _ = default) => Refresh();

    /// <summary>Shows another key from now on; an empty key shows nothing.</summary>
    public void Show(string key)
    {
        Key = key;
        Refresh();
    }

    // A LocalizationText on the same label (arguments, capitals) owns its text.
    void Refresh()
    {
        if (Element.Get<Label>() is { } label && Element.Get<LocalizationText>() == null) label.Text = Localization.TranslateNoError(Key);
    }
}
