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

    /// <summary>The companion whose hold drives the flag, and the press states that read it.</summary>
    public required TButton_Extended Button;
    public required Animator StateMachine;

    protected override void OnEnable()
    {
        Button.OnAnimDown.AddListener(Pressed);
        Button.OnAnimUp.AddListener(Released);
    }

    protected override void OnDisable()
    {
        Button.OnAnimDown.RemoveListener(Pressed);
        Button.OnAnimUp.RemoveListener(Released);
    }

    void Pressed() => StateMachine.SetBool(Down, true);

    void Released() => StateMachine.SetBool(Down, false);
}
