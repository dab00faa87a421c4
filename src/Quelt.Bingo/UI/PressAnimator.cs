using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>What a button asks of the animation that answers its presses: play a state, speed, clip lengths.</summary>
public interface IStateAnimator
{
    float Speed { get; set; }

    int LayerCount { get; }

    void Play(string state, int layer = 0);

    /// <summary>Length of the clip playing on a layer; null when the layer plays nothing.</summary>
    float? CurrentClipLength(int layer);

    /// <summary>Length of the clip a layer is moving to; null when it is not in a transition.</summary>
    float? NextClipLength(int layer);
}

/// <summary>
/// The buttons' own animation: "pulse" squeezes and springs back, "shake" wobbles side to side (a press on a
/// button that is not available). It works on the element's scale and rotation and leaves them as found.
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

    public float Speed { get; set; } = 1;

    public int LayerCount => 1;

    public string? State => state;

    public void Play(string name, int layer = 0)
    {
        if (!lengths.ContainsKey(name)) return;
        if (state == null)
        {
            restScale = Element.Scale;
            restRotation = Element.Rotation;
        }
        state = name;
        time = 0;
    }

    public float? CurrentClipLength(int layer) => layer == 0 ? lengths[state ?? Pulse] : null;

    public float? NextClipLength(int layer) => null;

    protected override void Update()
    {
        if (state == null) return;
        time += Time.UnscaledDeltaTime * Speed;
        var length = lengths[state];
        var t = Math.Min(time / length, 1);
        if (state == Pulse)
        {
            // Down to 90% in the first third, then back with a small overshoot.
            var s = t < 0.33f ? 1 - 0.1f * (t / 0.33f) : 0.9f + 0.1f * EaseOutBack((t - 0.33f) / 0.67f);
            Element.Scale = restScale * s;
        }
        else
        {
            var wobble = MathF.Sin(t * MathF.PI * 6) * 7 * (1 - t);
            Element.Rotation = restRotation + wobble;
        }
        if (t < 1) return;
        Element.Scale = restScale;
        Element.Rotation = restRotation;
        state = null;
    }

    protected override void OnDisable()
    {
        if (state == null) return;
        Element.Scale = restScale;
        Element.Rotation = restRotation;
        state = null;
    }

    static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(x - 1, 3) + c1 * MathF.Pow(x - 1, 2);
    }
}
