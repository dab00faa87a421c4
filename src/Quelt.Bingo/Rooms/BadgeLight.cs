/*
 * Update moves shown between 0 and 1 towards the state set through Active, and derives the
 * element's scale from it. Changing Active midway reverses from the current progress.
 */
using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Rooms;

/// <summary>A button's alert badge: it pops in when lit and shrinks away when put out.</summary>
public sealed class BadgeLight : Component
{
    bool active;
    float shown;

    public float Seconds = 0.25f;

    public bool Active
    {
        get => active;
        set
        {
            active = value;
            // Only lighting touches the element's active state; putting out just lets Update
            // shrink it to zero scale.
            if (value) Element.SetActive(true);
        }
    }

    protected override void Awake()
    {
        Element.Scale = Vector2.Zero;
    }

    protected override void Update()
    {
        var target = active ? 1f : 0f;
        if (shown == target) return;
        shown = active ? MathF.Min(1, shown + Time.UnscaledDeltaTime / Seconds) : MathF.Max(0, shown - Time.UnscaledDeltaTime / Seconds);
        var s = active ? Ease.OutBack(shown) : shown;
        Element.Scale = new Vector2(s, s);
    }
}
