namespace Quelt.Bingo.UI;

/// <summary>
/// The style kit's button: the game's <see cref="TButton"/> that also grows under the pointer and, when it is not
/// available, fades and lies flat (its face loses its lip, gloss and shadow), so that the state is told by shape as
/// well as by the fade. Every kit button pulses, clicks and shakes the same way.
/// </summary>
public sealed class KitButton : TButton, IPointerEnterHandler, IPointerExitHandler
{
    public const float DisabledAlpha = 0.5f;

    public KitButton() { }

    /// <summary>
    /// The action runs at the click itself; the click's pulse then guards the button, so a second tap during it is
    /// the same press. The press sound plays on the way down.
    /// </summary>
    public KitButton(Action onClick)
    {
        OnClick_zero.AddListener(onClick);
        Animate_OnDown = false;
        Animate_OnClick = true;
        Animate_Disabled = true;
        sound_disabled = true;
    }

    /// <summary>
    /// When set, an unavailable button does not fade but lies flat as an opaque slot of this colour, rimmed and with
    /// its caption dimmed, for a button over busy art that would show through a faded face.
    /// </summary>
    public Color? SlotColor { get; set; }

    // The face's raised look while it lies flat; null while it stands.
    (float Lip, float Gloss, float ShadowBlur, float ShadowOffset, Color Color, float Outline, Color OutlineColor)? raised;
    float captionAlpha = 1;

    PressAnimator Animator => (myAnimator as PressAnimator) ?? Element.Get<PressAnimator>() ?? Element.Add(new PressAnimator());

    protected override void Awake()
    {
        myAnimator = Animator;
        InteractableChanged += Refresh;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    void Refresh()
    {
        var group = Element.Get<CanvasGroup>() ?? Element.Add(new CanvasGroup());
        group.Alpha = Interactable || SlotColor != null ? 1 : DisabledAlpha;
        if (Element.Get<Shape>() is not { } face) return;
        if (!Interactable && raised == null)
        {
            raised = (face.Lip, face.Gloss, face.ShadowBlur, face.ShadowOffset, face.Color, face.OutlineWidth, face.OutlineColor);
            (face.Lip, face.Gloss, face.ShadowBlur, face.ShadowOffset) = (0, 0, 0, 0);
            if (SlotColor is { } slot)
            {
                (face.Color, face.OutlineWidth, face.OutlineColor) = (slot, 5, slot.Shade(-0.3f));
                DimCaption(0.4f);
            }
        }
        else if (Interactable && raised is { } r)
        {
            (face.Lip, face.Gloss, face.ShadowBlur, face.ShadowOffset, face.Color, face.OutlineWidth, face.OutlineColor) = r;
            raised = null;
            DimCaption(1);
        }
    }

    void DimCaption(float alpha)
    {
        if (alpha == captionAlpha) return;
        foreach (var label in Element.Children.Select(c => c.Get<Label>()).OfType<Label>())
            label.Color = label.Color.WithAlpha(label.Color.A / captionAlpha * alpha);
        captionAlpha = alpha;
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (Interactable) Animator.Hovered = true;
    }

    public void OnPointerExit(PointerEventData e) => Animator.Hovered = false;
}
