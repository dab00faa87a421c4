using System.Collections;
using Quelt.Bingo.Sound;

namespace Quelt.Bingo.UI;

/// <summary>
/// Counts a number label to a new value with a gain sound, at most every 0.1 s. Successive values queue and count
/// one after another; a hidden label ignores new values.
/// </summary>
public sealed class NumberAnimator : Component
{
    public required MultiText currency_text;
    public float animationTime = 0.5f;
    string prefix = "", sufix = "";
    public bool sound = true;
    Routine? cor;
    Queue<Action<bool>> queuedSetValues = new();
    public int preAnimatorValue;
    int current, _target;

    // Each rewrites the shown number, so an initialiser names them after the text.
    public string Prefix { get => prefix; set { prefix = value; UpdateCurrency(current); } }

    public string Sufix { get => sufix; set { sufix = value; UpdateCurrency(current); } }

    public int GetCurrent() => current;

    public int GetCurrentTarget() => _target;

    public void SetValue(int value, Action? callback = null, float? time = null)
    {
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

    public void SetValue_Instant(int value)
    {
        var pending = queuedSetValues.ToArray();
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
        currency_text.text = prefix + value + sufix;
    }

    IEnumerator Count(int t, float total, Action done)
    {
        var system = sound ? SoundSystem.i : null;
        var start = current;
        var delta = t - start;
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
            var shown = start + (int)Math.Round(counter / total * delta, MidpointRounding.ToEven);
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
        queuedSetValues = new();
    }
}
