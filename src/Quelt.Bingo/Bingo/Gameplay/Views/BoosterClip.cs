using System.Collections;
using System.Numerics;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// A short clip played whenever its element is shown: it pops the element in, calls its key frames at their
/// times and settles. The booster animations and the finish banner are such clips.
/// </summary>
public sealed class BoosterClip : Component
{
    public float Length = 1.6f;
    public readonly List<(float Time, Action Key)> Keys = [];
    public required Element Body;

    protected override void OnEnable() => StartRoutine(Run());

    IEnumerator Run()
    {
        var body = Body;
        var group = body.Get<CanvasGroup>() ?? body.Add(new CanvasGroup());
        var next = 0;
        var keys = Keys.OrderBy(k => k.Time).ToList();
        for (var t = 0f; t <= Length; t += Time.DeltaTime)
        {
            while (next < keys.Count && keys[next].Time <= t) keys[next++].Key();
            var pop = Style.Ease.OutBack(Math.Clamp(t / 0.3f, 0, 1));
            var fade = t > Length - 0.25f ? Math.Clamp((Length - t) / 0.25f, 0, 1) : Math.Clamp(t / 0.12f, 0, 1);
            body.Scale = new Vector2(0.6f + 0.4f * pop);
            group.Alpha = fade;
            yield return null;
        }
        while (next < keys.Count) keys[next++].Key();
        body.Scale = Vector2.One;
    }
}
