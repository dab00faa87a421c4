/*
 * Checks how the interstitial, rewarded and app-open modules load their settings assets and report
 * ready. Each step uses a new module instance, so what carries over from GetAdUnitID to Initialize
 * lives in static members such as settings. Start supplies a callback that writes to the log, and
 * the tests read from that log in which order reports and finished events came.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Ads.Core;

public sealed class FormatModuleTests : IDisposable
{
    readonly AdsRig rig = new();
    readonly List<string> log = [];

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each call makes another manager, whose loader reads the asset for the module; the rig must
    /// therefore hold the asset files before frames run.
    /// </summary>
    AdModuleInitParameters Start() => new() { Callback = () => log.Add("ready"), LoadSettingsAsset = rig.Manager().LoadSettingsAsset };

    [Fact]
    public void A_format_without_its_settings_asset_gives_no_units_and_still_reports_ready()
    {
        List<AdConfig>? configs = null;
        new RewardedsModule().GetAdUnitID(new AdModuleInitParametersPreInit { Callback = c => configs = c });
        Assert.Equal([], configs);
        new RewardedsModule().Initialize(Start());
        rig.Frames(3);
        // A missing asset must not keep the callback from running, since the start of the other
        // modules waits for it.
        Assert.Equal(["ready"], log);
        Assert.Null(RewardedsModule.settings);
    }

    [Fact]
    public void The_interstitial_and_rewarded_formats_announce_themselves_after_ready_once_and_app_open_before_ready()
    {
        rig.Asset("InterstitialConfigs", """{"InterstitialConfigs":[{"Alias":"Video","AdUnitID_Android":"v"}]}""");
        rig.Asset("AppOpenConfigs", """{"AppOpenConfigs":[{"Alias":"InitialAppOpen","AdUnitID_Android":"a"}]}""");
        // The listeners are added before Initialize because the event is raised once per start and
        // is not repeated for latecomers.
        InterstitialModule.OnInterstitialModuleFinished += () => log.Add("interstitials finished");
        AppOpenModule.OnAppOpenModuleFinished += () => log.Add("app-open finished");
        new InterstitialModule().Initialize(Start());
        new AppOpenModule().Initialize(Start());
        rig.Frames(3);
        Assert.Equal(["ready", "interstitials finished", "app-open finished", "ready"], log);
        Assert.Equal("v", InterstitialModule.settings!.InterstitialConfigs[0].AdUnitID_Android);

        log.Clear();
        InterstitialModule.OnInterstitialModuleFinished += () => log.Add("late listener");
        new InterstitialModule().Initialize(Start());
        rig.Frames(3);
        // The first listener is silent on the second start: raising the event also drops its
        // listeners, so whoever wants the next one must subscribe again.
        Assert.Equal(["ready", "late listener"], log);
    }

    [Fact]
    public void A_format_keeps_the_asset_it_handed_its_units_from_so_merged_ids_reach_its_instances()
    {
        rig.Asset("RewardedsConfigs", """{"RewardedConfigs":[{"Alias":"Rewarded","AdUnitID_Android":"asset"}]}""");
        List<AdConfig>? configs = null;
        new RewardedsModule().GetAdUnitID(new AdModuleInitParametersPreInit { Callback = c => configs = c });
        // This changes the object the module handed out, as merging remote keys does.
        configs![0].AdUnitID_Android = "merged";
        // With the file gone, a second read could not deliver the unit, so the id found below must
        // come from the asset kept in memory.
        File.Delete(SettingsAssets.PathOf("RewardedsConfigs"));
        new RewardedsModule().Initialize(Start());
        rig.Frames(3);
        Assert.Equal(["ready"], log);
        Assert.Equal("merged", RewardedsModule.settings!.RewardedConfigs[0].AdUnitID_Android);
        Assert.Equal(AdModuleType.Extras1, RewardedsModule.ModuleLink.type);
    }
}
