namespace Quelt.Engine.Animation;

/// <summary>A named moment of a clip, with optional arguments.</summary>
public readonly record struct ClipEvent(float Time, string Name, string Text = "", float Number = 0);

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
