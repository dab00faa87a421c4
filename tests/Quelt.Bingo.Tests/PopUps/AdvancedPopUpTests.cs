/*
 * Tests pop-ups registered under an alias: when they are built, which one Escape closes, what
 * follows a failed build, and how early or unknown requests are treated. A test registers its
 * templates first and then calls Start, which passes the settings to a PopUpRig and runs four
 * frames for start-up and preloading. Later requests go through the static methods of
 * PopUp_Template, with more frames run where a pop-up still has to be built or animated.
 */
using System.Text.RegularExpressions;
using Quelt.Engine.Ui;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.Tests.PopUps;

[Collection("engine")]
public sealed class AdvancedPopUpTests : IDisposable
{
    readonly AdvancedPopUpSettings advanced = new();
    /// <summary>
    /// Null until Start runs, so Dispose also works for a test that failed before it.
    /// </summary>
    PopUpRig? rig;

    public void Dispose() => rig?.Dispose();

    PopUpRig Start()
    {
        rig = new PopUpRig(advanced: advanced);
        Frames.Run(4);
        return rig;
    }

    /// <summary>
    /// First throws when the alias has no instance yet, so a call also proves that the pop-up was
    /// built.
    /// </summary>
    static CountingPopUp Instance(string alias) =>
        (CountingPopUp)PopUp_Template.AdvancedPopUps!.First(p => p.Key == alias).Value;

    [Fact]
    public void Preloaded_ones_exist_hidden_after_start_up_and_others_are_made_on_first_request_once()
    {
        var builds = 0;
        var bet = CountingPopUp.Make("BetPopUp", preload: true, priority: 100);
        advanced.Register("BetPopUp", new Template("BetPopUp", () => { builds++; return bet.Instantiate(); }));
        advanced.Register("SettingsPopUp", CountingPopUp.Make("SettingsPopUp"));
        Start();
        Assert.True(rig!.Ready);
        Assert.False(Instance("BetPopUp").Element.ActiveSelf);
        // The copy built to ask whether it preloads is the one kept.
        Assert.Equal(1, builds);
        Assert.DoesNotContain(PopUp_Template.AdvancedPopUps!, p => p.Key == "SettingsPopUp");

        PopUp_Template.ShowAdvancedPopUp("SettingsPopUp");
        // The second request comes before a frame has run, while the first may still be loading,
        // and must lead neither to a second copy nor to a second opening.
        PopUp_Template.ShowAdvancedPopUp("SettingsPopUp");
        Frames.Run(3);
        Assert.Equal(1, Instance("SettingsPopUp").Opened);
        Assert.True(PopUp_Template.IsAdvancedPopUpActive("SettingsPopUp"));
        Assert.Equal("SettingsPopUp(Clone)", Instance("SettingsPopUp").Element.Name);
    }

    [Fact]
    public void Escape_closes_one_pop_up_a_press_lowest_priority_first_skipping_unclosable_ones()
    {
        advanced.Register("BetPopUp", CountingPopUp.Make("BetPopUp", preload: true, priority: 100));
        advanced.Register("Locked", CountingPopUp.Make("Locked", preload: true, priority: 0, closable: false));
        advanced.Register("SettingsPopUp", CountingPopUp.Make("SettingsPopUp", preload: true));
        Start();
        var flow = rig!.AddFlow();
        PopUp.i!.AttachToFlow(flow);
        // Locked stays open through both presses below, so an unclosable pop-up must not use up
        // the press: the first closes SettingsPopUp and the second BetPopUp.
        foreach (var alias in new[] { "BetPopUp", "Locked", "SettingsPopUp" }) PopUp_Template.ShowAdvancedPopUp(alias);

        Taps.Key(Key.Escape);
        Assert.False(PopUp_Template.IsAdvancedPopUpActive("SettingsPopUp"));
        Assert.True(PopUp_Template.IsAdvancedPopUpActive("BetPopUp"));
        Taps.Key(Key.Escape);
        Assert.False(PopUp_Template.IsAdvancedPopUpActive("BetPopUp"));
        Assert.True(PopUp_Template.IsAdvancedPopUpActive("Locked"));
    }

    /// <summary>
    /// In the case with two failures the build fails at start-up and again on the first request, so
    /// the second request makes the third attempt, which succeeds.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_failed_creation_lets_the_next_request_try_again(bool preload, int failures)
    {
        var attempts = 0;
        advanced.Register("Flaky", new Template("Flaky", () =>
        {
            if (++attempts <= failures) throw new InvalidOperationException("the first builds fail");
            return new Element("Flaky") { Components = { new Canvas(), new CountingPopUp(preload) } };
        }));
        Start();
        PopUp_Template.ShowAdvancedPopUp("Flaky");
        Frames.Run(3);
        // A failed alias must leave the loading list, so that the next request starts a new build
        // and is not taken for one under way.
        Assert.DoesNotContain("Flaky", PopUp_Template.loadingPopUps);
        PopUp_Template.ShowAdvancedPopUp("Flaky");
        Frames.Run(3);
        Assert.True(PopUp_Template.IsAdvancedPopUpActive("Flaky"));
        // Both outcomes leave their line with the time taken, seconds first, whatever the player's locale.
        if (preload) Assert.Contains(FlowLog.Lines, l => Regex.IsMatch(l, @"\] PopUps: Flaky on demand loaded: could not be loaded \d+s (\d+ms )?$"));
        Assert.Contains(FlowLog.Lines, l => Regex.IsMatch(l, @"\] PopUps: Flaky on demand loaded \d+s (\d+ms )?$"));
    }

    [Fact]
    public void A_kit_pop_up_closes_through_the_animator_its_frame_handed_over()
    {
        advanced.Register(PopUp.BOOSTERWARNING_POPUP, Quelt.Bingo.Rooms.BoosterWarningPopUp.Template);
        Start();
        PopUp_Template.ShowAdvancedPopUp(PopUp.BOOSTERWARNING_POPUP);
        // Gives the opening animation time to end before Close is tapped; the second wait does the
        // same for the closing one.
        Frames.RunFor(1);
        Taps.Tap("Close");
        Frames.RunFor(1);
        Assert.False(PopUp_Template.IsAdvancedPopUpActive(PopUp.BOOSTERWARNING_POPUP));
    }

    [Fact]
    public void Requests_before_start_up_are_ignored_and_unknown_aliases_open_nothing()
    {
        // No rig exists yet, so this must pass without throwing, and it must not be kept and
        // carried out after start-up.
        PopUp_Template.ShowAdvancedPopUp("SettingsPopUp");
        Start();
        Assert.False(PopUp_Template.IsAdvancedPopUpActive("SettingsPopUp"));
        PopUp_Template.ShowAdvancedPopUp("Nothing");
        Assert.True(FlowLog.Contains("PopUp: Advanced PopUp 'Nothing' not found"));
        // There is nothing to assert here: closing an unknown alias passes if it does not throw.
        PopUp_Template.CloseAdvancedPopUp("Nothing");
    }
}
