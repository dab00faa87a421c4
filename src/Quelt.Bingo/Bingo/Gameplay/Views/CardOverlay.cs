using System.Collections;
using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// The card's celebration and its fail: a ribbon that bursts over the card with a bounce, then settles; a card
/// with all its bingos taken keeps a dimmed finished look; a wrong claim leaves a red mark.
/// </summary>
public sealed class CardOverlay : Component
{
    public required Element bingoRibbon;
    public required Element wrongRibbon;
    public required Element finishedVeil;
    public required Element target;

    public bool finished;
    public bool wrong;

    /// <summary>Where the confetti of a bingo bursts from; the card's centre.</summary>
    public required Element confettiLayer;

    const int ConfettiCount = 18;
    readonly List<Element> confetti = [];

    public void Reset()
    {
        finished = wrong = false;
        StopAllRoutines();
        bingoRibbon.SetActive(false);
        wrongRibbon.SetActive(false);
        foreach (var piece in confetti) piece.SetActive(false);
        finishedVeil.SetActive(false);
    }

    /// <summary>A card that was already locked when the view was set up: the finished look at once.</summary>
    public void Stay()
    {
        finished = true;
        finishedVeil.SetActive(true);
        bingoRibbon.SetActive(true);
    }

    public void Bingo(bool locked)
    {
        finished = locked;
        StartRoutine(Burst(bingoRibbon, stay: locked));
        StartRoutine(Confetti());
        StartRoutine(Jump(target));
        if (locked) finishedVeil.SetActive(true);
    }

    public void Wrong()
    {
        wrong = true;
        finished = true;
        finishedVeil.SetActive(true);
        StartRoutine(Burst(wrongRibbon, stay: true));
        StartRoutine(Motion.Squash(target, 0.3f));
    }

    static IEnumerator Burst(Element ribbon, bool stay)
    {
        ribbon.SetActive(true);
        for (var t = 0f; t < 0.35f; t += Time.DeltaTime)
        {
            ribbon.Scale = new Vector2(0.2f + 0.8f * Ease.OutBack(t / 0.35f));
            ribbon.Rotation = -8 * (1 - t / 0.35f);
            yield return null;
        }
        ribbon.Scale = Vector2.One;
        ribbon.Rotation = 0;
        if (stay) yield break;
        yield return Wait.Seconds(1.4f);
        yield return Motion.Fade(ribbon, 0, 0.25f, deactivateAtZero: true);
        ribbon.Get<CanvasGroup>()!.Alpha = 1;
    }

    // Stars and dots in the five column colours fly out from the ribbon, spin, fall a little and fade.
    IEnumerator Confetti()
    {
        var layer = confettiLayer!;
        while (confetti.Count < ConfettiCount)
        {
            var i = confetti.Count;
            var piece = i % 3 == 0
                ? Kit.Star(44)
                : new Element("Dot") { Components = { new Shape { Circle = i % 2 == 0, Radius = 4, Color = Palette.Letter("BINGO"[i % 5]), Shade = 0.1f } }, Size = new Vector2(22, 22) };
            piece.At(new Vector2(0.5f, 0.5f), 0, 0, piece.Size.X, piece.Size.Y);
            piece.Components.Add(new CanvasGroup());
            layer.Children.Add(piece);
            confetti.Add(piece);
        }
        var flights = confetti.Select(_ => (Angle: GameRandom.Range(0, MathF.PI * 2), Speed: GameRandom.Range(260, 520), Spin: GameRandom.Range(-540, 540))).ToList();
        foreach (var piece in confetti) piece.SetActive(true);
        for (var t = 0f; t < 0.9f; t += Time.DeltaTime)
        {
            for (var i = 0; i < confetti.Count; i++)
            {
                var (angle, speed, spin) = flights[i];
                var k = Ease.OutCubic(t / 0.9f);
                confetti[i].Position = new Vector2(MathF.Cos(angle) * speed * k, MathF.Sin(angle) * speed * k + 160 * t * t);
                confetti[i].Rotation = spin * t;
                confetti[i].Get<CanvasGroup>()!.Alpha = 1 - MathF.Max(0, (t - 0.5f) / 0.4f);
            }
            yield return null;
        }
        foreach (var piece in confetti) piece.SetActive(false);
    }

    static IEnumerator Jump(Element card)
    {
        for (var t = 0f; t < 0.4f; t += Time.DeltaTime)
        {
            var s = MathF.Sin(MathF.PI * t / 0.4f);
            card.Scale = new Vector2(1 + 0.04f * s);
            yield return null;
        }
        card.Scale = Vector2.One;
    }
}
