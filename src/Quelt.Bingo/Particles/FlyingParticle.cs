/*
 * Runs the flight that the particle classes configure through a Flight value. Fly is one routine
 * with fixed phases: an optional delay, a burst that fades the picture in, a damped hover, an
 * optional pause and a curved flight to the end. During burst and hover, Update moves the element
 * by its velocity; Fly then switches the body off and sets positions itself, so the two do not
 * compete.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Particles;

/// <summary>
/// The motion every flying particle shares: appear with a random push, hover while the push dies out, settle,
/// then fly along the curves to the end and land. The body is a plain velocity, damped while hovering.
/// </summary>
public abstract class FlyingParticle<T1, T2> : Particle<T1, T2> where T1 : AnimationParameters where T2 : TargetParameters
{
    /// <summary>The particle's picture, which fades and takes its colour.</summary>
    public required Graphic myImage;
    public Vector2 velocity;
    public bool bodySimulated;

    public void SetScale(float s) => Element.Scale = new Vector2(s, s);

    public void SetImageAlpha(float a)
    {
        myImage.Color = myImage.Color.WithAlpha(a);
    }

    public void ActivateBody() => bodySimulated = true;

    public void DeactivateBody()
    {
        bodySimulated = false;
        velocity = Vector2.Zero;
    }

    protected void SetColor(Color c)
    {
        myImage.Color = c;
    }

    protected override void Update()
    {
        if (bodySimulated) Element.Position += velocity * Time.DeltaTime;
    }

    protected struct Flight
    {
        public float ForceTime, ForceWait, WaitOnAir, MoveTime, MaxScale, Force;
        public bool InstantInit;
        public Func<float, float> X, Y, Scale;
        public Func<float, Color> Gradient;
        public float StartScale;
        public bool AutoRotate;
        /// <summary>
        /// Gets the progress on every pass of the last phase; the final value can exceed 1.
        /// </summary>
        public Action<float>? EachPass;
    }

    protected IEnumerator Fly(Flight f, TargetParameters targets, float delay, Action? beforeLaunch, Action callback)
    {
        LayoutPass.Run();
        Element.SetWorldPosition(targets.startPosition);
        SetImageAlpha(0);
        // A delay of practically zero adds no yield, so the launch follows directly.
        if (Math.Abs(delay) > 8 * float.Epsilon) yield return Wait.Seconds(delay);
        beforeLaunch?.Invoke();
        ActivateBody();
        // Each axis draws its own speed between -Force and Force, so a group scatters in all
        // directions.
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
        // SetColor has just brought in the gradient's alpha, so the picture is made transparent
        // again for the fade.
        SetImageAlpha(0);
        var timer = 0f;
        if (f.ForceTime > 0)
        {
            while (timer < f.ForceTime)
            {
                yield return null;
                timer += Time.DeltaTime;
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
            // Damping is applied each frame and grows stronger: the factor is 0.8 at 0.05 seconds
            // and 0.4 at 0.15.
            velocity *= 1 - 4 * timer;
        }
        DeactivateBody();
        if (f.ForceWait > 0) yield return Wait.RealSeconds(f.ForceWait);

        // Read after the push has stopped, since the flight is measured from wherever the push
        // left the particle.
        var origin = Element.GetWorldPosition();
        var end = targets.endPosition;
        timer = 0;
        Vector2? next = null;
        while (true)
        {
            if (!f.InstantInit)
            {
                SetScale(f.Scale(timer / f.MoveTime) * f.MaxScale);
                SetColor(f.Gradient(timer / f.MoveTime).WithAlpha(myImage.Color.A));
            }
            // Applies the position worked out on the previous pass, so it shows together with the
            // scale and colour of the same progress.
            if (next is { } n) Element.SetWorldPosition(n);
            timer += Time.DeltaTime;
            var p = timer / f.MoveTime;
            next = new Vector2(origin.X + f.X(p) * (end.X - origin.X), origin.Y + f.Y(p) * (end.Y - origin.Y));
            f.EachPass?.Invoke(p);
            if (f.AutoRotate) Element.Rotation = MathF.Atan2(next.Value.Y, next.Value.X) * 57.29578f;
            if (timer < f.MoveTime)
            {
                yield return null;
                continue;
            }
            // No further pass would apply the last position, so it is set now and held for one
            // frame.
            Element.SetWorldPosition(next.Value);
            yield return null;
            break;
        }
        SetImageAlpha(0);
        Element.SetWorldPosition(end);
        SetScale(f.MaxScale);
        // Reports before hiding, so that a report from a subclass's OnDisable is just a fallback.
        callback();
        Element.SetActive(false);
    }
}
