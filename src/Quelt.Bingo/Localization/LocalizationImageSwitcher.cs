/*
 * Keeps an Image's sprite in step with the selected language: enabling subscribes Translate to the
 * language-change event and applies the current language at once, or queues that until the text
 * table is in place.
 */
using Quelt.Engine.Rendering;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Localization;

/// <summary>An image whose picture depends on the language: the language's, else Unknown's, English's, the first.</summary>
public sealed class LocalizationImageSwitcher : Component
{
    public Dictionary<Language, Sprite>? Images;
    Image? image;

    protected override void OnEnable()
    {
        image ??= Element.Get<Image>();
        Localization.OnLanguageChange += Translate;
        // Unknown makes Translate read SelectedLanguage when it runs, so a queued call shows the
        // language selected by then, not the one at enable time.
        if (Localization.Initilized) Translate(Language.Unknown);
        else Localization.AfterInitialize.Add(() => Translate(Language.Unknown));
    }

    protected override void OnDisable() => Localization.OnLanguageChange -= Translate;

    public void Translate(string key, Language language) => Translate(language);

    public void Translate(Language language)
    {
        if (language == Language.Unknown) language = Localization.SelectedLanguage;
        if (Images == null)
        {
            UiLog.Warning("LocalizationImageSwitcher: I dont have a Dictionary of Sprites!");
            return;
        }
        var sprite = GetSpriteFromDictionary(language);
        if (sprite == null)
        {
            UiLog.Warning("LocalizationImageSwitcher: No Image found on the dicctionary!");
            return;
        }
        if (image != null) image.Sprite = sprite;
    }

    public Sprite? GetSpriteFromDictionary(Language language)
    {
        if (Images == null) return null;
        // With sprites for Unknown and Spanish, French misses and takes Unknown's; with Spanish
        // alone all three look-ups miss and the first entry is used.
        foreach (var l in new[] { language, Language.Unknown, Language.English })
            if (Images.TryGetValue(l, out var s)) return s;
        return Images.Count > 0 ? Images.First().Value : null;
    }
}
