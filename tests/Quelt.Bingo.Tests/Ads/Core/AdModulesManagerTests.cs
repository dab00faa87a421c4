/*
 * Checks how ad modules are started in groups and how their unit ids are gathered. The asset's
 * links decide which modules take part and in what order, while probes attached under the same
 * names record each call with its frame number in the rig's log. A group is the modules of one
 * type, and the next group starts only when each module of the current one has reported. The tests
 * hold reports back, throw or leave links without a module to show what the manager does then.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;

namespace Quelt.Bingo.Tests.Ads.Core;

public sealed class AdModulesManagerTests : IDisposable
{
    readonly AdsRig rig = new();

    /// <summary>
    /// The links cover the special cases: "Lost" never gets a probe, "Banner" is inactive, and
    /// "Late" stands before "Early" although its order is higher, so running in list order would
    /// show.
    /// </summary>
    public AdModulesManagerTests() => rig.Asset("AdModules", """
        {"Links":[
          {"moduleName":"Extra","active":true,"order":1,"type":1},
          {"moduleName":"Lost","active":true,"order":1,"type":1},
          {"moduleName":"Banner","active":false,"order":10,"type":2},
          {"moduleName":"Late","active":true,"order":10,"type":3},
          {"moduleName":"Early","active":true,"order":1,"type":3}
        ]}
        """);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Modules_start_group_by_group_in_order_and_each_group_waits_for_all_of_its_modules()
    {
        var extra = rig.Attach("Extra", AdModuleType.MediationExtra);
        var banner = rig.Attach("Banner", AdModuleType.AdFormat);
        var late = rig.Attach("Late", AdModuleType.Extras1);
        var early = rig.Attach("Early", AdModuleType.Extras1);
        // The asset has no link for this name. The module brings only its own Link, and the test
        // expects it to be started all the same, as the last group.
        rig.Attach("Spare", AdModuleType.Extras2).ReportsLater = true;
        extra.ReportsLater = true;
        late.ReportsLater = true;
        var finished = 0;
        var settings = AdModulesManager.Settings!;

        AdModulesManager.InitializeModules(settings, () => finished++, null, null, offlineInit: false);
        // The first group starts inside the call itself, before a frame has passed, hence frame 1.
        Assert.Equal(["start Extra @1"], rig.Log);
        // An active link counts as present even if no module is attached to it; an inactive one
        // does not.
        Assert.True(AdModulesManager.ModulesContext!.IsModulePresent("Lost"));
        Assert.False(AdModulesManager.ModulesContext.IsModulePresent("Banner"));

        rig.Frames(3);
        // Three frames after frame 1 the count is 4, so this report lets the next group start on
        // frame 5, the number both its modules carry in the log.
        extra.Ready!();
        rig.Frames(10);
        // The link without a module reported at once; the inactive banner never ran; "Early" (order 1) went first;
        // and the next group started on the frame after the late report, not at the slow-start watch's next look.
        Assert.Equal(["start Extra @1", "ready Extra", "start Early @5", "ready Early", "start Late @5"], rig.Log);
        Assert.Equal(0, finished);
        Assert.Contains("Late", AdModulesManager.ModulesToLoad);

        late.Ready!();
        rig.Frames(10);
        // Ten more frames led to frame 14, where "Late" reported; the last group follows on frame
        // 15.
        Assert.Equal("start Spare @15", rig.Log[^1]);
        Assert.False(AdModulesManager.AllModulesFinished);
        // Names stand in the order of the reports, not of the links: "Lost" had nothing to wait
        // for and comes before "Extra".
        Assert.Equal(["Lost", "Extra", "Early", "Late"], AdModulesManager.ModulesReady);
        Assert.True(AdModulesManager.ModulesContext.IsInitialized("Late"));
        Assert.False(AdModulesManager.ModulesContext.IsInitialized("Banner"));
        Assert.False(AdModulesManager.ModulesContext.IsInitialized_Banner);
    }

    [Fact]
    public void A_module_that_throws_or_is_slow_is_reported_and_the_start_still_finishes()
    {
        // The probe throws before it calls back. The manager has to count it as finished, or the
        // group of "Early" would never begin.
        rig.Attach("Extra", AdModuleType.MediationExtra).Throws = true;
        var slow = rig.Attach("Early", AdModuleType.Extras1);
        slow.ReportsLater = true;
        var finished = false;
        AdModulesManager.InitializeModules(AdModulesManager.Settings!, () => finished = true, null, null, offlineInit: false);
        rig.RunSeconds(6);
        Assert.Contains(rig.Errors, e => e.StartsWith("Ads: Modules Extra failed to initialize broken module"));
        Assert.Contains(rig.Lines, l => l.Contains("Ads: AdModule Early is taking longer than expected to initialize"));
        // A slow module is only logged, not given up: the finish still waits for its report.
        Assert.False(finished);
        slow.Ready!();
        rig.Frames(8);
        Assert.True(finished);
        Assert.True(AdModulesManager.AllModulesFinished);
    }

    [Fact]
    public void Unit_ids_are_collected_once_each_with_remote_keys_merged_into_the_asset_configurations()
    {
        var extra = rig.Attach("Extra", AdModuleType.MediationExtra);
        var early = rig.Attach("Early", AdModuleType.Extras1);
        // Its link is inactive, so neither this id nor an "ids Banner" entry may appear below.
        rig.Attach("Banner", AdModuleType.AdFormat).Configs = [AdsRig.Config("Banner", "never-asked", Ad_Type.Banner)];
        var video = AdsRig.Config("Video", "asset-video");
        // "shared" comes back in the next module and must be listed once. The null entry and the
        // one with an empty alias have to be passed over without stopping the collection.
        extra.Configs = [AdsRig.Config("Static", "shared"), video, null!, new AdConfig { Alias = "", AdUnitID_Android = "no-alias" }];
        early.Configs = [AdsRig.Config("Other", "shared"), AdsRig.Config("Hi", "")];
        // Remote keys are matched by alias. "Video" takes over both placement and id, while the
        // entry for "Static" carries no id and so leaves "shared" in place.
        var keys = new AdKeysRCSettings
        {
            keys = [new AdConfig { Alias = "Video", Placement = "Gameplay", AdUnitID_Android = "remote-video" }, new AdConfig { Alias = "Static" }],
        };
        List<string>? ids = null;

        AdModulesManager.CollectAdUnitIDs(AdModulesManager.Settings!, answer => ids = answer, null, null, keys);

        Assert.Equal(["shared", "remote-video"], ids);
        // The merge writes into the module's own configuration object, which is why the local
        // variable shows the remote values.
        Assert.Equal(("Gameplay", "remote-video"), (video.Placement, video.AdUnitID_Android));
        Assert.Equal(["ids Extra", "ids Early"], rig.Log);
    }

    [Fact]
    public void With_no_module_to_ask_the_collection_answers_an_empty_list()
    {
        // Starting from null tells an empty answer apart from a callback that never came.
        List<string>? ids = null;
        AdModulesManager.CollectAdUnitIDs(AdsRig.Modules(new AdModuleLink("Nobody", true, AdModuleType.AdFormat)), answer => ids = answer, null, null, null);
        Assert.Equal([], ids);
    }
}
