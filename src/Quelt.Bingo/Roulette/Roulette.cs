/*
 * Runs a prize wheel whose result is settled before it moves. Initialize loads the table and lays
 * out the slices, and must run again after each disable. Spin then draws the prize and stop point
 * into LastAnimationData, which the turning routines share, and Rotating decides what a further
 * Spin call does. A turn is either finite at once or free until a second call or the timeout
 * converts it. FiniteTurn ends both kinds, reporting the prize through the stored callback.
 */
using System.Collections;
using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Sound;
using Quelt.Bingo.UI;
using Quelt.Engine.Animation;

namespace Quelt.Bingo.Roulette;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// Default defers to the wheel's default_SpinDirection, and falls back to a coin toss when that is
/// Random too.
/// </summary>
public enum RouletteDirection { Random = 0, Right = 1, Left = 2, Default = 3 }

public enum RouletteDirection_internal { Random = 0, Right = 1, Left = 2 }

public enum RotationState { Stopped = 0, Infinte = 1, Finite = 2 }

/// <summary>One spin: where it starts, how far and how long it turns, and which point of the wheel it stops on.</summary>
public sealed class RouletteAnimData
{
    public bool SpinToRight;
    /// <summary>
    /// The raw draw, which picks the prize. SpinResult is the place on the circle derived from it,
    /// and the two differ when slices are drawn equal in size.
    /// </summary>
    public float DataSpinResult;
    public float SpinResult;
    public float Offset;
    /// <summary>
    /// An unsigned distance; SpinToRight supplies the sign when it is added to Offset.
    /// </summary>
    public float TotalDegrees;
    public Curve? AnimCurve;
    public float TimeToSpin;
    /// <summary>
    /// A share of TimeToSpin to skip at the start: 0.2 of a 5 second spin would begin 1 second in.
    /// </summary>
    public float CounterStartsAt;
    public int AmountOfSpins;
    public Action<float, Roulette_Loot?, int>? OnFinish;
}

/// <summary>
/// The prize wheel. It lays out one prize table as alternating sectors, draws the prize when a spin starts and
/// turns with an eased rotation that stops the won slice under the pointer, at 180 degrees of the wheel's frame.
/// It ticks as it turns and runs its ring of lights in a chase, a faster chase while spinning, and a blink after.
/// </summary>
public sealed class Roulette : Component
{
    public required Label textBtn;
    public required Element Rotator;
    public List<Curve> Curves = [];
    public RangedInt AmountOfSpins = new(4, 6);
    public RangedFloat TimeToSpin = new(4.5f, 5.5f);
    public RouletteDirection_internal default_SpinDirection = RouletteDirection_internal.Random;
    public bool InfiniteSpin;
    /// <summary>
    /// Seconds of free turning before the wheel stops itself; zero or less leaves it turning until
    /// Spin is called again.
    /// </summary>
    public float InfiniteSpin_Timeout = 5;
    public bool AutoSizeUI = true;
    public bool AutoSizeUI_MiddleSlice = true;
    public List<RouletteLight> Lights = [];
    public float RotateFrecuency_Init = 1.5f;
    public float RotateFrecuency_Rotate = 0.3f;
    public float FinishFrecuency = 2;
    public required RoulettePoolSpawner spawner;

    bool initialized;
    string captionKey = "";
    Roulette_Loot_Table? myTable;
    Routine? finiteTurn, freeTurn, timeOut, lights;
    bool timeOutActive;
    float currentRotZ, deltaSoundZ;
    int soundFrame;

    public RotationState Rotating { get; private set; }
    public RouletteAnimData LastAnimationData { get; private set; } = new();
    public bool Initialized => initialized;
    public Roulette_Loot_Table? Table => myTable;

    /// <summary>The wheel's angle in degrees, 0..360.</summary>
    public float Angle => Normalize(Rotator.Rotation);

    /// <summary>
    /// The remainder keeps the sign of a negative angle, hence the added 360: -390 gives -30, then
    /// 330.
    /// </summary>
    static float Normalize(float a) => ((a % 360) + 360) % 360;

    public void Initialize()
    {
        myTable = RouletteLootManager.GetLootTable(1);
        SetAngle(30);
        // SetAngle has just fed the jump to 30 degrees into the tick counters, so they are reset
        // afterwards to keep it from counting as movement.
        currentRotZ = Angle;
        deltaSoundZ = 0;
        soundFrame = 0;
        initLights_STATE(false);
        SetCaption("<TOUCH_TO_SPIN>");
        spawner.RemoveAll();
        LayOut();
        initialized = true;
    }

    // The caption's key is kept, so the caption follows a change of language.
    void SetCaption(string key)
    {
        captionKey = key;
        textBtn.Text = Localization.Translate(key);
    }

    void LanguageChanged(Language _)
    {
        if (captionKey.Length > 0) textBtn.Text = Localization.Translate(captionKey);
    }

    protected override void OnEnable() => Localization.OnLanguageChange += LanguageChanged;

    void LayOut()
    {
        var loots = myTable?.loots ?? [];
        var n = loots.Count;
        var start = 0f;
        var color = BackColor.White;
        foreach (var loot in loots)
        {
            // Equal slices ignore the prize's chance in the drawing only; the draw still goes
            // through PrizeIndex. Otherwise the chances serve as widths and need to add up to 1 to
            // close the circle.
            var c = AutoSizeUI ? 1f / n : loot.Chances_float;
            // Each sector is a little wider than its share and overlaps the next: with 8 prizes by
            // 0.0005 of the circle, or 0.18 degrees.
            spawner.GiveMeBack(color)?.Initialize(start * 360, c + 0.004f / n);
            var middle = start * 360 + c * 180;
            var scale = LabelScale(c);
            if (loot.Reward is { } reward)
            {
                spawner.GiveMeFront(reward.Currency_Key)?.Initialize(middle, loot, c, scale);
                spawner.GiveMeFront_Text(reward.Currency_Key)?.Initialize(middle, loot, c, scale);
            }
            start += c;
            color = color == BackColor.White ? BackColor.Green : BackColor.White;
        }
    }

    /// <summary>Prize icons and labels grow with their slice, and shrink gently on crowded wheels.</summary>
    public static float LabelScale(float share) => share < 0.1f ? 0.8f + 0.2f * share : 1 + share / 0.9f * 0.3f;

    /// <summary>The turn that brings the wheel from <paramref name="angle"/> to 180 - S, S being the stop point in degrees.</summary>
    public static float TotalDegreesFor(bool right, float spinResult, int spins, float angle)
    {
        // Both directions end at the same angle. From 30 degrees with spinResult 0.25 and 4 spins,
        // right turns 1860 to reach 1890 and left turns 1380 to reach -1350; both equal 90, which
        // is 180 - 90.
        var s = spinResult * 360;
        return right ? 360 - s + 360 * spins - 180 + (360 - angle) : s + 360 * spins - 180 + angle;
    }

    /// <summary>
    /// A call during a finite turn changes nothing and returns the data of that turn. A call during
    /// a free turn stops it on the prize already drawn: its own OnFinish and direction are ignored,
    /// and the OnFinish given at the start is the one that runs.
    /// </summary>
    public RouletteAnimData Spin(Action<float, Roulette_Loot?, int>? OnFinish, Action? OnInfiniteStops, RouletteDirection direction)
    {
        switch (Rotating)
        {
            case RotationState.Stopped:
                StartSpin(OnFinish, OnInfiniteStops, direction);
                break;
            case RotationState.Infinte:
                freeTurn?.Stop();
                OnInfiniteStops?.Invoke();
                var data = LastAnimationData;
                // The free turn has moved the wheel since the distance was worked out, so distance
                // and offset are both taken again from the present angle.
                data.TotalDegrees = TotalDegreesFor(data.SpinToRight, data.SpinResult, data.AmountOfSpins, Angle);
                data.Offset = Angle;
                finiteTurn?.Stop();
                finiteTurn = StartRoutine(FiniteTurn(data));
                break;
        }
        return LastAnimationData;
    }

    void StartSpin(Action<float, Roulette_Loot?, int>? onFinish, Action? onInfiniteStops, RouletteDirection direction)
    {
        var right = direction switch
        {
            RouletteDirection.Right => true,
            RouletteDirection.Left => false,
            RouletteDirection.Default when default_SpinDirection != RouletteDirection_internal.Random => default_SpinDirection == RouletteDirection_internal.Right,
            _ => GameRandom.Range(0f, 1f) > 0.5f,
        };
        var data = new RouletteAnimData { AnimCurve = Curves.FirstOrDefault(), CounterStartsAt = 0, Offset = Angle };
        data.DataSpinResult = GameRandom.Range(0f, 1f);
        data.SpinResult = StopPoint(data.DataSpinResult);
        data.AmountOfSpins = AmountOfSpins.GetRandomValue();
        data.SpinToRight = right;
        data.TotalDegrees = TotalDegreesFor(right, data.SpinResult, data.AmountOfSpins, Angle);
        data.OnFinish = onFinish;
        data.TimeToSpin = TimeToSpin.GetRandomValue();
        LastAnimationData = data;
        SetCaption("<TOUCH_TO_STOP>");
        if (InfiniteSpin)
        {
            freeTurn?.Stop();
            freeTurn = StartRoutine(FreeTurn(data));
            timeOut?.Stop();
            timeOutActive = false;
            if (InfiniteSpin_Timeout > 0) timeOut = StartRoutine(TimeOut(InfiniteSpin_Timeout, onInfiniteStops));
        }
        else
        {
            finiteTurn?.Stop();
            finiteTurn = StartRoutine(FiniteTurn(data));
        }
        // The lights get the opposite flag, so a right turn steps the lit positions down through
        // the list.
        rotateLights_STATE(!right);
    }

    /// <summary>The stop point on the wheel, as a share of the circle, for the draw r.</summary>
    public float StopPoint(float r)
    {
        var n = myTable?.loots.Count ?? 0;
        if (!AutoSizeUI || n == 0) return r;
        // Equal slices no longer match the draw's own position, so the point is rebuilt from the
        // prize's index. With 8 prizes and index 2 the slice starts at 0.25 and its middle is
        // 0.3125.
        var i = Math.Max(0, RouletteLootManager.PrizeIndex(myTable, r));
        var w = 1f / n;
        return w * i + w * (AutoSizeUI_MiddleSlice ? 0.5f : GameRandom.Range(0f, 1f));
    }

    IEnumerator FiniteTurn(RouletteAnimData data)
    {
        Rotating = RotationState.Finite;
        var total = data.TotalDegrees;
        var elapsed = data.CounterStartsAt * data.TimeToSpin;
        var sign = data.SpinToRight ? 1 : -1;
        while (elapsed < data.TimeToSpin)
        {
            var travelled = (data.AnimCurve?.Evaluate(elapsed / data.TimeToSpin) ?? elapsed / data.TimeToSpin) * total;
            SetAngle(data.Offset + sign * travelled);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        yield return null;
        // A positive count makes Tick stay silent for the final placement, which sets the exact
        // end angle whatever the last frame reached.
        soundFrame = 2;
        SetAngle(data.Offset + sign * total);
        // Uses the raw draw, as StopPoint did, so the prize reported is the one whose slice was
        // aimed at.
        var index = RouletteLootManager.PrizeIndex(myTable, data.DataSpinResult);
        var prize = index >= 0 ? myTable!.loots[index] : null;
        // State, caption and lights are settled before OnFinish runs, so a handler may start the
        // next spin without having them overwritten.
        Rotating = RotationState.Stopped;
        // Stopped, the wheel invites the next spin again.
        SetCaption("<TOUCH_TO_SPIN>");
        finishLights_STATE();
        SoundSystem.i?.PlayClipAlias("Reward");
        data.OnFinish?.Invoke(data.SpinResult, prize, myTable?.id ?? 0);
    }

    IEnumerator FreeTurn(RouletteAnimData data)
    {
        Rotating = RotationState.Infinte;
        // The average speed over the first tenth of the eased turn, raised by a quarter. Without a
        // curve, 1800 degrees in 5 seconds gives 450 degrees a second instead of 360.
        var speed = data.TotalDegrees * (data.AnimCurve?.Evaluate(0.1f) ?? 0.1f) / (0.1f * data.TimeToSpin * 0.8f);
        while (true)
        {
            SetAngle(Normalize(Angle + (data.SpinToRight ? 1 : -1) * speed * Time.DeltaTime));
            yield return null;
        }
    }

    IEnumerator TimeOut(float seconds, Action? callback)
    {
        timeOutActive = true;
        yield return Wait.Seconds(seconds);
        // The state check matters because Spin on a stopped wheel would begin a new turn. Passing
        // null loses nothing, since the first call's OnFinish is kept in the data.
        if (timeOutActive && Rotating == RotationState.Infinte) Spin(null, null, RouletteDirection.Default);
        timeOutActive = false;
        callback?.Invoke();
    }

    void SetAngle(float value)
    {
        Rotator.Rotation = value;
        Tick(value);
    }

    // A tick needs 5 degrees of movement this frame and 60 since the last tick, and three frames between ticks.
    void Tick(float v)
    {
        // Finite turns set unwrapped angles, which fall below zero when turning left, so
        // magnitudes are compared. At a steady 6 degrees a frame a tick comes every tenth frame;
        // at 30 the frame count limits it to every fourth.
        var delta = Math.Abs(Math.Abs(v) - currentRotZ);
        currentRotZ = Math.Abs(v);
        deltaSoundZ += delta;
        if (delta >= 5 && deltaSoundZ >= 60)
        {
            if (soundFrame > 0) soundFrame--;
            else
            {
                soundFrame = 3;
                SoundSystem.i?.PlayClipAlias("RuletaTic");
                deltaSoundZ = 0;
            }
        }
        else if (soundFrame > 0) soundFrame--;
    }

    public void initLights_STATE(bool right) => StartLights(Chase(RotateFrecuency_Init, right));

    public void rotateLights_STATE(bool right) => StartLights(Chase(RotateFrecuency_Rotate, right));

    public void finishLights_STATE() => StartLights(Blink(FinishFrecuency));

    void StartLights(IEnumerator pattern)
    {
        lights?.Stop();
        // Only one pattern runs at a time, and none starts while the element is not live.
        lights = Element.IsLive ? StartRoutine(pattern) : null;
    }

    IEnumerator Chase(float interval, bool right)
    {
        var count = Lights.Count;
        // Lights every third bulb: of 18, numbers 0, 3, 6 up to 15. Fewer than three bulbs leave
        // all dark.
        var lit = Enumerable.Range(0, count / 3).Select(i => i * 3).ToArray();
        while (true)
        {
            for (var i = 0; i < count; i++) Lights[i].TurnLight(lit.Contains(i));
            yield return Wait.Seconds(interval);
            // Adding count keeps a downward step from going negative: with 18 bulbs, 0 moves to
            // 17.
            for (var i = 0; i < lit.Length; i++) lit[i] = (lit[i] + (right ? 1 : -1) + count) % count;
        }
    }

    IEnumerator Blink(float interval)
    {
        while (true)
        {
            foreach (var light in Lights) light.TurnLight(false);
            yield return Wait.Seconds(interval);
            foreach (var light in Lights) light.TurnLight(true);
            yield return Wait.Seconds(interval);
        }
    }

    protected override void OnDisable()
    {
        Localization.OnLanguageChange -= LanguageChanged;
        initialized = false;
        // Without this, a wheel disabled in mid-turn could still count as Finite and ignore the
        // next Spin.
        Rotating = RotationState.Stopped;
        spawner.RemoveAll();
    }

    public override string ToString() => "Roulette " + Angle.ToString(CultureInfo.InvariantCulture);
}
