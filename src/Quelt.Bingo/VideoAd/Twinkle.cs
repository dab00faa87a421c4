using System.Numerics;

namespace Quelt.Bingo.VideoAd;

/// <summary>
/// Makes a small picture twinkle: it swells and shrinks, turning a little, once every <see cref="Period"/> seconds,
/// starting <see cref="Delay"/> seconds late so that neighbours do not beat together. Hooks: <see cref="Update"/>.
/// </summary>
public sealed class Twinkle : Component
{
    public float Period = 1.2f, Delay;
    float clock;

    protected override void OnEnable() => clock = -Delay;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        var phase = clock <= 0 ? 0 : clock % Period / Period;
        var swell = MathF.Sin(phase * MathF.PI);
        Element!.Scale = new Vector2(0.6f + 0.5f * swell);
        Element.Rotation = 25 * swell;
    }
}
