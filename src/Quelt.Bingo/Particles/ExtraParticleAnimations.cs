using Quelt.Bingo.Style;
using Quelt.Engine.Animation;

namespace Quelt.Bingo.Particles;

/// <summary>
/// The state machines of a collected extra. The root pops and fades, ending with the landing event. A gift's
/// special machine flashes white on its layer 5 ("SpecialAnim_White_Stay"), then opens by its "tier": a plain
/// bounce, a bounce with rays, or a larger bounce with turning rays, each in its tier's colour; "selected" lights
/// the glow behind it and "white" the flash. The currency's static image swells once.
/// </summary>
public static class ExtraParticleAnimations
{
    public const string Pop = "Pop";
    const float PopLength = 1.2f, FlashLength = 0.3f, OpenLength = 0.6f;

    static readonly Color[] tierColours = [Palette.Gold, Palette.G, Palette.O];

    /// <summary>The colour of a tier's glow and box, 1 to 3.</summary>
    public static Color TierColour(int tier) => tierColours[Math.Clamp(tier, 1, 3) - 1];

    public static Animator Root()
    {
        var pop = new AnimationClip(Pop, PopLength)
            .Scale("", new Curve(new Keyframe(0, 0.6f), new Keyframe(0.25f, 1.2f), new Keyframe(0.45f, 1), new Keyframe(PopLength, 1)))
            .Alpha("", new Curve(new Keyframe(0, 1), new Keyframe(0.85f, 1), new Keyframe(PopLength, 0)))
            .EventAtEnd(ExtraParticle.Finished);
        var animator = new Animator();
        animator.States.Add(new AnimatorState(Pop, pop));
        return animator;
    }

    public static Animator Static()
    {
        var stay = new AnimationClip("Static_Stay", 0.4f).Scale("", new Curve(new Keyframe(0, 0.8f), new Keyframe(0.2f, 1.1f), new Keyframe(0.4f, 1)));
        var animator = new Animator();
        animator.States.Add(new AnimatorState("Static_Stay", stay));
        return animator;
    }

    /// <summary>The gift's machine over its children "Glow", "Rays", "Box" and "White".</summary>
    public static Animator Special()
    {
        var animator = new Animator();
        animator.Parameters.Add(AnimatorParameter.Int("tier"));
        animator.Parameters.Add(AnimatorParameter.Bool("white"));
        animator.Parameters.Add(AnimatorParameter.Bool("selected"));
        Toggle(animator, 3, "white", "White");
        Toggle(animator, 4, "selected", "Glow");
        animator.States.Add(new AnimatorState("Special_Idle") { Layer = ExtraParticle.SpecialLayer, IsDefault = true });
        var flash = new AnimationClip(ExtraParticle.SpecialState, FlashLength)
            .Scale("Box", Curve.EaseOut(0, 0.6f, FlashLength, 1.15f))
            .Tint("White", new Gradient([new GradientColorKey(0, Color.White)], [new GradientAlphaKey(0, 1), new GradientAlphaKey(1, 0)]));
        var white = new AnimatorState(ExtraParticle.SpecialState, flash) { Layer = ExtraParticle.SpecialLayer };
        for (var tier = 1; tier <= 3; tier++)
        {
            white.Transitions.Add(new AnimatorTransition("Gift_Tier" + tier).When("tier", ConditionTest.Equals, tier).AfterExitTime());
            animator.States.Add(new AnimatorState("Gift_Tier" + tier, Open(tier)) { Layer = ExtraParticle.SpecialLayer });
        }
        animator.States.Add(white);
        return animator;
    }

    // Higher tiers bounce further and show rays; the best one turns them.
    static AnimationClip Open(int tier)
    {
        var peak = 1.1f + 0.1f * tier;
        var colour = TierColour(tier);
        var clip = new AnimationClip("Gift_Tier" + tier, OpenLength)
            .Scale("Box", new Curve(new Keyframe(0, 1.15f), new Keyframe(0.2f, peak), new Keyframe(OpenLength, 1)))
            .Tint("Glow", Gradient.Between(Style.Palette.White.WithAlpha(0.8f), colour.WithAlpha(0.45f)))
            .Tint("Box", Gradient.Between(colour, colour))
            .Active("Rays", Curve.Constant(tier >= 2 ? 1 : 0));
        if (tier == 3) clip.Rotation("Rays", Curve.Linear(0, 0, OpenLength, 90));
        return clip;
    }

    // A layer that shows a child while its flag is set.
    static void Toggle(Animator animator, int layer, string flag, string child)
    {
        var off = new AnimatorState(flag + "_Off", new AnimationClip(flag + "_Off", 0.1f).Active(child, Curve.Constant(0))) { Layer = layer, IsDefault = true };
        var on = new AnimatorState(flag + "_On", new AnimationClip(flag + "_On", 0.1f).Active(child, Curve.Constant(1))) { Layer = layer };
        off.Transitions.Add(new AnimatorTransition(on.Name).When(flag, ConditionTest.IsTrue));
        on.Transitions.Add(new AnimatorTransition(off.Name).WhenFalse(flag));
        animator.States.Add(off);
        animator.States.Add(on);
    }
}
