using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>
/// The buttons' own animation: "pulse" squeezes and springs back, "shake" wobbles side to side (a press on a
/// button that is not available), and a hover grows the button a little. It works on the element's scale and
/// rotation around the values they had when it first moved them, and puts them back when idle.
/// </summary>
public sealed class PressAnimator : Component, IStateAnimator
{
    public const string Pulse = "pulse";
    public const string Shake = "shake";

    static readonly Dictionary<string, float> lengths = new() { [Pulse] = 0.5f, [Shake] = 0.6f };

    string? state;
    float time;
    Vector2 restScale = Vector2.One;
    float restRotation;
    bool moving;
    float hover = 1, hoverTarget = 1;

    public float Speed { get; set; } = 1;

    public int LayerCount => 1;

    public string? State => state;

    /// <summary>How much a hovered button grows.</summary>
    public float HoverScale { get; set; } = 1.05f;

    public bool Hovered
    {
        get => hoverTarget > 1;
        set
        {
            hoverTarget = value ? HoverScale : 1;
            Begin();
        }
    }

    void Begin()
    {
        if (moving) return;
        restScale = Element.Scale;
        restRotation = Element.Rotation;
        moving = true;
    }

    public void Play(string name, int layer = 0)
    {
        if (!lengths.ContainsKey(name)) return;
        // A click that its own action answered with a shake (a press on what cannot be had) keeps the shake.
        if (name == Pulse && state == Shake && time == 0) return;
        Begin();
        state = name;
        time = 0;
    }

    public float? CurrentClipLength(int layer) => layer == 0 ? lengths[state ?? Pulse] : null;

    public float? NextClipLength(int layer) => null;

    protected override void Update()
    {
        if (!moving) return;
        var step = Time.UnscaledDeltaTime;
        hover += Math.Clamp(hoverTarget - hover, -step, step);
        var pulse = 1f;
        var wobble = 0f;
        if (state != null)
        {
            time += step * Speed;
            var t = Math.Min(time / lengths[state], 1);
            if (state == Pulse) pulse = t < 0.33f ? 1 - 0.1f * (t / 0.33f) : 0.9f + 0.1f * EaseOutBack((t - 0.33f) / 0.67f);
            else wobble = MathF.Sin(t * MathF.PI * 6) * 7 * (1 - t);
            if (t >= 1) state = null;
        }
        Element.Scale = restScale * hover * pulse;
        Element.Rotation = restRotation + wobble;
        if (state == null && Math.Abs(hover - hoverTarget) < 1e-4f && hoverTarget == 1) Rest();
    }

    void Rest()
    {
        Element.Scale = restScale;
        Element.Rotation = restRotation;
        hover = 1;
        moving = false;
    }

    protected override void OnDisable()
    {
        state = null;
        hoverTarget = 1;
        if (moving) Rest();
    }

    static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(x - 1, 3) + c1 * MathF.Pow(x - 1, 2);
    }
}
