/*
 * Each play discards the pieces of the previous one, then creates new ones around a circle and
 * gives each its own routine, which moves, shrinks and fades it.
 */
using System.Collections;
using System.Numerics;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>A burst of currency pictures from the centre of its element, fading as they spread.</summary>
public sealed class BoosterBurst : Component
{
    public string SpriteKey = "Currency_Coins";
    public int Count = 14;
    public float Reach = 420;

    public void Play()
    {
        Element.SetActive(true);
        // Stopped before the pieces are destroyed, so no earlier Spread goes on moving them.
        StopAllRoutines();
        foreach (var c in Element.Children.ToArray()) c.Destroy();
        for (var k = 0; k < Count; k++)
        {
            var piece = new Element("Piece") { Components = { new Image(BoosterArt.Get(SpriteKey)) { RaycastTarget = false } } };
            piece.At(new Vector2(0.5f, 0.5f), 0, 0, 90, 90);
            Element.Children.Add(piece);
            // Fourteen pieces stand about 0.45 radians apart, so a jitter of up to 0.2 either way
            // cannot swap neighbours.
            var angle = k * MathF.Tau / Count + GameRandom.Range(-0.2f, 0.2f);
            StartRoutine(Spread(piece, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Reach * GameRandom.Range(0.6f, 1f)));
        }
    }

    static IEnumerator Spread(Element piece, Vector2 to)
    {
        var image = piece.Get<Image>()!;
        for (var t = 0f; t < 0.9f; t += Time.DeltaTime)
        {
            var k = Style.Ease.OutCubic(t / 0.9f);
            piece.Position = to * k;
            piece.Scale = new Vector2(1.2f - 0.5f * k);
            // Squaring k keeps the piece visible for longer: halfway out its alpha is still 0.75.
            image.Color = Color.White.WithAlpha(1 - k * k);
            yield return null;
        }
        // Only hidden here; the next Play destroys it.
        piece.SetActive(false);
    }
}
