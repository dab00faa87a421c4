/*
 * Gathers the flying particle effects: settings, targets, curves, the shared flight, and the
 * particles and managers for coins, boosters and win rewards. A request enters through a manager,
 * which starts pooled particles; each copies its settings into a Flight, runs it through Fly and
 * calls back on landing. The coin and win managers open a flight that counts these landings to run
 * the request's first and last callbacks. The particle count must therefore be settled before
 * BeginFlight, and the last callback needs a report from each started particle.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.Sound;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Particles;

/// <summary>
/// Skip1 to Skip6 are cast straight to the number of silent landings between two sounds, so their
/// values carry meaning.
/// </summary>
public enum AnimateParticleSoundMode
{
    Auto = -2,
    All = -1,
    FirstHalfParticles = 0,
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
    /// <summary>
    /// A pause between hover and flight, waited with Wait.RealSeconds; 0 adds none.
    /// </summary>
    public float forceWait;
    public float moveTime = 0.6f;
    public float waitOnAir = 0.2f;
    public float maxScale = 1;
    public Func<float, float> curve_x = Curves.EaseInOut;
    /// <summary>
    /// Starts slower than curve_x, so the path is an arc: at progress 0.5, x is at 0.5 and y at
    /// 0.25.
    /// </summary>
    public Func<float, float> curve_y = Curves.EaseIn;
    /// <summary>
    /// Shrinks the particle towards 0.7 of maxScale on its way.
    /// </summary>
    public Func<float, float> curve_scale = t => 1 - 0.3f * t;
    public Func<float, Color> gradient = _ => Color.White;
    /// <summary>
    /// Keeps size and colour (the gradient at 0.5) fixed during the flight; just the alpha fades
    /// in.
    /// </summary>
    public bool instantInit;
    public bool autoRotate;
}

public sealed class BoosterAnimationParameters : DefaultAnimationParameters
{
    public bool rotate;
    /// <summary>
    /// The result is in turns, so the default makes one full turn.
    /// </summary>
    public Func<float, float> rotation_z = t => t;
}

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
    /// <summary>
    /// The second argument is the particle's own random weight. Both blended curves end at 1, so
    /// the weight bends the path without moving its end: at progress 0.5 and weight 0.5, the values
    /// 0.5 and 0.75 give 0.625.
    /// </summary>
    public Func<float, float, float> curve_x = (t, f) => Curves.Blend(Curves.EaseInOut(t), Curves.EaseOut(t), f);
    public Func<float, float, float> curve_y = (t, f) => Curves.Blend(Curves.EaseIn(t), Curves.EaseInOut(t), f);
    /// <summary>
    /// The span over which one request's starts are spread; 0 or less starts them together.
    /// </summary>
    public float delayWaitTime = 0.6f;
    /// <summary>
    /// Heads for 0.8 of maxScale at weight 0 and for 0.6 at weight 1.
    /// </summary>
    public Func<float, float, float> curve_scale = (t, f) => 1 - (0.2f + 0.2f * f) * t;
    public Func<float, Color> gradient = _ => Color.White;
    public bool instantInit;
}

public sealed class ExtraAnimationParameters : AnimationParameters
{
}

public sealed class ScrollingTextAnimationParameters : AnimationParameters
{
}

public sealed class BoosterTargetParameters(Vector2 start, Vector2 end, int count, Action? last, Action? first) : TargetParameters(start, end, count, last, first)
{
    /// <summary>
    /// Optional: without it a reused particle keeps the picture it already shows.
    /// </summary>
    public object? sprite;
    public int index;
}

public sealed class WinTargetParameters(Vector2 start, Vector2 end, int count, Action? last, Action? first) : TargetParameters(start, end, count, last, first)
{
    public object? sprite;
    /// <summary>
    /// Runs once per particle, after 0.8 of its flight and before that particle's landing is
    /// reported.
    /// </summary>
    public Action? everyParticleCallback;
    /// <summary>
    /// Played as each particle launches, after its delay; empty plays nothing.
    /// </summary>
    public string startSound = "";
}

/// <summary>The extras a card cell can show being collected.</summary>
public enum ExtraParticleType
{
    /// <summary>
    /// The gift values are consecutive because ExtraParticle works out the tier as the value minus
    /// 3.
    /// </summary>
    Gift1 = 4,
    Gift2 = 5,
    Gift3 = 6,
    Booster_Currency = 8,
}

public sealed class ExtraTargetParameters(Vector2 start, Vector2 end, int count, Action? last, Action? first) : TargetParameters(start, end, count, last, first)
{
    public int ExtraType;
    public object? CurrencySprite;
}

public sealed class ScrollingTextTargetParameters(Vector2 start, Vector2 end, int count, Action? last, Action? first) : TargetParameters(start, end, count, last, first)
{
    public string Text = "";
    public float Delay;
    public string TMPPreset = "";
    public Color? Color;
}

/// <summary>Shapes of progress over 0..1, ending at exactly 1.</summary>
public static class Curves
{
    /// <summary>
    /// A late last frame, with a progress of 1.03 for example, counts as 1, so flights end on their
    /// target.
    /// </summary>
    public static float Linear(float t) => Math.Clamp(t, 0, 1);

    public static float EaseIn(float t) => Linear(t) * Linear(t);

    /// <summary>
    /// EaseIn mirrored, fast at first: 0.5 gives 0.75.
    /// </summary>
    public static float EaseOut(float t) => 1 - (1 - Linear(t)) * (1 - Linear(t));

    public static float EaseInOut(float t)
    {
        t = Linear(t);
        // Two parabolas that meet at 0.5 with equal slope, so the speed does not jump in the
        // middle.
        return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
    }

    /// <summary>
    /// The weight is held to 0..1, so 2 gives b; NaN counts as 0 and gives a.
    /// </summary>
    public static float Blend(float a, float b, float f) => a + (b - a) * Math.Clamp(float.IsNaN(f) ? 0 : f, 0, 1);
}

/// <summary>
/// The motion every flying particle shares: appear with a random push, hover while the push dies out, settle,
/// then fly along the curves to the end and land. The body is a plain velocity, damped while hovering.
/// </summary>
public abstract class FlyingParticle<T1, T2> : Particle<T1, T2> where T1 : AnimationParameters where T2 : TargetParameters
{
    public Graphic? myImage;
    public Vector2 velocity;
    public bool bodySimulated;

    /// <summary>
    /// A picture set beforehand is kept. With none at all the flight still runs, without fade or
    /// colour.
    /// </summary>
    protected override void Awake() => myImage ??= Element.Get<Graphic>();

    public void SetScale(float s) => Element.Scale = new Vector2(s, s);

    public void SetImageAlpha(float a)
    {
        if (myImage != null) myImage.Color = myImage.Color.WithAlpha(a);
    }

    public void ActivateBody() => bodySimulated = true;

    public void DeactivateBody()
    {
        bodySimulated = false;
        velocity = Vector2.Zero;
    }

    protected void SetColor(Color c)
    {
        if (myImage != null) myImage.Color = c;
    }

    protected override void Update()
    {
        // Carries the push during burst and hover; in the last phase the body is off and Fly sets
        // the position.
        if (bodySimulated) Element.Position += velocity * Time.DeltaTime;
    }

    /// <summary>
    /// Lets particles with different parameter types share one routine. The numbers are copied at
    /// launch, so changing the settings later does not alter those of a running flight.
    /// </summary>
    protected struct Flight
    {
        public float ForceTime, ForceWait, WaitOnAir, MoveTime, MaxScale, Force;
        public bool InstantInit;
        public Func<float, float> X, Y, Scale;
        public Func<float, Color> Gradient;
        /// <summary>
        /// With InstantInit this is the starting size itself. Otherwise exactly 1 leaves MaxScale
        /// out of the size before the burst, and any other value brings it in.
        /// </summary>
        public float StartScale;
        public bool AutoRotate;
        public Action<float>? EachPass;
    }

    protected IEnumerator Fly(Flight f, TargetParameters targets, float delay, Action? beforeLaunch, Action callback)
    {
        LayoutPass.Run();
        Element.SetWorldPosition(targets.startPosition);
        SetImageAlpha(0);
        if (Math.Abs(delay) > 8 * float.Epsilon) yield return Wait.Seconds(delay);
        // Runs after the delay but before any curve is read, because WinParticle draws its curve
        // weights here.
        beforeLaunch?.Invoke();
        ActivateBody();
        velocity = new Vector2(GameRandom.Range(-1f, 1f) * f.Force, GameRandom.Range(-1f, 1f) * f.Force);
        if (f.InstantInit)
        {
            SetColor(f.Gradient(0.5f));
            SetScale(f.StartScale);
        }
        else
        {
            SetColor(f.Gradient(0));
            SetScale(f.Scale(0) * (f.StartScale == 1 ? 1 : f.MaxScale));
        }
        // Undoes the alpha that came with the gradient's colour, so the fade starts from nothing.
        SetImageAlpha(0);
        var timer = 0f;
        if (f.ForceTime > 0)
        {
            while (timer < f.ForceTime)
            {
                yield return null;
                timer += Time.DeltaTime;
                // Capped so that a long frame cannot overshoot full size or opacity.
                var t = Math.Min(timer / f.ForceTime, 1);
                if (!f.InstantInit) SetScale(t * f.MaxScale);
                SetImageAlpha(t);
            }
            if (!f.InstantInit) SetScale(f.MaxScale);
            SetImageAlpha(1);
            timer = 0;
        }
        while (timer < f.WaitOnAir)
        {
            yield return null;
            timer += Time.DeltaTime;
            // The factor shrinks as the hover goes on, 0.6 at 0.1 seconds and 0.2 at 0.2, so the
            // push dies out quickly.
            velocity *= 1 - 4 * timer;
        }
        DeactivateBody();
        if (f.ForceWait > 0) yield return Wait.RealSeconds(f.ForceWait);

        // The random push decides where the flight begins, so this is read once the body has
        // stopped.
        var origin = Element.GetWorldPosition();
        var end = targets.endPosition;
        timer = 0;
        Vector2? next = null;
        while (true)
        {
            if (!f.InstantInit)
            {
                SetScale(f.Scale(timer / f.MoveTime) * f.MaxScale);
                // Keeps the alpha reached so far, which the gradient's own would otherwise
                // replace; 1 is used when there is no picture.
                SetColor(f.Gradient(timer / f.MoveTime).WithAlpha(myImage?.Color.A ?? 1));
            }
            // One pass behind on purpose of order: scale and colour above use the same progress as
            // this position.
            if (next is { } n) Element.SetWorldPosition(n);
            timer += Time.DeltaTime;
            // Can exceed 1 on the last pass, so a custom position curve has to hold its end value
            // beyond 1.
            var p = timer / f.MoveTime;
            next = new Vector2(origin.X + f.X(p) * (end.X - origin.X), origin.Y + f.Y(p) * (end.Y - origin.Y));
            f.EachPass?.Invoke(p);
            if (f.AutoRotate) Element.Rotation = MathF.Atan2(next.Value.Y, next.Value.X) * 57.29578f;
            if (timer < f.MoveTime)
            {
                yield return null;
                continue;
            }
            // The loop ends here, so the final position is applied directly and shown for one
            // frame.
            Element.SetWorldPosition(next.Value);
            yield return null;
            break;
        }
        SetImageAlpha(0);
        Element.SetWorldPosition(end);
        SetScale(f.MaxScale);
        // Called while the element is still active; BoosterParticle clears its stored callback on
        // this call, so hiding it next does not report again.
        callback();
        Element.SetActive(false);
    }
}

public sealed class DefaultParticle : FlyingParticle<DefaultAnimationParameters, TargetParameters>
{
    public override void Animate(DefaultAnimationParameters p, TargetParameters targets, float delay, Action callback)
    {
        // Ends any flight left over from the particle's last use before a new one moves the same
        // element.
        StopAllRoutines();
        StartRoutine(Fly(new Flight
        {
            ForceTime = p.forceTime, ForceWait = p.forceWait, WaitOnAir = p.waitOnAir, MoveTime = p.moveTime, MaxScale = p.maxScale,
            Force = p.force, InstantInit = p.instantInit, X = p.curve_x, Y = p.curve_y, Scale = p.curve_scale, Gradient = p.gradient,
            StartScale = 1, AutoRotate = p.autoRotate,
        }, targets, delay, null, callback));
    }
}

/// <summary>Coins to a counter. Landings play the set's sound by its mode (every landing, the first half, or every K+1-th).</summary>
public sealed class DefaultParticleManager : ParticleManager<DefaultParticle, DefaultAnimationParameters, TargetParameters>
{
    protected override void _Animate(TargetParameters targets, DefaultAnimationParameters parameters)
    {
        // Kept from before the count is raised, so the sound rhythm follows what was asked for.
        var requested = targets.numberOfParticles;
        // Auto thins the sounds by group size: 20 particles give 20 / 6 = 3 silent landings
        // between sounds.
        var skips = parameters.soundParticleMode switch
        {
            AnimateParticleSoundMode.All or AnimateParticleSoundMode.FirstHalfParticles => 0,
            AnimateParticleSoundMode.Auto => requested / 6,
            _ => (int)parameters.soundParticleMode,
        };
        // In Auto, fewer than six particles give no skips, so each landing sounds.
        if (parameters.soundParticleMode == AnimateParticleSoundMode.Auto && skips <= 0) parameters.soundParticleMode = AnimateParticleSoundMode.All;
        var half = requested / 2 == 0 ? 1 : requested / 2;
        // A request for one or fewer still sends two; the flight below has to be opened with this
        // raised count.
        if (targets.numberOfParticles <= 1) targets.numberOfParticles = 2;

        int soundCounter = 0, skipCounter = 0;
        var flight = BeginFlight(targets, targets.numberOfParticles);
        void Landed()
        {
            // Counted first, so on the final landing the request's last callback runs before the
            // sound.
            flight.Land();
            if (parameters.soundAlias.Length > 0 && ShouldSound(parameters.soundParticleMode, soundCounter, half, ref skipCounter, skips))
                SoundSystem.i?.PlayClipAlias(parameters.soundAlias, false, 0, 0, null);
            // Silent landings count too, because the first half is measured in landings, not in
            // sounds.
            soundCounter++;
        }
        for (var i = 0; i < targets.numberOfParticles; i++) GiveMeParticle().Animate(parameters, targets, 0, Landed);
    }

    static bool ShouldSound(AnimateParticleSoundMode mode, int soundCounter, int half, ref int skipCounter, int skips)
    {
        if (mode == AnimateParticleSoundMode.All) return true;
        if (mode == AnimateParticleSoundMode.FirstHalfParticles) return soundCounter < half;
        // For Skip1 the counter goes 0 to -1 (sound, set to 1), 0 (silent), -1 (sound), so every
        // second landing sounds, beginning with the first.
        skipCounter--;
        if (skipCounter >= 0) return false;
        skipCounter = skips;
        return true;
    }
}

public sealed class BoosterParticle : FlyingParticle<BoosterAnimationParameters, BoosterTargetParameters>
{
    Action? _callback;

    public override void Animate(BoosterAnimationParameters p, BoosterTargetParameters targets, float delay, Action callback)
    {
        // The delay argument is not used here: Fly is started with a delay of 0.
        StopAllRoutines();
        ParticleSprites.Apply(myImage, targets.sprite);
        _callback = callback;
        var countdown = 1;
        void Step()
        {
            if (--countdown > 0) return;
            // Taken out of the field before the call, so hiding the particle during or after the
            // callback does not report twice.
            var c = _callback;
            _callback = null;
            c?.Invoke();
        }
        if (p.rotate)
        {
            // The count must be 2 before Spin starts, or its end alone would report the landing.
            countdown = 2;
            StartRoutine(Spin(p, Step));
        }
        StartRoutine(Fly(new Flight
        {
            ForceTime = p.forceTime, ForceWait = p.forceWait, WaitOnAir = p.waitOnAir, MoveTime = p.moveTime, MaxScale = p.maxScale,
            Force = p.force, InstantInit = p.instantInit, X = p.curve_x, Y = p.curve_y, Scale = p.curve_scale, Gradient = p.gradient,
            StartScale = 1,
        }, targets, 0, null, Step));
    }

    IEnumerator Spin(BoosterAnimationParameters p, Action step)
    {
        // Matches the flight's phases except forceWait, so with such a pause the spin ends first
        // and the flight's end reports.
        var total = p.forceTime + p.moveTime + p.waitOnAir;
        var timer = 0f;
        Element.Rotation = p.rotation_z(0) * 360;
        while (timer < total)
        {
            yield return null;
            timer += Time.DeltaTime;
            // The clamp stops the last frame from turning past the curve's end; progress 0.25
            // gives 90 degrees by default.
            Element.Rotation = p.rotation_z(Math.Clamp(timer / total, 0, 1)) * 360;
        }
        step();
    }

    // A particle hidden before it reported still reports, so its caller never waits for good.
    protected override void OnDisable()
    {
        var c = _callback;
        _callback = null;
        c?.Invoke();
    }
}

public sealed class BoosterParticleManager : ParticleManager<BoosterParticle, BoosterAnimationParameters, BoosterTargetParameters>
{
    public const int GetMaxParams = 4;

    public BoosterAnimationParameters? animationParameters2, animationParameters3, animationParameters4;

    public override void Animate(BoosterTargetParameters targets, BoosterAnimationParameters? parameters = null)
    {
        // The index counts from 0 and the field names from 1, so index 1 means
        // animationParameters2. Explicit parameters skip this choice.
        parameters ??= targets.index switch
        {
            1 => animationParameters2,
            2 => animationParameters3,
            3 => animationParameters4,
            _ => animationParameters,
        };
        base.Animate(targets, parameters);
    }
}

public sealed class WinParticle : FlyingParticle<WinAnimationParameters, WinTargetParameters>
{
    public override void Animate(WinAnimationParameters p, WinTargetParameters targets, float delay, Action callback)
    {
        StopAllRoutines();
        ParticleSprites.Apply(myImage, targets.sprite);
        // The curve lambdas below capture these variables, so they see the weights drawn in
        // Launch. Each start has its own set.
        float fx = 0, fy = 0, fs = 0;
        var everyDone = false;
        void Launch()
        {
            if (targets.startSound.Length > 0) SoundSystem.i?.PlayClipAlias(targets.startSound, false, 0, 0, null);
            fx = GameRandom.Value;
            fy = GameRandom.Value;
            fs = GameRandom.Value;
        }
        StartRoutine(Fly(new Flight
        {
            ForceTime = p.forceTime, ForceWait = p.forceWait, WaitOnAir = p.waitOnAir, MoveTime = p.moveTime, MaxScale = p.maxScale,
            Force = p.force, InstantInit = p.instantInit,
            X = t => p.curve_x(t, fx), Y = t => p.curve_y(t, fy), Scale = t => p.curve_scale(t, fs), Gradient = p.gradient,
            StartScale = p.maxScale,
            EachPass = progress =>
            {
                // The final pass has a progress of at least 1, so a flight whose frames jump past
                // 0.8 still runs the callback, once.
                if (everyDone || progress <= 0.8f) return;
                everyDone = true;
                targets.everyParticleCallback?.Invoke();
            },
        }, targets, delay, Launch, callback));
    }

    // Hidden with its parent, it returns to the pool without reporting.
    protected override void OnDisable()
    {
        // An element already switched off by itself, or destroyed, is left alone.
        if (Element.ActiveSelf && !Element.IsDestroyed) Element.SetActive(false);
    }
}

/// <summary>
/// Rewards flying across the results screen. Starts are staggered over <c>delayWaitTime</c>. Every request runs
/// its own first and last callbacks once; <see cref="CancellAllParticles"/> drops the flights and their callbacks.
/// </summary>
public sealed class WinParticleManager : ParticleManager<WinParticle, WinAnimationParameters, WinTargetParameters>
{
    protected override void _Animate(WinTargetParameters targets, WinAnimationParameters parameters)
    {
        // With no particle nothing would land and the request's callbacks would not run, so at
        // least one is sent.
        if (targets.numberOfParticles <= 0) targets.numberOfParticles = 1;
        var n = targets.numberOfParticles;
        var flight = BeginFlight(targets, n);
        // Particle i waits i / n of the span: three particles over 0.6 seconds start at 0.2, 0.4
        // and 0.6. The cast avoids integer division, which would give 0 for all but the last.
        for (var i = 1; i <= n; i++)
            GiveMeParticle().Animate(parameters, targets, parameters.delayWaitTime > 0 ? (float)i / n * parameters.delayWaitTime : 0, flight.Land);
    }

    public void CancellAllParticles()
    {
        // Cancelled before the particles are stopped, so that a landing reported from then on is
        // ignored.
        foreach (var f in flights) f.Cancel();
        // Cancel just sets a flag and does not run the flight's ended action, so the list is
        // emptied here.
        flights.Clear();
        // Stopping the routines also prevents everyParticleCallback, which does not pass through
        // the flight. The pool may still be null if nothing was launched.
        foreach (var p in particlePool ?? [])
            if (p.IsAlive()) p.DestroyParticle();
    }

    // Stays registered while hidden: the results screen finds it again.
    protected override void OnDisable() { }
}

/// <summary>Sets a particle's picture when the request carries one.</summary>
public static class ParticleSprites
{
    /// <summary>The engine's image takes the sprite; set once images exist.</summary>
    public static Action<Graphic, object>? Setter { get; set; }

    public static void Apply(Graphic? image, object? sprite)
    {
        // Does nothing until Setter is assigned, and a missing sprite leaves the current picture
        // in place.
        if (image != null && sprite != null) Setter?.Invoke(image, sprite);
    }
}
