namespace Quelt.Engine.Animation;

/// <summary>An event as delivered: which clip, which animator, and the clip's arguments.</summary>
public readonly record struct AnimationEvent(string Name, string Text, float Number, AnimationClip Clip, Animator Animator);

/// <summary>
/// Components on an animator's element hear its clips' events by name. The animator calls each listener on its
/// element, in component order, then its own <see cref="Animator.EventRaised"/>.
/// </summary>
public interface IAnimationEventListener
{
    void OnAnimationEvent(AnimationEvent e);
}
