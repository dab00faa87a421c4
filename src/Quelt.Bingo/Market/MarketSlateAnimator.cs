using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Market;

/// <summary>
/// The market's small animation machine for its lids and offer buttons, driven like the panel's: the bool
/// "active" brings the piece in (a pop with a fade) or takes it out, and the trigger "shake" wobbles it, as an
/// unaffordable offer does. A piece that is out takes no taps. Runs on real time.
/// </summary>
public sealed class MarketSlateAnimator : Component
{
    public const float InSeconds = 0.22f, OutSeconds = 0.14f, ShakeSeconds = 0.5f;

    CanvasGroup? group;
    bool active;
    float shown, shaking = -1;

    /// <summary>Scale a piece starts from when it comes in.</summary>
    public float From { get; set; } = 0.7f;

    /// <summary>Whether "active" only lifts the piece (a selected tab) instead of bringing it in and out.</summary>
    public bool LiftOnly { get; set; }

    /// <summary>How far a lifted piece stands above its place when not chosen, so the chosen tab stands out by its height.</summary>
    public float Sink { get; set; }

    /// <summary>A piece that moves up and down with this one (a tab's body behind its face).</summary>
    public Element? Companion { get; set; }

    Vector2? home, companionHome;

    public event Action<bool>? ActiveChanged;

    public bool GetBool(string name) => name == "active" && active;

    public void SetBool(string name, bool value)
    {
        if (name != "active" || active == value) return;
        active = value;
        ActiveChanged?.Invoke(value);
    }

    public void SetTrigger(string name)
    {
        if (name == "shake") shaking = 0;
    }

    /// <summary>Jumps to the end of the current move.</summary>
    public void Finish()
    {
        shown = active ? 1 : 0;
        Apply();
    }

    protected override void OnEnable()
    {
        group = Element.Get<CanvasGroup>() ?? Element.Add(new CanvasGroup());
        Apply();
    }

    protected override void Update()
    {
        var step = Time.UnscaledDeltaTime;
        var target = active ? 1f : 0f;
        if (shown != target) shown = active ? Math.Min(1, shown + step / InSeconds) : Math.Max(0, shown - step / OutSeconds);
        if (shaking >= 0)
        {
            shaking += step;
            if (shaking >= ShakeSeconds) shaking = -1;
        }
        Apply();
    }

    void Apply()
    {
        if (group == null) return;
        var wobble = shaking < 0 ? 0 : MathF.Sin(shaking / ShakeSeconds * MathF.PI * 6) * 12 * (1 - shaking / ShakeSeconds);
        if (LiftOnly)
        {
            var k = Ease.OutCubic(shown);
            Element.Scale = new Vector2(1 + 0.08f * k);
            group.Alpha = 0.8f + 0.2f * k;
            var drop = new Vector2(0, Sink * (1 - k));
            home ??= Element.Position;
            Element.Position = home.Value + drop;
            if (Companion != null)
            {
                companionHome ??= Companion.Position;
                Companion.Position = companionHome.Value + drop;
            }
        }
        else
        {
            group.Alpha = Ease.OutCubic(shown);
            group.BlocksRaycasts = active;
            Element.Scale = new Vector2(From + (1 - From) * (active ? Ease.OutBack(shown) : shown));
        }
        Element.Rotation = wobble;
    }
}
