namespace Quelt.Engine.Animation;

public enum ConditionTest
{
    IsTrue,
    IsFalse,
    Triggered,
    Equals,
    NotEqual,
    Greater,
    Less,
}

/// <summary>One test of a parameter; a transition fires when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionTest Test, float Threshold = 0)
{
    internal ParameterKind Kind => Test switch
    {
        ConditionTest.IsTrue or ConditionTest.IsFalse => ParameterKind.Bool,
        ConditionTest.Triggered => ParameterKind.Trigger,
        ConditionTest.Equals or ConditionTest.NotEqual => ParameterKind.Int,
        _ => ParameterKind.Float,
    };

    internal bool Holds(float value) => Test switch
    {
        ConditionTest.IsTrue or ConditionTest.Triggered => value != 0,
        ConditionTest.IsFalse => value == 0,
        ConditionTest.Equals => value == Threshold,
        ConditionTest.NotEqual => value != Threshold,
        ConditionTest.Greater => value > Threshold,
        _ => value < Threshold,
    };
}

/// <summary>
/// A way out of a state (or out of any state of the target's layer, when listed in
/// <see cref="Animator.AnyStateTransitions"/>). It fires when its conditions hold and, with an exit time, once the
/// state's normalized time has reached it; a transition with neither fires at its exit time 1. Triggers it tests are
/// consumed. <see cref="Duration"/> seconds of cross-fade; 0 switches at once.
/// </summary>
public sealed class AnimatorTransition(string to)
{
    readonly List<AnimatorCondition> conditions = [];

    public string To { get; } = to;

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalized time of the source state after which the transition may fire; null for none.</summary>
    public float? ExitTime { get; set; }

    public float Duration { get; set; }

    /// <summary>Normalized time the target state starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For any-state transitions: whether it may fire into the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionTest test, float threshold = 0)
    {
        conditions.Add(new AnimatorCondition(parameter, test, threshold));
        return this;
    }

    public AnimatorTransition WhenFalse(string parameter) => When(parameter, ConditionTest.IsFalse);

    public AnimatorTransition OnTrigger(string parameter) => When(parameter, ConditionTest.Triggered);

    public AnimatorTransition AfterExitTime(float normalized = 1)
    {
        ExitTime = normalized;
        return this;
    }

    public AnimatorTransition Fading(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
