/*
 * Checks how a remote key changes an ad configuration, how a check value is read as a pair of
 * levels, and whether the shipped settings assets agree with what the code looks up by alias and
 * module name. The merge tests build small records in memory and look at the record passed in,
 * because Merge writes into it. The last test loads the real assets, so editing those can fail it
 * with no change of code.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Tests.Ads.Core;

public sealed class AdConfigTests
{
    /// <summary>
    /// A new record for each case, since Merge alters it. Its values differ from those of the keys
    /// below, so that a field wrongly taken over shows.
    /// </summary>
    static AdConfig Asset() => new() { Alias = "Video", Placement = "Asset", AdUnitID_Android = "asset-id", AdUnitID_IOS = "asset-ios", AdType = Ad_Type.Interstitial, NoAdsDependant = true, amazonID = "slot" };

    /// <summary>
    /// Each row gives a reason, the key, then the placement, Android id and iOS id expected. An
    /// empty id, or one left as a new record has it, counts as not given. An alias differing only
    /// in case, or a different type that is set, rejects the whole key, while a key that sets no
    /// type still applies.
    /// </summary>
    public static TheoryData<string, AdConfig?, string, string, string?> Merges => new()
    {
        { "all given", new AdConfig { Alias = "Video", Placement = "Game", AdUnitID_Android = "remote", AdUnitID_IOS = "remote-ios", NoAdsDependant = false, amazonID = "other" }, "Game", "remote", "remote-ios" },
        { "nothing given but iOS", new AdConfig { Alias = "Video", AdUnitID_Android = "", AdUnitID_IOS = "ios-only" }, "Asset", "asset-id", "ios-only" },
        { "the new-record placeholder is no id", new AdConfig { Alias = "Video", Placement = "Game" }, "Game", "asset-id", "asset-ios" },
        { "another alias", new AdConfig { Alias = "video", AdUnitID_Android = "remote" }, "Asset", "asset-id", "asset-ios" },
        { "another type", new AdConfig { Alias = "Video", AdType = Ad_Type.Rewarded, AdUnitID_Android = "remote" }, "Asset", "asset-id", "asset-ios" },
        { "same type", new AdConfig { Alias = "Video", AdType = Ad_Type.Interstitial, AdUnitID_Android = "remote" }, "Asset", "remote", "asset-ios" },
        { "none", null, "Asset", "asset-id", "asset-ios" },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void A_remote_key_overrides_only_the_placement_and_ids_it_gives(string why, AdConfig? key, string placement, string android, string? ios)
    {
        var config = Asset();
        Assert.Same(config, AdConfig.Merge(config, key));
        // Compared as one tuple inside True so that a failure shows the row's reason.
        Assert.True((placement, android, ios) == (config.Placement, config.AdUnitID_Android, config.AdUnitID_IOS), why);
        // Holds for the first row too, whose key gives another NoAdsDependant and amazonID.
        Assert.Equal((true, "slot", Ad_Type.Interstitial), (config.NoAdsDependant, config.amazonID, config.AdType));
    }

    /// <summary>
    /// Only the id may come from the key; its position and size differ from the banner's to prove
    /// that they are ignored.
    /// </summary>
    [Fact]
    public void A_banner_keeps_its_own_layout_whatever_the_key()
    {
        var banner = new AdConfig_Banner { Alias = "Banner", AdUnitID_Android = "b", BannerPosition = BannerPosition.TopLeft, CustomSize = new(320, 50), BannerBackColor = Color.White };
        var key = new AdConfig_Banner { Alias = "Banner", AdUnitID_Android = "remote", BannerPosition = BannerPosition.Centered, CustomSize = new(1, 1) };
        AdConfig_Banner.Merge(banner, key);
        Assert.Equal(("remote", BannerPosition.TopLeft, 320, Color.White), (banner.AdUnitID_Android, banner.BannerPosition, banner.CustomSize.x, banner.BannerBackColor));
    }

    /// <summary>
    /// A bare whole number is both ends, so 7 gives (7, 7), while the string "7" leaves the upper
    /// end at -1. "5.10" is two levels, 5 and 10, not a decimal. A part that cannot be read becomes
    /// -1 and is reported, yet the call still succeeds; a bare fraction or a boolean fails without
    /// a report.
    /// </summary>
    [Theory]
    [InlineData("7", true, 7, 7, false)]
    [InlineData("\"7\"", true, 7, -1, false)]
    [InlineData("\"3|9\"", true, 3, 9, false)]
    [InlineData("\"5.10\"", true, 5, 10, false)]
    [InlineData("\"3;x\"", true, 3, -1, true)]
    [InlineData("\"5,\"", true, 5, -1, true)]
    [InlineData("\"x\"", true, -1, -1, true)]
    [InlineData("2.5", false, -1, -1, false)]
    [InlineData("true", false, -1, -1, false)]
    public void A_check_value_reads_as_a_level_range(string json, bool ok, int min, int max, bool reported)
    {
        using var rig = new AdsRig();
        Assert.Equal(ok, AdsRCSettings._deserializeKey(AdsRig.Json(json), "HOME_BET", out var r));
        Assert.Equal((min, max), r);
        Assert.Equal(reported, rig.Errors.Any(e => e.StartsWith("INTERSTITIAL_CHECKS key HOME_BET ERROR")));
    }

    [Fact]
    public void The_shipped_assets_hold_every_alias_the_game_asks_for_with_distinct_units()
    {
        var interstitials = SettingsAssets.Load<AdSettings_Interstitial>(AdSettings_Interstitial.pathFromResources)!.InterstitialConfigs;
        var rewardeds = SettingsAssets.Load<AdSettings_Rewarded>(AdSettings_Rewarded.pathFromResources)!.RewardedConfigs;
        var appOpens = SettingsAssets.Load<AdSettings_AppOpen>(AdSettings_AppOpen.pathFromResources)!.AppOpenConfigs;
        var banners = SettingsAssets.Load<AdSettings_Banner>(AdSettings_Banner.pathFromResources)!.BannerConfigs;
        Assert.NotNull(SettingsAssets.Load<AdSettings>(AdSettings.pathFromResources));
        // The whole list in order, so an added, renamed or moved alias must be changed here as
        // well.
        Assert.Equal(["StaticInterstitial", "Video", "InterstitialHiTier", "InitialInterstitial"], interstitials.Select(c => c.Alias));
        Assert.Equal(["InitialAppOpen"], appOpens.Select(c => c.Alias));
        Assert.Equal("RewardedHiTier", rewardeds[1].Alias);
        Assert.Single(banners);
        // Pooled over the four kinds, so an Android unit shared by, say, a banner and an
        // interstitial fails the distinct count below.
        var ids = interstitials.Concat(rewardeds).Concat(appOpens).Concat(banners).Select(c => c.AdUnitID_Android).ToList();
        Assert.All(ids, id => Assert.False(string.IsNullOrEmpty(id) || id == AdConfig.UnsetAdUnitID));
        Assert.Equal(ids.Count, ids.Distinct().Count());

        var modules = SettingsAssets.Load<AdModulesSettings>(AdModulesSettings.pathFromResources)!.Links!;
        Assert.Equal(10, modules.Count(l => l.active));
        var names = modules.Select(l => l.moduleName).ToList();
        // The check module must stand earlier in the list than the initial dynamic ad module.
        Assert.True(names.IndexOf(AdsCheckModule.Name) < names.IndexOf(InitialDynamicAdModule.Name));
        foreach (var name in new[] { BannerModule.Name, InterstitialModule.Name, AppOpenModule.Name, RewardedsModule.Name }) Assert.Contains(name, names);
    }
}
