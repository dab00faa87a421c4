using Quelt.Bingo.Localization;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Market;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// A tab's clickable lid: the tab's picture on each of its images and the title, which follows the language; lifted
/// while chosen.
/// </summary>
public sealed class Market_TopLidSlate : Component
{
    public required Label LidText;
    public List<Image> LidImages = [];
    public required MarketSlateAnimator myAnimator;
    public Action<MarketTypeEnum>? clickedCallback;
    MarketTypeEnum _myType;
    string _textKey = "";

    public MarketTypeEnum MyType => _myType;

    /// <summary>Shows the tab; <paramref name="textKey"/> is the title's localization key.</summary>
    public void Initialize(Sprite? mySprite, string textKey, MarketTypeEnum myType, Action<MarketTypeEnum> buttonClicked)
    {
        foreach (var image in LidImages) image.Sprite = mySprite;
        _textKey = textKey;
        ShowText();
        _myType = myType;
        clickedCallback = buttonClicked;
        myAnimator.SetBool("active", false);
    }

    protected override void OnEnable() => Localization.OnLanguageChange += LanguageChanged;

    protected override void OnDisable() => Localization.OnLanguageChange -= LanguageChanged;

    void LanguageChanged(Language _) => ShowText();

    void ShowText()
    {
        if (_textKey.Length > 0) LidText.Text = Localization.Translate(_textKey);
    }

    public void SetActive(bool active, float delay = 0)
    {
        myAnimator.SetBool("active", active);
        if (delay <= 0) myAnimator.Finish();
    }

    public void ButtonClicked() => clickedCallback?.Invoke(_myType);
}
