/*
 * Checks the staggered switching of two animators by DeactivateRouletteButtonsWithAnim, reading
 * their "Active" parameters at moments between the expected steps.
 */
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Tests.Player;
using Quelt.Engine.Animation;

namespace Quelt.Bingo.Tests.Ads.Game;

[Collection("engine")]
public sealed class RouletteButtonsStaggerTests : IDisposable
{
    readonly PlayerRig rig = new((1, 100));

    public void Dispose() => rig.Dispose();

    static Animator Buttons() => new() { Parameters = { AnimatorParameter.Bool("Active") } };

    [Fact]
    public void The_rewarded_button_moves_in_first_and_out_last_half_the_wait_apart()
    {
        var normal = Buttons();
        var rewarded = Buttons();
        var stagger = new DeactivateRouletteButtonsWithAnim { NormalAnimator = normal, RewardedAnimator = rewarded };
        var host = new Element("Buttons");
        host.Add(normal);
        host.Add(rewarded);
        host.Add(stagger);
        rig.Scene.Children.Add(host);
        rig.Run(0.05);
        (bool, bool) State() => (normal.GetBool("Active"), rewarded.GetBool("Active"));

        stagger.SetActive(true);
        rig.Run(0.15);
        // After 0.15 s neither has moved; the rewarded animator switches before 0.35 s and the
        // normal one before 0.6 s.
        Assert.Equal((false, false), State());
        rig.Run(0.2);
        Assert.Equal((false, true), State());
        rig.Run(0.25);
        Assert.Equal((true, true), State());

        stagger.SetActive(false);
        rig.Run(0.35);
        // On the way out the order turns round: at 0.35 s the normal animator is already off while
        // the rewarded one stays on until some point before 0.6 s.
        Assert.Equal((false, true), State());
        rig.Run(0.25);
        Assert.Equal((false, false), State());
    }
}
