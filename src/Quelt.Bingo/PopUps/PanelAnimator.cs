using System.Numerics;

namespace Quelt.Bingo.PopUps;

/// <summary>
/// A two-state animation machine for panels, driven by bool parameters: "active" plays the enter clip (fade in and
/// settle from a slight scale) or the exit clip; "instant", when declared, jumps to the target state. At the end of
/// each clip it raises <see cref="EnterEnded"/> or <see cref="ExitEnded"/>, as a clip's end event would. Runs on
/// real time, so it moves while a modal pop-up has stopped the game.
/// </summary>
public sealed class PanelAnimator : Component
{
    readonly Dictionary<string, bool> parameters = new() { ["active"] = false };
    float progress;
    bool playing;
    bool target;

    public PanelAnimator(bool withInstant = true)
    {
        if (withInstant) parameters["instant"] = false;
    }

    public float OpenLength { get; set; } = 0.3f;
    public float CloseLength { get; set; } = 0.2f;
    public float Speed { get; set; } = 1f;

    /// <summary>How far the panel slides in from (pixels, down is positive).</summary>
    public Vector2 Travel { get; set; } = new(0, 40);

    /// <summary>Whether the panel grows slightly into place; a full-screen cover only fades.</summary>
    public bool Settle { get; set; } = true;

    /// <summary>
    /// Leaves the panel as laid out, shown, until it is first asked to show or hide: the kit's dialogs carry one
    /// whether or not their pop-up plays it. Otherwise the panel rests hidden from the start.
    /// </summary>
    public bool RestsUntilAsked { get; init; }

    bool asked;

    public event Action? EnterEnded;
    public event Action? ExitEnded;

    /// <summary>Names of the two clips, for callers that read clip lengths.</summary>
    public const string OpenClip = "Open", CloseClip = "Close";

    public float ClipLength(string clip) => clip == OpenClip ? OpenLength : clip == CloseClip ? CloseLength : 0f;

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    public bool GetBool(string name) => parameters.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        if (!parameters.ContainsKey(name)) return;
        parameters[name] = value;
        if (name == "active" && RestsUntilAsked && !asked)
        {
            asked = true;
            // Until now the panel stood shown: hiding it plays the exit from there.
            if (!value) (progress, target) = (1f, true);
        }
        if (name == "active" && (value != target || !playing && Math.Abs(progress - (value ? 1 : 0)) > 0.0001f))
        {
            target = value;
            playing = true;
            // Shown at once where the clip starts, whatever drew on the panel meanwhile, so a frame drawn before
            // the next update does not show it as something else left it.
            if (GetBool("instant")) Finish();
            else Apply();
        }
    }

    /// <summary>0 hidden .. 1 shown.</summary>
    public float Progress => progress;

    public bool IsPlaying => playing;

    Vector2 home;
    bool homeTaken;

    protected override void Awake()
    {
        home = Element.Position;
        homeTaken = true;
        Apply();
    }

    protected override void Update()
    {
        if (!playing) return;
        var length = target ? OpenLength : CloseLength;
        var step = length <= 0 ? 1f : Time.UnscaledDeltaTime * Speed / length;
        progress = Math.Clamp(progress + (target ? step : -step), 0f, 1f);
        Apply();
        if (progress is 0f or 1f) Finish();
    }

    void Finish()
    {
        progress = target ? 1f : 0f;
        playing = false;
        Apply();
        if (target) EnterEnded?.Invoke();
        else ExitEnded?.Invoke();
    }

    void Apply()
    {
        if (Element == null || RestsUntilAsked && !asked) return;
        var group = Element.Get<CanvasGroup>() ?? Element.Add(new CanvasGroup());
        var eased = target ? EaseOutBack(progress) : progress * progress;
        group.Alpha = Math.Clamp(progress * 1.4f, 0f, 1f);
        group.Interactable = progress > 0.99f;
        var s = Settle ? 0.92f + 0.08f * eased : 1f;
        Element.Scale = new Vector2(s, s);
        if (homeTaken) Element.Position = home + Travel * (1 - eased);
    }

    /// <summary>The position the panel rests at when shown; a layout that moves the panel sets it here.</summary>
    public void SetHome(Vector2 position)
    {
        home = position;
        homeTaken = true;
        Apply();
    }

    static float EaseOutBack(float t)
    {
        const float c1 = 1.4f, c3 = c1 + 1;
        var u = t - 1;
        return 1 + c3 * u * u * u + c1 * u * u;
    }
}
