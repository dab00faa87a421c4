using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.LevelsMenu;

/// <summary>
/// The map's animations, by state name: "lowPulse_loop" breathes the element's scale for as long as it plays,
/// "shake" wobbles it once, "none" rests. It works around the scale and rotation the element had when it first
/// moved it and puts them back when it rests.
/// </summary>
public sealed class LoopAnimator : Component, IStateAnimator
{
    public const string LowPulseLoop = "lowPulse_loop", Shake = "shake", None = "none";

    const float PulseLength = 1.2f, ShakeLength = 0.6f;

    string state = None;
    float time;
    Vector2 restScale = Vector2.One;
    float restRotation;
    bool moved;

    public float Speed { get; set; } = 1;

    public int LayerCount => 1;

    public string State => state;

    /// <summary>The state to play once the element is live; a layout sets it for things that pulse from the start.</summary>
    public string StartState = None;

    protected override void OnEnable()
    {
        if (StartState != None) Play(StartState);
    }

    protected override void OnDisable() => Rest();

    public void Play(string name, int layer = 0)
    {
        if (!moved && Element != null)
        {
            restScale = Element.Scale;
            restRotation = Element.Rotation;
            moved = true;
        }
        state = name;
        time = 0;
        if (name == None) Rest();
    }

    public float? CurrentClipLength(int layer) => state switch { LowPulseLoop => PulseLength, Shake => ShakeLength, _ => null };

    public float? NextClipLength(int layer) => null;

    void Rest()
    {
        if (!moved || Element == null) return;
        Element.Scale = restScale;
        Element.Rotation = restRotation;
    }

    protected override void Update()
    {
        if (state == None || Element == null) return;
        time += Time.UnscaledDeltaTime * Speed;
        switch (state)
        {
            case LowPulseLoop:
                var k = 1 + 0.06f * MathF.Sin(time / PulseLength * MathF.Tau);
                Element.Scale = restScale * k;
                break;
            case Shake:
                if (time >= ShakeLength)
                {
                    state = None;
                    Rest();
                    return;
                }
                var t = time / ShakeLength;
                Element.Rotation = restRotation + 9 * MathF.Sin(t * MathF.Tau * 3) * (1 - t);
                Element.Scale = restScale * (1 + 0.08f * MathF.Sin(t * MathF.PI));
                break;
        }
    }
}
