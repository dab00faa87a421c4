using Quelt.Bingo.UI;
using Quelt.Engine.Animation;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Ties a gameplay button's press animation to its stricter click: the state machine's "down" flag is set while
/// the button's companion is held under the pointer and cleared when it is let go or left.
/// </summary>
public sealed class NewButtonGameplayAnimator : Component
{
    public const string Down = "down";

    TButton_Extended? button;
    Animator? animator;

    TButton_Extended? Button => button ??= Element.Get<TButton_Extended>();

    Animator? StateMachine => animator ??= Element.Get<Animator>();

    protected override void OnEnable()
    {
        if (Button is not { } b) return;
        b.OnAnimDown.AddListener(Pressed);
        b.OnAnimUp.AddListener(Released);
    }

    protected override void OnDisable()
    {
        if (button is not { } b) return;
        b.OnAnimDown.RemoveListener(Pressed);
        b.OnAnimUp.RemoveListener(Released);
    }

    void Pressed() => StateMachine?.SetBool(Down, true);

    void Released() => StateMachine?.SetBool(Down, false);
}
