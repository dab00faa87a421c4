using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Market;

/// <summary>A tab's clickable lid: the tab's picture on each of its images and the title; lifted while chosen.</summary>
public sealed class Market_TopLidSlate : Component
{
    public Label? LidText;
    public List<Image> LidImages = [];
    public MarketSlateAnimator? myAnimator;
    public Action<MarketTypeEnum>? clickedCallback;
    MarketTypeEnum _myType;

    public MarketTypeEnum MyType => _myType;

    public void Initialize(Sprite? mySprite, string myText, MarketTypeEnum myType, Action<MarketTypeEnum> buttonClicked)
    {
        foreach (var image in LidImages) image.Sprite = mySprite;
        if (LidText != null) LidText.Text = myText;
        _myType = myType;
        clickedCallback = buttonClicked;
        myAnimator?.SetBool("active", false);
    }

    public void SetActive(bool active, float delay = 0)
    {
        myAnimator?.SetBool("active", active);
        if (delay <= 0) myAnimator?.Finish();
    }

    public void ButtonClicked() => clickedCallback?.Invoke(_myType);
}
