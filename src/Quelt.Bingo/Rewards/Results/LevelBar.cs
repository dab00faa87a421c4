using System.Collections;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Results;

/// <summary>
/// A bar that fills level by level: each level it passes fills to the end, counts the level up and starts empty,
/// until it reaches the target (level, progress). Used for a room's collectibles and for the player's experience.
/// </summary>
public sealed class LevelBar : Component
{
    public Style.ProgressBar? bar;
    public MultiText levelText = new();
    public MultiText valueText = new();
    public Element? star;

    /// <summary>How the level reads: "Level 3", "Rank 2"...</summary>
    public Func<int, string> LevelLabel = level => level.ToString();

    Func<int, int> perLevel = _ => 1;
    int maxLevel = -1;
    public int Level { get; private set; }
    public int Value { get; private set; }
    Routine? running;

    /// <summary>Shows a (level, progress) pair; <paramref name="maxLevel"/> -1 means no last level.</summary>
    public void Initialize((int level, int value) current, Func<int, int> needed, int maxLevel = -1)
    {
        running?.Stop();
        running = null;
        perLevel = needed;
        this.maxLevel = maxLevel;
        Show(current.level, current.value);
    }

    public void AnimateTowards((int level, int value) target, float secondsPerLevel, Action? done)
    {
        running?.Stop();
        running = StartRoutine(Towards(target, secondsPerLevel, done));
    }

    public void Stop()
    {
        running?.Stop();
        running = null;
    }

    IEnumerator Towards((int level, int value) target, float seconds, Action? done)
    {
        while (Level < target.level)
        {
            yield return Fill(Value, Needed(Level), seconds);
            Show(Level + 1, 0);
            StarAnim();
        }
        if (maxLevel >= 0 && Level >= maxLevel) Show(Level, 0);
        else yield return Fill(Value, target.value, seconds);
        running = null;
        done?.Invoke();
    }

    IEnumerator Fill(int from, int to, float seconds)
    {
        for (var t = 0f; t < 1; t += Time.DeltaTime / MathF.Max(0.01f, seconds))
        {
            Show(Level, (int)MathF.Round(from + (to - from) * Ease.OutCubic(t)));
            yield return null;
        }
        Show(Level, to);
    }

    int Needed(int level) => Math.Max(1, perLevel(level));

    void Show(int level, int value)
    {
        Level = level;
        Value = value;
        var full = maxLevel >= 0 && level >= maxLevel;
        if (bar != null) bar.Value = full ? 1f : Math.Clamp(value / (float)Needed(level), 0f, 1f);
        levelText.text = LevelLabel(level);
        valueText.text = full ? "MAX" : value + "/" + Needed(level);
    }

    /// <summary>A short sparkle at the bar's end.</summary>
    public void StarAnim()
    {
        if (star == null) return;
        StartRoutine(Motion.Squash(star, 0.25f));
    }
}
