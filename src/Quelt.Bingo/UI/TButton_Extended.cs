/*
 * Builds a click from the down and up of ButtonInstance, using two static fields shared by all
 * these buttons. Down claims ClickedInstance, enter and exit keep OverInstance current, and Up
 * fires OnClick only if both still name this button and ClickAvalaible still holds. Update lets go
 * of the claim when the release happens elsewhere.
 */
namespace Quelt.Bingo.UI;

/// <summary>
/// A stricter click built from a button's down and up: it counts only when the same button was pressed and
/// released under the pointer, and only one button in the game can be held at a time.
/// </summary>
public class TButton_Extended : Component, IPointerEnterHandler, IPointerExitHandler
{
    public static TButton_Extended? ClickedInstance;
    public static TButton_Extended? OverInstance;
    public static event Action? ForceNoClickEvent;

    public bool ClickAvalaible;
    /// <summary>
    /// When true, the pointer may leave and come back before release and still click; when false,
    /// the first exit spoils the click.
    /// </summary>
    public bool CanGoOut = true;
    public bool AnimsWhenDisabled = true;
    public readonly ButtonEvent OnClick = new(), OnAnimDown = new(), OnAnimUp = new(), OnClick_Disabled = new();

    /// <summary>The button whose down and up make the stricter click.</summary>
    public required TButton ButtonInstance;

    bool Interactable => ButtonInstance.Interactable;

    protected override void OnEnable()
    {
        // ForceNoClickEvent is static and would keep calling this button, so OnDisable must undo
        // each of these subscriptions.
        ForceNoClickEvent += Cancel;
        ButtonInstance.OnClickDown_zero.AddListener(Down);
        ButtonInstance.OnDownDisabled += Down;
        ButtonInstance.OnClickUp_zero.AddListener(Up);
        ButtonInstance.OnUpDisabled += Up;
    }

    protected override void OnDisable()
    {
        ButtonInstance.OnClickDown_zero.RemoveListener(Down);
        ButtonInstance.OnDownDisabled -= Down;
        ButtonInstance.OnClickUp_zero.RemoveListener(Up);
        ButtonInstance.OnUpDisabled -= Up;
        ForceNoClickEvent -= Cancel;
        // A claim left behind would make Down refuse every other button.
        ForgetMe();
    }

    void ForgetMe()
    {
        if (ClickedInstance == this) ClickedInstance = null;
        if (OverInstance == this) OverInstance = null;
    }

    /// <summary>
    /// Spoils the click but keeps the claim, so other buttons stay blocked until the release.
    /// </summary>
    void Cancel() => ClickAvalaible = false;

    public static void CancelClick() => ForceNoClickEvent?.Invoke();

    void Down()
    {
        if (ClickedInstance != null || !Interactable) return;
        ClickAvalaible = true;
        ClickedInstance = OverInstance = this;
        AnimDown();
    }

    void Up()
    {
        if (ClickedInstance != this || OverInstance != this || !ClickAvalaible || !Interactable) return;
        // State is cleared before the listeners run, so they may start a new press, and Update
        // does not play the up animation again.
        ClickAvalaible = false;
        ClickedInstance = OverInstance = null;
        if (Interactable) OnClick.Invoke();
        else OnClick_Disabled.Invoke();
        AnimUp();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        if (ClickedInstance == this && Interactable) AnimDown();
        OverInstance = this;
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        if (ClickedInstance == this && Interactable)
        {
            if (!CanGoOut) ClickAvalaible = false;
            AnimUp();
        }
        if (OverInstance == this) OverInstance = null;
    }

    protected override void Update()
    {
        if (ClickedInstance != this) return;
        var (pressed, released) = PrimaryThisFrame();
        if (released)
        {
            ClickedInstance = null;
            AnimUp();
        }
        // Covers a release that was never reported: no event this frame and no pointer held.
        if (!pressed && !released && !Input.PointerHeld) ClickedInstance = null;
    }

    static (bool Pressed, bool Released) PrimaryThisFrame()
    {
        bool pressed = false, released = false;
        foreach (var e in Input.FrameEvents)
        {
            // Only pointer 0 counts, so a second finger cannot end the hold.
            if (e is not PointerEvent { PointerId: 0 } p) continue;
            if (p.Action == PointerAction.Down) pressed = true;
            if (p.Action == PointerAction.Up) released = true;
        }
        return (pressed, released);
    }

    protected override void OnFocusChanged(bool focused)
    {
        // The release may never arrive once focus is lost.
        if (!focused) ForgetMe();
    }

    void AnimDown()
    {
        if (AnimsWhenDisabled || Interactable) OnAnimDown.Invoke();
    }

    void AnimUp()
    {
        if (AnimsWhenDisabled || Interactable) OnAnimUp.Invoke();
    }
}
