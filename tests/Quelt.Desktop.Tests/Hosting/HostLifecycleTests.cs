/*
 * Checks how HostLifecycle turns focus, minimise and close events into notices for components and
 * into GameLoop.Suspended. A Recorder in a loaded scene writes the notices to a list, and the
 * tests compare that list in order. The quitting flag and the loop's state are static, so they are
 * cleared before and after each test.
 */
using Quelt.Desktop.Hosting;

namespace Quelt.Desktop.Tests.Hosting;

[Collection("engine")]
public sealed class HostLifecycleTests : IDisposable
{
    readonly List<string> notices = [];

    sealed class Recorder(List<string> log) : Component
    {
        protected override void OnFocusChanged(bool focused) => log.Add("focus " + focused);
        protected override void OnPauseChanged(bool paused) => log.Add("pause " + paused);
        protected override void OnQuit() => log.Add("quit");
    }

    public HostLifecycleTests()
    {
        GameLoop.ResetForTests();
        AppInfo.IsQuitting = false;
        Scenes.Register("Probe", s => s.Add(new Element("Probe") { Components = { new Recorder(notices) } }));
        Scenes.Load("Probe");
        // Runs one frame after the load, so the Recorder has been through a frame before the first
        // notice is sent.
        GameLoop.Frame(1 / 60.0);
    }

    public void Dispose()
    {
        GameLoop.ResetForTests();
        AppInfo.IsQuitting = false;
    }

    [Fact]
    public void Losing_focus_pauses_and_suspends_and_coming_back_undoes_it_in_reverse()
    {
        var life = new HostLifecycle(focusSuspends: true);
        life.SetFocused(false);
        Assert.Equal(["focus False", "pause True"], notices);
        Assert.True(GameLoop.Suspended);
        // The game is already away for want of focus, so minimising adds no notice. Restoring the
        // window is not enough to come back either: the count stays at 2 and the loop stays
        // suspended until focus returns.
        life.SetMinimised(true);
        life.SetMinimised(false);
        Assert.Equal(2, notices.Count);
        Assert.True(GameLoop.Suspended);
        life.SetFocused(true);
        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], notices);
        Assert.False(GameLoop.Suspended);
        Assert.True(life.JustResumed);
    }

    [Fact]
    public void A_trip_away_under_a_full_screen_ad_sends_no_notices()
    {
        var life = new HostLifecycle(focusSuspends: true);
        var ad = new Element("Ad");
        Scenes.Persistent.Add(ad);
        // While an element is exclusive, losing focus suspends the loop in silence.
        GameLoop.Exclusive = ad;
        life.SetFocused(false);
        Assert.True(GameLoop.Suspended);
        // The ad goes while the player is away, yet the return stays silent too, so no "pause
        // False" arrives without an earlier "pause True". The next loss of focus is announced as
        // usual.
        ad.Destroy();
        life.SetFocused(true);
        Assert.Empty(notices);
        Assert.False(GameLoop.Suspended);
        life.SetFocused(false);
        Assert.Equal(["focus False", "pause True"], notices);
    }

    /// <summary>
    /// Without focusSuspends, losing focus changes nothing and sends nothing. The later minimising
    /// sends both notices, including the "focus False" that was held back.
    /// </summary>
    [Fact]
    public void With_a_shared_server_only_minimising_suspends()
    {
        var life = new HostLifecycle(focusSuspends: false);
        life.SetFocused(false);
        Assert.Empty(notices);
        Assert.False(GameLoop.Suspended);
        life.SetMinimised(true);
        Assert.Equal(["focus False", "pause True"], notices);
        Assert.True(GameLoop.Suspended);
    }

    /// <summary>
    /// If the player was already away, "focus False" has been sent and Close adds just "quit". The
    /// second Close and the late return of focus add nothing, so closing is final.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "focus False", "quit" })]
    [InlineData(true, new[] { "focus False", "pause True", "quit" })]
    public void Closing_sends_focus_lost_once_then_quit(bool awayFirst, string[] expected)
    {
        var life = new HostLifecycle(focusSuspends: true);
        if (awayFirst) life.SetFocused(false);
        life.Close();
        life.Close();
        life.SetFocused(true);
        Assert.Equal(expected, notices);
        Assert.True(AppInfo.IsQuitting);
    }

    [Fact]
    public void Time_stands_still_while_away()
    {
        var life = new HostLifecycle(focusSuspends: true);
        using var host = new HeadlessHost(life);
        host.Run(1);
        var before = Time.Now;
        life.SetFocused(false);
        // Five seconds run while suspended leave Time.Now as it was, so the second run after the
        // return ends at exactly one second more.
        host.Run(5);
        Assert.Equal(before, Time.Now);
        life.SetFocused(true);
        host.Run(1);
        Assert.Equal(before + 1, Time.Now, 6);
    }
}
