/*
 * Cross-fades the lobby between two stacked graphics by changing only the alpha of the themed one.
 * Each public fade sets both alphas, switches both elements on and hands Fade a setter and a
 * finishing step, which turns off the graphic no longer needed before calling back.
 */
using Quelt.Bingo.Themes;

namespace Quelt.Bingo.Rooms;

/// <summary>The lobby's plain background and the themed one over it, with fades between them for the lobby's controls.</summary>
public sealed class RoomsThemedBackgroundManager : Room_Satellite
{
    public float timeToFade = 0.5f;
    public required Graphic Background;
    public required Graphic ThemedBackground;

    public float back_alpha { get => Background.Color.A; set => Background.Color = Background.Color.WithAlpha(value); }

    public float themed_alpha { get => ThemedBackground.Color.A; set => ThemedBackground.Color = ThemedBackground.Color.WithAlpha(value); }

    public void FadeInto(Action? callback)
    {
        _ = ThemeManager.GetTheme();
        back_alpha = 1;
        themed_alpha = 0;
        Show(true, true);
        StartRoutine(Fade(t => themed_alpha = t, () => { Background.Element.SetActive(false); callback?.Invoke(); }));
    }

    public void FadeOutto(Action? callback)
    {
        back_alpha = 1;
        themed_alpha = 1;
        Show(true, true);
        StartRoutine(Fade(t => themed_alpha = 1 - t, () => { ThemedBackground.Element.SetActive(false); callback?.Invoke(); }));
    }

    void Show(bool plain, bool themed)
    {
        Background.Element.SetActive(plain);
        ThemedBackground.Element.SetActive(themed);
    }

    /// <summary>
    /// Each frame passes on the elapsed share of timeToFade: 0.2 s of 0.5 s gives 0.4. Clamping
    /// makes the last value exactly 1 when a frame overshoots, so done finds the fade complete.
    /// </summary>
    System.Collections.IEnumerator Fade(Action<float> apply, Action done)
    {
        var counter = 0f;
        while (counter < timeToFade)
        {
            yield return null;
            counter += Time.DeltaTime;
            apply(Math.Clamp(counter / timeToFade, 0, 1));
        }
        done();
    }
}
