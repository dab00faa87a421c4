using System.Collections;

namespace Quelt.Bingo.Market;

/// <summary>A tab's lid behind the panel, rising in after its own delay.</summary>
public sealed class Market_BackLidSlate : Component
{
    public required MarketSlateAnimator myAnimator;

    public void Initialize(float animDelay)
    {
        myAnimator.SetBool("active", false);
        StartRoutine(RiseAfter(animDelay));
    }

    IEnumerator RiseAfter(float delay)
    {
        if (delay > 0) yield return Wait.RealSeconds(delay);
        myAnimator.SetBool("active", true);
    }

    public void Deactivate() => myAnimator.SetBool("active", false);
}
