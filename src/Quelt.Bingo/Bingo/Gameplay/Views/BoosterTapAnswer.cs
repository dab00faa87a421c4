using System.Collections;
using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Answers a fired booster at once, where the player pressed: a gold ring bursts out of its button and the
/// booster's picture rises from it and fades, while the button itself goes and the booster's own flights follow on
/// their own timings; a tap on the booster button while it offers nothing shakes it. It lives on the booster area,
/// which stays shown when the button hides.
/// </summary>
public sealed class BoosterTapAnswer : Component
{
    public const float Seconds = 0.5f;

    public required BoosterUIButton Normal, HiTier;

    /// <summary>Where each button's middle is in the area, and how wide its ball is.</summary>
    public (Vector2 Centre, float Size) NormalPlace, HiTierPlace;

    /// <summary>The ring and the rising picture, laid over the booster area; hidden between answers.</summary>
    public required Element Ring, Picture;

    Routine? playing;

    protected override void OnEnable()
    {
        GEvent_BoosterActivated.RegisterListener(OnActivated);
        Normal.OnButtonClick += Tapped;
    }

    protected override void OnDisable()
    {
        GEvent_BoosterActivated.UnregisterListener(OnActivated);
        Normal.OnButtonClick -= Tapped;
        Ring.SetActive(false);
        Picture.SetActive(false);
    }

    void OnActivated(GEvent_BoosterActivated e)
    {
        // The button that showed the fired record; the normal one when neither did.
        var hiTier = HiTier.selectedBooster is { } h && ReferenceEquals(h, e.Booster) && !(Normal.selectedBooster is { } n && ReferenceEquals(n, e.Booster));
        var (button, place) = hiTier ? (HiTier, HiTierPlace) : (Normal, NormalPlace);
        Ring.Position = Picture.Position = place.Centre;
        Ring.Size = new Vector2(place.Size);
        if (Picture.Get<Image>() is { } image) image.Sprite = button.ButtonIconImage.Sprite;
        playing?.Stop();
        playing = StartRoutine(Play(place.Centre));
    }

    // A full bar offers nothing while the video booster is on offer: a tap then shakes the button, so that it
    // answers all the same.
    void Tapped(BoosterData? record)
    {
        if (record != null) return;
        shaking?.Stop();
        // The button's press lives on its ball, which the shake turns.
        shaking = StartRoutine(Shake(Normal.Button.Element));
    }

    Routine? shaking;

    static IEnumerator Shake(Element button)
    {
        const float seconds = 0.35f;
        for (var t = 0f; t < seconds; t += Time.UnscaledDeltaTime)
        {
            var k = t / seconds;
            button.Rotation = MathF.Sin(k * MathF.PI * 4) * 8 * (1 - k);
            yield return null;
        }
        button.Rotation = 0;
    }

    IEnumerator Play(Vector2 centre)
    {
        var ring = Ring;
        var picture = Picture;
        var ringGroup = ring.Get<CanvasGroup>() ?? ring.Add(new CanvasGroup());
        var pictureGroup = picture.Get<CanvasGroup>() ?? picture.Add(new CanvasGroup());
        ring.SetActive(true);
        picture.SetActive(picture.Get<Image>()?.Sprite != null);
        for (var t = 0f; t < Seconds; t += Time.UnscaledDeltaTime)
        {
            var k = t / Seconds;
            ring.Scale = new Vector2(1 + 0.7f * Ease.OutCubic(k));
            ringGroup.Alpha = 1 - k;
            picture.Position = centre + new Vector2(0, -140 * Ease.OutCubic(k));
            picture.Scale = new Vector2(1 + 0.5f * Ease.OutBack(Math.Min(1, k * 2)));
            pictureGroup.Alpha = k < 0.6f ? 1 : 1 - (k - 0.6f) / 0.4f;
            yield return null;
        }
        ring.SetActive(false);
        picture.SetActive(false);
    }
}
