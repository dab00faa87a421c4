/*
 * Fades the arrow's white power from 0 to 1 over 0.2 seconds once the animation asks for it, and
 * passes the animation's launch moment on to whoever has subscribed.
 */
using System.Collections;
using Quelt.Bingo.Bingo.Gameplay.Events;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

public sealed class Booster_Animation_InstantBingo_Helper : BoosterAnimationHelper
{
    public event Action? launchParticlesCallback;

    public void ANIMATOR_GO_WHIT() => StartRoutine(GoWhite());

    public void ANIMATOR_LAUNCH_PARTICLES() => launchParticlesCallback?.Invoke();

    IEnumerator GoWhite()
    {
        SetWhite(0);
        yield return null;
        SetWhite(0);
        for (var t = 0f; t < 0.2f; t += Time.DeltaTime)
        {
            myArrow.SetFloat(Image.WhitePower, Math.Clamp(t / 0.2f, 0, 1));
            yield return null;
        }
        // The loop stops once t reaches 0.2, usually without having drawn exactly 1, so the end
        // value is set here.
        myArrow.SetFloat(Image.WhitePower, 1);
    }
}
