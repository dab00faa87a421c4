using System.Collections;
using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>A bar cut into equal slices, with a marker at the end of the fill and an animated approach.</summary>
public sealed class SlicedProgressBar : Component
{
    public required Element myRT;

    // Not set by our layouts: the daily tasks' bar keeps the kit bar's own fill, so it moves no fill here and has no
    // marker at the fill's end. A bar given them moves its fill and shows the marker while partly filled.
    public Element? FillRT, topper;
    public bool noSeparators;
    public int currentProgValue, maxProgValue = 1;
    public float currentValue;
    public List<Element> separator_Pool = [];
    public Template? separator_Original_Pool;
    public required Element separator_SpawnRT;

    public void SetMaxValue(int maxValue, int value)
    {
        maxProgValue = maxValue;
        DestroyAllSeparator();
        if (!noSeparators)
            for (var i = 0; i < maxValue - 1; i++) TakeSeparator();
        SetValue(value);
    }

    Element? TakeSeparator()
    {
        foreach (var s in separator_Pool)
            if (!s.ActiveSelf)
            {
                s.SetActive(true);
                return s;
            }
        if (separator_Original_Pool == null) return null;
        var made = separator_Original_Pool.Instantiate(separator_SpawnRT);
        made.SetActive(true);
        separator_Pool.Add(made);
        return made;
    }

    public void DestroyAllSeparator()
    {
        foreach (var s in separator_Pool) s.SetActive(false);
    }

    public void SetValue(int value)
    {
        currentProgValue = value;
        SetValue((float)value / maxProgValue);
        topper?.SetActive(value != 0 && value != maxProgValue);
    }

    public void SetValue(float fraction)
    {
        currentValue = Math.Clamp(float.IsNaN(fraction) ? 0 : fraction, 0, 1);
        if (FillRT == null) return;
        // The fill is anchored to the bar's left edge, so a width change keeps it in place.
        FillRT.AnchorMin = new Vector2(0, FillRT.AnchorMin.Y);
        FillRT.AnchorMax = new Vector2(currentValue, FillRT.AnchorMax.Y);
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
            SetValue((int)Math.Ceiling((target - start) * Math.Clamp(counter / time, 0, 1) + start));
            yield return null;
        }
        yield return null;
        SetValue(target);
        onFinish?.Invoke();
    }
}
