using System.Collections;
using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// One number of the call board: cream on a flat dark chip until called, then outlined in ink on a raised, glossy chip
/// of its column's colour inside a white ring, so that called and uncalled differ in shape as well as in colour.
/// </summary>
public sealed class CallHistorical_Slate : Component
{
    public required Label text;
    public required Shape image;
    public required Element panel;
    int number;

    /// <summary>An uncalled number's ink and chip: readable on the board's violet, plainly quieter than a called one.</summary>
    public static readonly Color Uncalled = Palette.Cream.WithAlpha(0.8f), UncalledChip = Palette.NightDeep.WithAlpha(0.8f);

    public bool Lit => panel.ActiveSelf;

    public void Initialize(int n, bool? active = null)
    {
        number = n;
        text.Text = GameArt.Decimal(n);
        if (active is { } on) SetActive(on, animate: false);
    }

    public void SetActive(bool on, bool animate = false)
    {
        if (panel.ActiveSelf != on)
        {
            panel.SetActive(on);
            if (on && animate) StartRoutine(Light(panel));
        }
        text.Color = on ? Color.White : Uncalled;
        text.Material = on ? "Kit_Edge_Ink" : null;
        image.Color = on ? Palette.Letter(Palette.LetterOf(number)) : UncalledChip;
    }

    static IEnumerator Light(Element e)
    {
        for (var t = 0f; t < 0.3f; t += Time.DeltaTime)
        {
            e.Scale = new Vector2(1.6f - 0.6f * Ease.OutCubic(t / 0.3f));
            yield return null;
        }
        e.Scale = Vector2.One;
    }
}
