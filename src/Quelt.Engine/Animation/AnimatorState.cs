namespace Quelt.Engine.Animation;

/// <summary>
/// A state of an <see cref="Animator"/> layer: a clip (or none: the state holds still), a speed, and the ways out.
/// The first state of a layer is its default unless another is marked <see cref="IsDefault"/>.
/// </summary>
public sealed class AnimatorState(string name, AnimationClip? clip = null, float speed = 1)
{
    public string Name { get; } = name;

    public AnimationClip? Clip { get; } = clip;

    public float Speed { get; set; } = speed;

    public int Layer { get; init; }

    public bool IsDefault { get; init; }

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Runs when the layer enters this state (when a transition into it starts, or on play).</summary>
    public Action<Animator, AnimatorState>? Entered { get; init; }

    /// <summary>Runs when the layer leaves this state.</summary>
    public Action<Animator, AnimatorState>? Exited { get; init; }

    /// <summary>Seconds for one pass of the clip; 0 without one.</summary>
    public float Length => Clip?.Length ?? 0;

    public override string ToString() => Name;
}
