/*
 * Holds the timing, size, curves and sound of a burst-and-fly particle, with the modes that thin
 * out landing sounds. DefaultParticleManager reads the sound fields, and the particle copies the
 * others into its Flight.
 */
namespace Quelt.Bingo.Particles;

public enum AnimateParticleSoundMode
{
    Auto = -2,
    All = -1,
    FirstHalfParticles = 0,
    /// <summary>
    /// From here on the number itself is the count of silent landings between two sounds.
    /// </summary>
    Skip1 = 1,
    Skip2 = 2,
    Skip3 = 3,
    Skip4 = 4,
    Skip5 = 5,
    Skip6 = 6,
}

/// <summary>How a flying particle bursts out, hovers and flies. Curves run over 0..1 of the flight.</summary>
public class DefaultAnimationParameters : AnimationParameters
{
    public AnimateParticleSoundMode soundParticleMode = AnimateParticleSoundMode.All;
    public string soundAlias = "";
    public float force = 300;
    public float forceTime = 0.2f;
    public float forceWait;
    public float moveTime = 0.6f;
    public float waitOnAir = 0.2f;
    public float maxScale = 1;
    public Func<float, float> curve_x = Curves.EaseInOut;
    /// <summary>
    /// Slower than curve_x at first, which bends the path: at progress 0.5, x has covered 0.5 of
    /// its way and y 0.25.
    /// </summary>
    public Func<float, float> curve_y = Curves.EaseIn;
    public Func<float, float> curve_scale = t => 1 - 0.3f * t;
    public Func<float, Color> gradient = _ => Color.White;
    public bool instantInit;
    public bool autoRotate;
}
