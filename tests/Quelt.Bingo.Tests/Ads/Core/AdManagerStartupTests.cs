/*
 * Checks how the ads framework starts: online, offline, without its settings, and when the
 * mediation service fails. The constructor writes a modules asset with two links and attaches a
 * probe module under each name; a test then makes a manager, hands it a ready callback and steps
 * frames by hand, since the start spreads over several frames. The ready counter exposes a report
 * that comes too early, twice or not at all. Further tests use a bare manager for the work queue,
 * the single registered instance and the no-ads rule.
 */
using System.Collections;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Tests.Ads.Core;

public sealed class AdManagerStartupTests : IDisposable
{
    readonly AdsRig rig = new();
    readonly AdsRig.Probe format, extra;
    int ready;

    public AdManagerStartupTests()
    {
        // The link names must equal the names given to Attach below, because that is how a link
        // finds its probe.
        rig.Asset("AdModules", """{"Links":[{"moduleName":"Format","active":true,"type":2},{"moduleName":"Extra","active":true,"type":3}]}""");
        format = rig.Attach("Format", AdModuleType.AdFormat);
        extra = rig.Attach("Extra", AdModuleType.Extras1);
        // A and C share one unit id on purpose: three configurations have to reach the service as
        // two units, unit-a and unit-b.
        format.Configs = [AdsRig.Config("A", "unit-a"), AdsRig.Config("B", "unit-b"), AdsRig.Config("C", "unit-a")];
        // The probe now reports only when a test calls its Ready. Initialize sets that delegate,
        // so calling it before the module was started fails on null.
        extra.ReportsLater = true;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A null argument is replaced by working settings here, so a test of missing settings has to
    /// call Initialize itself.
    /// </summary>
    void Start(AdManager manager, object? settings = null, object? modules = null) =>
        manager.Initialize(settings ?? new AdSettings(), modules ?? AdModulesManager.Settings, () => ready++);

    [Fact]
    public void Online_the_module_is_ready_only_once_the_service_has_started_and_every_module_has_reported()
    {
        var manager = rig.Manager();
        Start(manager);
        Assert.False(AdManager_Template.Initialized);
        rig.Frames(3);
        Assert.True(AdManager_Template.Initialized);
        Assert.Equal(["unit-a", "unit-b"], rig.Sdk.Units);
        // The service is up, but the second probe still holds back its report, so the callback
        // must not have run yet.
        Assert.Equal(0, ready);
        Assert.False(AdModulesManager.ModulesContext!.OfflineInit);

        extra.Ready!();
        rig.Frames(8);
        Assert.Equal(1, ready);
        Assert.Contains(rig.Lines, l => l.Contains("Ads: Verbose log for Max SDK Config"));
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_the_module_is_ready_at_once_and_the_service_starts_after_three_checks_once_back_online(bool clockStopped)
    {
        AppInfo.Reachable = false;
        // A pop-up that stops the game clock is open meanwhile.
        if (clockStopped) Time.TimeScale = 0;
        var manager = rig.Manager();
        Start(manager);
        Assert.Equal(1, ready);
        // Five seconds are 300 frames of 1/60 second, enough to show that waiting alone does not
        // start the service while offline.
        rig.RunSeconds(5);
        Assert.False(rig.Sdk.IsInitialized);

        AppInfo.Reachable = true;
        // The start has to fall between 2.5 and 3.5 seconds after the connection returns: 150
        // frames are too few, 60 more are enough. The same bounds hold with a time scale of 0, so
        // the checks cannot be paced by the scaled clock.
        rig.RunSeconds(2.5);
        Assert.False(rig.Sdk.IsInitialized);
        rig.RunSeconds(1);
        Assert.True(AdManager_Template.Initialized);
        Assert.True(AdModulesManager.ModulesContext!.OfflineInit);
        extra.Ready!();
        rig.Frames(8);
        Assert.True(AdModulesManager.AllModulesFinished);
        // The callback already ran while offline; the late start that follows must not run it a
        // second time.
        Assert.Equal(1, ready);
    }

    [Theory]
    [InlineData(false, "Ads: AdManager Cannot Initialize, It has No Settings!")]
    [InlineData(true, "Ads: AdManager Cannot Initialize, It has No Module Settings!")]
    public void A_missing_settings_asset_is_reported_and_ready_without_ads(bool hasSettings, string error)
    {
        var manager = rig.Manager();
        // Initialize takes its settings as plain objects, so a string compiles as module settings
        // and stands for an asset of the wrong type. The other case passes null as the ad
        // settings.
        manager.Initialize(hasSettings ? new AdSettings() : null, hasSettings ? "not modules" : AdModulesManager.Settings, () => ready++);
        rig.Frames(3);
        Assert.Equal(1, ready);
        Assert.False(AdManager_Template.Initialized);
        Assert.False(rig.Sdk.IsInitialized);
        Assert.Contains(error, rig.Errors);
    }

    [Fact]
    public void A_failed_start_of_the_service_leaves_the_player_without_ads()
    {
        rig.Sdk.StartFails = true;
        // Nobody calls Ready in this test, so the probe must report by itself or the ready count
        // could stay at 0 for that reason.
        extra.ReportsLater = false;
        Start(rig.Manager());
        rig.Frames(10);
        Assert.Equal(1, ready);
        Assert.False(AdManager_Template.Initialized);
        Assert.Contains(rig.Lines, l => l.Contains("Ads: Max SDK config recieved, but failed!"));
    }

    [Fact]
    public void The_queue_runs_in_order_on_the_next_frame_with_what_is_queued_while_draining_and_past_a_failing_item()
    {
        rig.Manager();
        rig.Frames();
        var ran = new List<string>();
        AdManager_Template.Enqueue(text =>
        {
            ran.Add("first " + text);
            AdManager_Template.Enqueue(_ => ran.Add("queued while draining"), "");
        }, "trace");
        // An iterator's body does not run when the method is called, only when it is first
        // advanced. The exception therefore rises while the queue drains, not here.
        AdManager_Template.Enqueue(Throwing());
        AdManager_Template.Enqueue(_ => ran.Add("after the failure"), "");
        Assert.Empty(ran);
        rig.Frames();
        // The item queued during the drain runs in the same frame, but behind those that were
        // already waiting.
        Assert.Equal(["first trace", "after the failure", "queued while draining"], ran);

        static IEnumerator Throwing()
        {
            throw new InvalidOperationException("broken item");
#pragma warning disable CS0162 // a routine needs a yield to be one
            yield break;
#pragma warning restore CS0162
        }
    }

    [Fact]
    public void A_second_manager_destroys_its_own_element_and_the_first_stays_registered()
    {
        var first = rig.Manager();
        rig.Frames();
        var second = rig.Manager();
        rig.Frames();
        // The first manager keeps the static reference, and the second one's whole element goes,
        // not just the component.
        Assert.Same(first, AdManager_Template.i);
        Assert.False(second.Element.IsAlive());
        Assert.True(first.Element.IsAlive());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(19, false)]
    public void The_no_ads_rule_blocks_a_build_equal_to_the_remote_version_apart_from_the_profile(int versionCode, bool blocked)
    {
        rig.Manager();
        var old = GameFlow_Template.gameBehaviour;
        GameFlow_Template.gameBehaviour = new GameBehaviour { VersionCode = versionCode };
        try
        {
            // The theory rests on this value: version code 0 equals the remote 0 and is blocked,
            // while 19 differs and is not.
            Assert.Equal(0, RemoteConfigManager.NEW_VERSION);
            var rule = AdManager_Template.GetNoAds();
            Assert.Equal((blocked, false, false), (rule.BlockedByVersion, rule.ProfileNoAds, rule.BlockedByCMP));
            // This stays false even in the blocked case, so a version block has to be read from
            // the rule and not from this flag.
            Assert.False(AdManager_Template.NoAds);
        }
        finally { GameFlow_Template.gameBehaviour = old; }
    }
}
