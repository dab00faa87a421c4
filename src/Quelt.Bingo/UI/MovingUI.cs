/*
 * Moves, scales and fades an element by routines that run beside each other. InitMover starts two
 * endless loops, one stepping position and one stepping scale; MoveTo only sets the target, so the
 * loops must be running for the element to travel. Both steps read lerpTo, the flight's clock,
 * which the position step alone advances. SetInitialPos begins a flight by recording where it
 * starts, and LerpAlpha runs the fade on its own time.
 */
using System.Collections;
using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>
/// An element that flies to a target along curves, grows or shrinks to a target scale, and fades. Setting a new
/// target is enough to send a running element on its way; it snaps and calls back once when it arrives. The target's
/// position is taken when it is set and is not followed, except across a window resize: a new window size lays the
/// target out anew, so the element reads it again and keeps to the target instead of to where it stood before.
/// </summary>
public abstract class MovingUI<T> : Component where T : MovingUI<T>
{
    public required CanvasGroup moverCG;
    public float Move_Time = 0.5f;
    public float Move_Radius = 2;
    public MinMaxCurve curve_x = new(), curve_y = new(), curve_scale = new();

    public bool moving, scaling;
    public float targetScale = 1;
    public Vector2 targetPosition;
    /// <summary>
    /// The casts to T need a subclass to pass itself as T, as in class Coin : MovingUI&lt;Coin&gt;.
    /// </summary>
    public Action<T>? MoverCallback;
    Element? target;
    (int Width, int Height) targetScreen;
    public Vector2 initialPos;
    public float curve_x_coef, curve_y_coef, curve_scale_coef;
    public float lerpTo;
    public float initial_scale;
    bool lastActive;
    Routine? lerpAlphaCor;

    protected virtual MinMaxCurve getCurve_x => curve_x;

    protected virtual MinMaxCurve getCurve_y => curve_y;

    protected virtual MinMaxCurve getCurve_scale => curve_scale;

    /// <summary>
    /// Stopping the old routines first keeps two movers from advancing lerpTo in the same frame.
    /// That also ends a running fade without its callback. With disableCGDuringMove, the group is
    /// not interactable from the first moving step until arrival.
    /// </summary>
    public void InitMover(bool disableCGDuringMove)
    {
        LayoutPass.Run();
        StopAllRoutines();
        lerpAlphaCor = null;
        StartRoutine(Mover(disableCGDuringMove));
        StartRoutine(Scaler());
    }

    /// <summary>
    /// Freezes the element where it is and keeps the target, clock and pending callback, so a later
    /// InitMover carries the same flight on.
    /// </summary>
    public void Stop()
    {
        StopAllRoutines();
        lerpAlphaCor = null;
    }

    /// <summary>
    /// Replaces a pending callback, even with null, and the replaced one is not called. A null
    /// scale keeps the earlier targetScale. If the element is already at the target, the callback
    /// comes on the next position step.
    /// </summary>
    public virtual void MoveTo(Element target, Action<T>? callback, float? scale = null)
    {
        if (scale is { } s) targetScale = s;
        LayoutPass.Run();
        TakeTarget(target);
        SetInitialPos();
        MoverCallback = callback;
    }

    /// <summary>
    /// Scale and position are set before SetInitialPos, which records them as the new start.
    /// MoverCallback is left alone, so one still pending fires on the next position step, which
    /// finds the element arrived.
    /// </summary>
    public void MoveToInstant(Element target, float? scale = null)
    {
        if (scale is { } s)
        {
            targetScale = s;
            Element.Scale = new Vector2(s);
        }
        LayoutPass.Run();
        TakeTarget(target);
        Element.SetWorldPosition(targetPosition);
        SetInitialPos();
    }

    void TakeTarget(Element target)
    {
        this.target = target;
        targetScreen = (Screen.Width, Screen.Height);
        targetPosition = target.WorldPosition;
    }

    // Only a new window size re-reads the target: within one layout the position stays the one taken when sent.
    void FollowTargetAcrossResize()
    {
        // A target that is gone leaves the last known position in force. TakeTarget stores the new
        // window size, so each resize is handled once.
        if ((Screen.Width, Screen.Height) == targetScreen || target is not { IsLive: true } live) return;
        LayoutPass.Run();
        TakeTarget(live);
    }

    /// <summary>
    /// The random coefficients are drawn once per flight, so a TwoCurves blend holds steady from
    /// start to arrival.
    /// </summary>
    public void SetInitialPos()
    {
        initialPos = Element.GetWorldPosition();
        curve_x_coef = GameRandom.Value;
        curve_y_coef = GameRandom.Value;
        curve_scale_coef = GameRandom.Value;
        lerpTo = 0;
        initial_scale = Element.Scale.X;
    }

    public float CurrentAlpha
    {
        get => moverCG.Alpha;
        set => moverCG.Alpha = value;
    }

    public void LerpAlpha(float from, float to, float time, Action<T>? callback)
    {
        lerpAlphaCor?.Stop();
        var r = StartRoutine(LerpAlphaRoutine(from, to, time, callback));
        // With a time of 0 the routine has no frame to wait for and can end inside StartRoutine; a
        // finished one is not kept.
        lerpAlphaCor = r.IsRunning ? r : null;
    }

    IEnumerator LerpAlphaRoutine(float from, float to, float time, Action<T>? callback)
    {
        var counter = 0f;
        CurrentAlpha = from;
        while (counter < time)
        {
            yield return null;
            counter += Time.DeltaTime;
            CurrentAlpha = from + (to - from) * Math.Clamp(counter / time, 0, 1);
        }
        CurrentAlpha = to;
        // Cleared before the callback, so a fade started there keeps its own handle.
        lerpAlphaCor = null;
        callback?.Invoke((T)this);
    }

    public static float getCurveValue(MinMaxCurve curve, float time, float curvesCoef)
    {
        // With a Move_Time of 0 the first step divides 0 by 0, and NaN counts as the start; the
        // next step's infinity clamps to 1, the end.
        time = float.IsNaN(time) ? 0 : Math.Clamp(time, 0, 1);
        // TwoCurves with values 0.2 and 0.6 and a coefficient of 0.25 gives 0.3, before the
        // multiplier. TwoConstants draws anew at each call, and it and Constant ignore the
        // multiplier.
        return curve.mode switch
        {
            CurveMode.Curve => curve.curveMax(time) * curve.multiplier,
            CurveMode.TwoCurves => Lerp(curve.curveMin(time), curve.curveMax(time), float.IsNaN(curvesCoef) ? 0 : Math.Clamp(curvesCoef, 0, 1)) * curve.multiplier,
            CurveMode.TwoConstants => GameRandom.Range(curve.constantMin, curve.constantMax),
            _ => curve.constantMax,
        };
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    IEnumerator Mover(bool disableCG)
    {
        while (true)
        {
            WaitUntilFar_MoveCor(disableCG);
            yield return null;
        }
    }

    IEnumerator Scaler()
    {
        while (true)
        {
            WaitUntilFar_ScaleCor();
            yield return null;
        }
    }

    protected void WaitUntilFar_MoveCor(bool disableCG)
    {
        FollowTargetAcrossResize();
        var position = Element.GetWorldPosition();
        // Move_Radius is in thousandths of a world unit: 2 means 0.002. The curves should end at
        // 1, or the element can stop short with its callback still pending.
        if (Vector2.Distance(position, targetPosition) <= Move_Radius / 1000f)
        {
            moving = false;
            Element.SetWorldPosition(targetPosition);
            if (disableCG) moverCG.Interactable = true;
            FireMoverCallback();
            lastActive = false;
            return;
        }
        // Leaving rest starts a new flight; a target changed midway keeps the clock unless
        // SetInitialPos is called, as MoveTo does.
        if (!lastActive) SetInitialPos();
        lastActive = true;
        moving = true;
        if (disableCG) moverCG.Interactable = false;
        var cx = getCurveValue(getCurve_x, lerpTo / Move_Time, curve_x_coef);
        var cy = getCurveValue(getCurve_y, lerpTo / Move_Time, curve_y_coef);
        Element.SetWorldPosition(new Vector2(initialPos.X + (targetPosition.X - initialPos.X) * cx, initialPos.Y + (targetPosition.Y - initialPos.Y) * cy));
        lerpTo += Time.DeltaTime;
    }

    protected void WaitUntilFar_ScaleCor()
    {
        // Only X is compared, as the scale is kept uniform; within 0.01 it snaps to the exact
        // value.
        if (Math.Abs(Element.Scale.X - targetScale) <= 0.01f)
        {
            scaling = false;
            Element.Scale = new Vector2(targetScale);
            return;
        }
        scaling = true;
        var s = initial_scale + (targetScale - initial_scale) * getCurveValue(getCurve_scale, lerpTo / Move_Time, curve_scale_coef);
        Element.Scale = new Vector2(s);
    }

    public void FireMoverCallback()
    {
        var callback = MoverCallback;
        // Cleared before the call, so a callback that sends the element on with MoveTo does not
        // lose the new one.
        MoverCallback = null;
        callback?.Invoke((T)this);
    }
}
