/*
 * Tuning values for one win flight, which WinParticle.Animate copies into a Flight; the curve
 * delegates take the progress t and a random factor f drawn at launch.
 */
namespace Quelt.Bingo.Particles;

public sealed class WinAnimationParameters : AnimationParameters
{
    public AnimateParticleSoundMode soundParticleMode = AnimateParticleSoundMode.All;
    public string soundAlias = "";
    public float force = 300;
    public float forceTime = 0.2f;
    public float forceWait;
    public float moveTime = 0.7f;
    public float waitOnAir = 0.2f;
    public float maxScale = 1;
    public Func<float, float, float> curve_x = (t, f) => Curves.Blend(Curves.EaseInOut(t), Curves.EaseOut(t), f);
    public Func<float, float, float> curve_y = (t, f) => Curves.Blend(Curves.EaseIn(t), Curves.EaseInOut(t), f);
    public float delayWaitTime = 0.6f;
    /// <summary>
    /// Shrinks in a straight line: at t = 1 the result is 0.8 for f = 0 and 0.6 for f = 1.
    /// </summary>
    public Func<float, float, float> curve_scale = (t, f) => 1 - (0.2f + 0.2f * f) * t;
    public Func<float, Color> gradient = _ => Color.White;
    public bool instantInit;
}
