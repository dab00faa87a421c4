/*
 * Drives small widgets: a counting number label, a sliced bar, a layout for separators, a colour
 * fade and an event raised on enabling. The timed ones run as routines that add Time.DeltaTime to
 * a counter, write an in-between value on each step and call a callback after writing the final
 * one. NumberAnimator queues overlapping requests, whereas ColorTweener stops the running fade in
 * favour of the new one.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.Sound;

namespace Quelt.Bingo.UI;

/// <summary>
/// Counts a number label to a new value with a gain sound, at most every 0.1 s. Successive values queue and count
/// one after another; a hidden label ignores new values.
/// </summary>
public sealed class NumberAnimator : Component
{
    public MultiText currency_text = new();
    public float animationTime = 0.5f;
    string prefix = "", sufix = "";
    public bool sound = true;
    /// <summary>
    /// The count in progress, or null when there is none; TakeNext starts nothing while it is set.
    /// </summary>
    Routine? cor;
    /// <summary>
    /// An entry starts its count when given false, and only calls its callback when given true.
    /// </summary>
    Queue<Action<bool>> queuedSetValues = new();
    public int preAnimatorValue;
    /// <summary>
    /// During a count, current already holds the value being counted to, while _target holds the
    /// last value requested, which may still be queued.
    /// </summary>
    int current, _target;

    public string Prefix { get => prefix; set { prefix = value; UpdateCurrency(current); } }

    public string Sufix { get => sufix; set { sufix = value; UpdateCurrency(current); } }

    public int GetCurrent() => current;

    public int GetCurrentTarget() => _target;

    public void SetValue(int value, Action? callback = null, float? time = null)
    {
        // A value refused here leaves the target as it was, and its callback is not called.
        if (!IsActiveAndEnabled) return;
        _target = value;
        var seconds = time ?? animationTime;
        queuedSetValues.Enqueue(cancelled =>
        {
            if (cancelled)
            {
                callback?.Invoke();
                return;
            }
            Routine? routine = null;
            routine = StartRoutine(Count(value, seconds, () =>
            {
                callback?.Invoke();
                // The routine variable is still null when the count ends inside StartRoutine,
                // before the assignment. The field must be cleared before TakeNext, which would
                // otherwise return at once.
                if (cor == routine || routine == null) cor = null;
                TakeNext();
            }));
            // A count that ended within its first step has already taken the next one, which may now be running.
            if (routine.IsRunning) cor = routine;
        });
        if (cor == null) TakeNext();
    }

    void TakeNext()
    {
        if (cor != null || queuedSetValues.Count == 0) return;
        queuedSetValues.Dequeue()(false);
    }

    /// <summary>
    /// Unlike SetValue, this also works while the label is disabled. Queued requests are cancelled
    /// in order, with their callbacks called before the new value is shown.
    /// </summary>
    public void SetValue_Instant(int value)
    {
        var pending = queuedSetValues.ToArray();
        // The queue is replaced before the callbacks run, so a SetValue made inside one lands in
        // the new queue and is not cancelled with the old entries.
        queuedSetValues = new();
        foreach (var p in pending) p(true);
        var running = cor;
        cor = null;
        running?.Stop();
        current = _target = value;
        UpdateCurrency(value);
    }

    public void SetPreAnimatorValue(int value) => preAnimatorValue = value;

    public void SET_ANIMATOR_VALUE() => SetValue(preAnimatorValue);

    public void UpdateCurrency(int value)
    {
        if (currency_text != null) currency_text.text = prefix + value + sufix;
    }

    IEnumerator Count(int t, float total, Action done)
    {
        var system = sound ? SoundSystem.i : null;
        var start = current;
        var delta = t - start;
        // Set before the first step, so a count stopped halfway still leaves its full value here
        // for the next count to start from.
        current = t;
        float counter = 0, soundCounter = 0;
        while (counter < total && delta != 0)
        {
            counter += Time.DeltaTime;
            if (system != null && counter > soundCounter + 0.1f)
            {
                system.PlayClipAlias("currencyGain", false, 0, 0, null);
                soundCounter = counter;
            }
            if (counter >= total) break;
            // Counting from 100 to 200 in 0.5 s, a counter of 0.2 shows 100 + 0.4 * 100 = 140.
            var shown = start + (int)Math.Round(counter / total * delta, MidpointRounding.ToEven);
            // Rounding can reach the target before the time is up: from 0 to 10 in 0.5 s, a
            // counter of 0.48 gives 9.6, which rounds to 10 and ends the count.
            if (shown == t) break;
            UpdateCurrency(shown);
            yield return null;
        }
        current = t;
        UpdateCurrency(t);
        done();
    }

    protected override void OnDisable()
    {
        cor?.Stop();
        cor = null;
        // Waiting values are dropped here without their callbacks being called.
        queuedSetValues = new();
    }
}

/// <summary>A bar cut into equal slices, with a marker at the end of the fill and an animated approach.</summary>
public sealed class SlicedProgressBar : Component
{
    public Element? myRT, FillRT, topper;
    public bool noSeparators;
    public int currentProgValue, maxProgValue = 1;
    public float currentValue;
    public List<Element> separator_Pool = [];
    public Template? separator_Original_Pool;
    public Element? separator_SpawnRT;

    public void SetMaxValue(int maxValue, int value)
    {
        maxProgValue = maxValue;
        DestroyAllSeparator();
        if (!noSeparators)
            for (var i = 0; i < maxValue - 1; i++) TakeSeparator();
        SetValue(value);
    }

    /// <summary>
    /// Reuses the first switched-off separator and makes a new one only when the pool has none;
    /// returns null when it has no template or parent to make one with.
    /// </summary>
    Element? TakeSeparator()
    {
        foreach (var s in separator_Pool)
            if (!s.ActiveSelf)
            {
                s.SetActive(true);
                return s;
            }
        if (separator_Original_Pool == null || separator_SpawnRT == null) return null;
        var made = separator_Original_Pool.Instantiate(separator_SpawnRT);
        made.SetActive(true);
        separator_Pool.Add(made);
        return made;
    }

    /// <summary>
    /// Separators are only switched off and stay in the pool, ready for TakeSeparator.
    /// </summary>
    public void DestroyAllSeparator()
    {
        foreach (var s in separator_Pool) s.SetActive(false);
    }

    public void SetValue(int value)
    {
        currentProgValue = value;
        // The cast keeps the fraction and selects the float overload: 3 of 4 gives 0.75. Integer
        // division would give 0 and call this same overload again without end.
        SetValue((float)value / maxProgValue);
        topper?.SetActive(value != 0 && value != maxProgValue);
    }

    /// <summary>
    /// Leaves currentProgValue alone, so a later AnimateTowards still starts from the last whole
    /// value set.
    /// </summary>
    public void SetValue(float fraction)
    {
        // Zero out of a zero maximum arrives as NaN and shows as empty; a positive value over zero
        // arrives as infinity and is clamped to full.
        currentValue = Math.Clamp(float.IsNaN(fraction) ? 0 : fraction, 0, 1);
        if (FillRT == null || myRT == null) return;
        // The fill is anchored to the bar's left edge, so a width change keeps it in place.
        FillRT.AnchorMin = new Vector2(0, FillRT.AnchorMin.Y);
        FillRT.AnchorMax = new Vector2(currentValue, FillRT.AnchorMax.Y);
        // With no size of its own across, the fill takes its width from the anchors: 0.4 covers
        // two fifths of its parent.
        FillRT.Size = new Vector2(0, FillRT.Size.Y);
        FillRT.Pivot = new Vector2(0, FillRT.Pivot.Y);
        FillRT.Position = new Vector2(0, FillRT.Position.Y);
        if (topper != null)
        {
            topper.AnchorMin = topper.AnchorMax = new Vector2(currentValue, 0.5f);
            topper.Position = Vector2.Zero;
        }
    }

    public void AnimateTowards(float time, int target, Action? OnFinish) => StartRoutine(Towards(time, target, OnFinish));

    IEnumerator Towards(float time, int target, Action? onFinish)
    {
        var start = currentProgValue;
        var counter = 0f;
        while (counter < time)
        {
            counter += Time.DeltaTime;
            // Rounding up makes a rising bar step early and a falling one step late: halfway from
            // 2 to 5, and halfway from 5 to 2, 3.5 becomes 4.
            SetValue((int)Math.Ceiling((target - start) * Math.Clamp(counter / time, 0, 1) + start));
            yield return null;
        }
        // With a time of zero or less the loop is skipped, and the target is set after this single
        // wait.
        yield return null;
        SetValue(target);
        onFinish?.Invoke();
    }
}

/// <summary>Spaces the separators of a sliced bar: with n of them, the k-th stands at k/(n+1) of the width.</summary>
public sealed class SliceSeparators : Component, ILayoutGroup
{
    public void Arrange(Element owner, Vector2 size)
    {
        // Switched-off children are left out, so pooled separators cause no gaps. Three active
        // ones stand at 0.25, 0.5 and 0.75.
        var active = owner.Children.Where(c => c.ActiveSelf).ToList();
        for (var k = 0; k < active.Count; k++)
        {
            var child = active[k];
            var x = (k + 1f) / (active.Count + 1);
            child.AnchorMin = new Vector2(x, 0);
            child.AnchorMax = new Vector2(x, 1);
            child.Pivot = new Vector2(0.5f, 0.5f);
            child.Size = new Vector2(child.Size.X, 0);
            child.Position = Vector2.Zero;
        }
    }
}

/// <summary>Fades a graphic's colour between two set colours, or to any colour.</summary>
public sealed class ColorTweener : Component
{
    public Graphic? image;
    public Color colorA = Color.White, colorB = Color.White;
    public float _time = 0.5f;
    Routine? running;

    /// <summary>
    /// A graphic assigned beforehand is kept; otherwise the element's own is looked up.
    /// </summary>
    protected override void Awake() => image ??= Element.Get<Graphic>();

    public void TweenAB(float? time = null, Action? callback = null) => Tween(colorA, colorB, time, callback);

    public void TweenBA(float? time = null, Action? callback = null) => Tween(colorB, colorA, time, callback);

    public void TweenA(float? time = null, Action? callback = null) => Tween(image?.Color ?? colorA, colorA, time, callback);

    public void TweenB(float? time = null, Action? callback = null) => Tween(image?.Color ?? colorB, colorB, time, callback);

    public void TweenCustomColor(Color color, float? time = null, Action? callback = null) => Tween(image?.Color ?? color, color, time, callback);

    public void SetColorA(Color c) => colorA = c;

    public void SetColorB(Color c) => colorB = c;

    /// <summary>
    /// Without a live element or a graphic nothing happens, and the callback is not called either.
    /// </summary>
    void Tween(Color from, Color to, float? time, Action? callback)
    {
        if (!Element.IsLive || image == null) return;
        running?.Stop();
        var seconds = time ?? _time;
        // When one frame would cover the whole fade, the end colour is set and the callback runs
        // before this method returns.
        if (Time.DeltaTime >= seconds)
        {
            image.Color = to;
            callback?.Invoke();
            return;
        }
        running = StartRoutine(Run(from, to, seconds, callback));
    }

    IEnumerator Run(Color from, Color to, float time, Action? callback)
    {
        image!.Color = from;
        var counter = 0f;
        while (counter < time)
        {
            // Waiting first leaves the starting colour in place for a step and keeps the frame
            // that started the fade out of the counter.
            yield return null;
            counter += Time.DeltaTime;
            image.Color = Color.Lerp(from, to, Math.Clamp(counter / time, 0, 1));
        }
        image.Color = to;
        callback?.Invoke();
    }
}

/// <summary>Fires its listeners whenever its element is enabled.</summary>
public sealed class DoOnEnable : Component
{
    public readonly ButtonEvent OnEnable_action = new();

    protected override void OnEnable() => OnEnable_action.Invoke();

    /// <summary>
    /// Raises the same event on demand, without the element being enabled again.
    /// </summary>
    public void Launch_OnEnable() => OnEnable_action.Invoke();
}
