using System.Collections;
using System.Globalization;
using System.Numerics;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Progression;

/// <summary>
/// The level bar: a fill, the count into the level, the level number (or "MAX") and an animated move that sweeps
/// through every level crossed, resetting at each. Rooms pass (level, collectibles into it), collectibles per level
/// and the number of levels; in experience mode it shows (rank, experience) against the rank's requirement.
/// </summary>
public sealed class RoomProgressBar : Component
{
    public required Element myRT;
    public required Element FillRT;
    public required Label currentExpText;
    public required Label maxText;
    public required Label currentLevelText;
    public float speed = 1f;
    public int LevelUIOffset = 1;
    public float minWidth = 30f;
    public bool isExperience;

    public (int level, int count) currentExp;
    public int maxLevel = -1;
    public int expPerLevel = 1;

    /// <summary>The fill's share of the bar, 0..1, as last drawn.</summary>
    public float Shown { get; private set; }

    public void Initialize((int level, int count) expSnapshot, int expPerLevel, int maxLevel)
    {
        try
        {
            currentExp = expSnapshot;
            this.expPerLevel = expPerLevel;
            this.maxLevel = maxLevel;
            SetValue(expPerLevel == 0 ? 0 : expSnapshot.count / (float)expPerLevel);
            UpdateText(expSnapshot);
        }
        catch (Exception e) when (e is ArithmeticException or NullReferenceException) { }
    }

    public void AnimateTowards((int level, int count) targetSnapshot, Action? OnFinish) =>
        StartRoutine(Towards(targetSnapshot, () => OnFinish?.Invoke()));

    float Width => myRT.LocalRect.Width;

    public void SetValue(float value)
    {
        var w = Width;
        var width = value == 0 && maxLevel == currentExp.level ? w : minWidth + Math.Clamp(value, 0, 1) * (w - minWidth);
        Shown = w <= minWidth ? Math.Clamp(value, 0, 1) : (width - minWidth) / (w - minWidth);
        FillRT.AnchorMin = new Vector2(0, 0);
        FillRT.AnchorMax = new Vector2(0, 1);
        FillRT.Pivot = new Vector2(0, 0.5f);
        FillRT.Position = Vector2.Zero;
        FillRT.Size = new Vector2(width, 0);
    }

    public void UpdateText((int level, int count) values)
    {
        if (values.level < maxLevel || maxLevel < 0)
        {
            currentExpText.Text = values.count.ToString(CultureInfo.InvariantCulture);
            currentLevelText.Text = (values.level + LevelUIOffset).ToString(CultureInfo.InvariantCulture);
            maxText.Text = expPerLevel.ToString(CultureInfo.InvariantCulture);
        }
        else currentLevelText.Text = "MAX";
    }

    IEnumerator Towards((int level, int count) target, Action done)
    {
        while (currentExp.level < target.level)
        {
            yield return Within((currentExp.level, expPerLevel));
            currentExp = (currentExp.level + 1, 0);
            if (isExperience && RemoteConfigManager.ExperienceSettings is { } xp) expPerLevel = xp.getCurrentRankProgression(currentExp.level).expToLevel;
            UpdateText(currentExp);
            SetValue(0);
        }
        yield return Within(target);
        done();
    }

    /// <summary>Runs the fill up within the level; the count text steps once per tick mark passed.</summary>
    IEnumerator Within((int level, int count) target)
    {
        var n = Math.Max(1, expPerLevel);
        var goal = target.count / (float)n;
        var p = Shown;
        var tick = (int)MathF.Floor(p * n);
        if (currentExp != target)
        {
            currentExp = (currentExp.level, target.count);
            while (p < goal)
            {
                yield return null;
                p = MathF.Min(goal, p + speed * Time.DeltaTime);
                SetValue(p);
                var now = (int)MathF.Floor((p + 0.005f) * n);
                if (now != tick)
                {
                    tick = now;
                    UpdateText((currentExp.level, Math.Min(tick, n)));
                }
            }
        }
        yield return null;
        SetValue(goal);
        UpdateText(target);
    }
}
