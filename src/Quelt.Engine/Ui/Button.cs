using System.Numerics;

namespace Quelt.Engine.Ui;

public enum ButtonState { Normal, Hovered, Pressed, Disabled }

/// <summary>
/// Something to press. It grows a little under the pointer, squashes while held and springs back, and raises
/// <see cref="Clicked"/> on a click. A button that is not <see cref="Interactable"/> fades, ignores the pointer's
/// feedback and raises nothing. Game buttons derive from it and react to <see cref="OnStateChanged"/>.
/// Needs a raycast target graphic on its element or below it.
/// </summary>
public class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true, hovered, pressed, dimmed;
    Vector2 feedback = Vector2.One, shown = Vector2.One;
    CanvasGroup? dim;

    public Button() { }

    public Button(Action onClick) => Clicked += onClick;

    public event Action? Clicked;

    /// <summary>Scale under the pointer.</summary>
    public float HoverScale { get; set; } = 1.05f;

    /// <summary>Scale while held: a squash, wider than tall.</summary>
    public Vector2 PressScale { get; set; } = new(0.96f, 0.9f);

    /// <summary>Opacity when not interactable.</summary>
    public float DisabledAlpha { get; set; } = 0.5f;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) pressed = false;
            Refresh();
        }
    }

    public ButtonState State => !interactable ? ButtonState.Disabled : pressed ? ButtonState.Pressed : hovered ? ButtonState.Hovered : ButtonState.Normal;

    /// <summary>Told whenever <see cref="State"/> changes.</summary>
    protected virtual void OnStateChanged(ButtonState state) { }

    /// <summary>Called on a click of an interactable button, before <see cref="Clicked"/> listeners.</summary>
    protected virtual void OnClicked() { }

    /// <summary>Presses the button from code, as a click would.</summary>
    public void Click()
    {
        if (!interactable || !IsActiveAndEnabled) return;
        OnClicked();
        Clicked?.Invoke();
    }

    public void OnPointerClick(PointerEventData e) => Click();

    public void OnPointerDown(PointerEventData e) { if (interactable) { pressed = true; Refresh(); } }

    public void OnPointerUp(PointerEventData e) { pressed = false; Refresh(); }

    public void OnPointerEnter(PointerEventData e) { hovered = true; Refresh(); }

    public void OnPointerExit(PointerEventData e) { hovered = false; Refresh(); }

    ButtonState last = ButtonState.Normal;

    void Refresh()
    {
        var state = State;
        feedback = state switch
        {
            ButtonState.Pressed => PressScale,
            ButtonState.Hovered => new Vector2(HoverScale),
            _ => Vector2.One,
        };
        // Only a change of the interactable flag touches the fade, so other fades of the element are left alone.
        if (Element != null && dimmed == interactable)
        {
            dim ??= Element.Get<CanvasGroup>() ?? Element.Add(new CanvasGroup());
            dim.Alpha = interactable ? 1f : DisabledAlpha;
            dimmed = !interactable;
        }
        if (state == last) return;
        last = state;
        OnStateChanged(state);
    }

    protected internal override void Awake()
    {
        if (!interactable) Refresh();
    }

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        feedback = Vector2.One;
        if (Element != null && shown != Vector2.One) { Element.Scale /= shown; shown = Vector2.One; }
    }

    // Eases the feedback scale in and out, on real time so a paused game's buttons still answer.
    protected internal override void Update()
    {
        if (Element == null || shown == feedback) return;
        var k = 1 - MathF.Exp(-Time.UnscaledDeltaTime * 22f);
        var next = Vector2.Lerp(shown, feedback, k);
        if (Vector2.DistanceSquared(next, feedback) < 1e-6f) next = feedback;
        Element.Scale = Element.Scale / shown * next;
        shown = next;
    }
}
