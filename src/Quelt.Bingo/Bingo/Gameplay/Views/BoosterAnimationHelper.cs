/*
 * Drives the white overlay of a booster animation: the clip's key frames call the public methods,
 * one fading the white in a routine, the other telling subscribers that the animation has ended.
 */
using System.Collections;
using Quelt.Bingo.Bingo.Gameplay.Events;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>The white wash both companions fade on their picture.</summary>
public abstract class BoosterAnimationHelper : Component
{
    public required Image myArrow;
    public event Action? animationFinished;

    public void ANIMATOR_ERASE_WHITE_POWER() => StartRoutine(EraseWhite());

    public void ANIMATOR_FINISHED() => animationFinished?.Invoke();

    protected void SetWhite(float power)
    {
        myArrow.SetFloat(Image.WhitePower, power);
        myArrow.SetFloat(Image.ShineLocation, 1);
        myArrow.SetFloat(Image.ShineWidth, 1);
    }

    /// <summary>
    /// Holds full white for a frame and 0.2 s, then drops it linearly over 0.2 s: 0.05 s into the
    /// drop the power is 0.75.
    /// </summary>
    IEnumerator EraseWhite()
    {
        SetWhite(1);
        yield return null;
        SetWhite(1);
        yield return Wait.Seconds(0.2f);
        SetWhite(1);
        for (var t = 0f; t < 0.2f; t += Time.DeltaTime)
        {
            myArrow.SetFloat(Image.WhitePower, Math.Clamp(1 - t / 0.2f, 0, 1));
            yield return null;
        }
        // The loop's last step still leaves some white, which this clears.
        myArrow.SetFloat(Image.WhitePower, 0);
    }
}
