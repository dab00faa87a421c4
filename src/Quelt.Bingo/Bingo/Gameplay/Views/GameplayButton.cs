using Quelt.Bingo.UI;
using Quelt.Engine.Animation;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Dresses a game-screen button for the stricter click: a companion that counts a click only when this button
/// was pressed and let go under the pointer (one button held at a time), and a press animation that sinks the
/// button's face while it is held.
/// </summary>
public static class GameplayButton
{
    const float Sunk = 0.9f, Fade = 0.06f;

    /// <summary>
    /// Adds to <paramref name="button"/>, which <paramref name="press"/> presses, the companion, the press animation
    /// over the named children and its driver; returns the companion.
    /// </summary>
    public static TButton_Extended Dress(Element button, TButton press, params string[] face)
    {
        var companion = button.Add(new TButton_Extended { ButtonInstance = press });
        var states = button.Add(PressStates(face));
        button.Add(new NewButtonGameplayAnimator { Button = companion, StateMachine = states });
        return companion;
    }

    static Animator PressStates(string[] face)
    {
        AnimationClip Pose(string name, float scale)
        {
            var clip = new AnimationClip(name, Fade);
            foreach (var path in face) clip.Scale(path, Curve.Constant(scale));
            return clip;
        }
        var up = new AnimatorState("Up", Pose("Up", 1)) { IsDefault = true };
        var down = new AnimatorState("Down", Pose("Down", Sunk));
        up.Transitions.Add(new AnimatorTransition("Down").When(NewButtonGameplayAnimator.Down, ConditionTest.IsTrue).Fading(Fade));
        down.Transitions.Add(new AnimatorTransition("Up").WhenFalse(NewButtonGameplayAnimator.Down).Fading(Fade));
        var animator = new Animator { UnscaledTime = true };
        animator.Parameters.Add(AnimatorParameter.Bool(NewButtonGameplayAnimator.Down));
        animator.States.Add(up);
        animator.States.Add(down);
        return animator;
    }
}
