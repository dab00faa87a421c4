using Quelt.Engine.Rendering;
using System.Collections;

namespace Quelt.Bingo.Market;

/// <summary>A tab's lid behind the panel: its picture and title, rising in after its own delay.</summary>
public sealed class Market_BackLidSlate : Component
{
    public Label? LidText;
    public Image? LidImage;
    public MarketSlateAnimator? myAnimator;

    public void Initialize(Sprite? mySprite, string myText, float animDelay)
    {
        if (LidImage != null) LidImage.Sprite = mySprite;
        if (LidText != null) LidText.Text = myText;
        myAnimator?.SetBool("active", false);
        StartRoutine(RiseAfter(animDelay));
    }

    IEnumerator RiseAfter(float delay)
    {
        if (delay > 0) yield return Wait.RealSeconds(delay);
        myAnimator?.SetBool("active", true);
    }

    public void Deactivate() => myAnimator?.SetBool("active", false);
}
