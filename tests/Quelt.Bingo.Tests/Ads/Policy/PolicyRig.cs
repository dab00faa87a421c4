using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Policy;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Tests.Ads.Instances;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Ads.Policy;

/// <summary>
/// The framework's rig (a started mediation stand-in, every format ready, online) with a profile at a chosen level,
/// an "ADS" record whose check table is given as JSON, a fixed local clock, and the three interstitials of the
/// policy (static, video, high tier) as real instances over the stand-in.
/// </summary>
sealed class PolicyRig : IDisposable
{
    readonly TimeZoneInfo oldZone = WallClock.Zone;
    public readonly AdsRig Ads = new();
    public readonly Profile Profile = new(19);
    public readonly Ads_RCSettings Settings = new();
    public readonly List<GEvent_Ads_AdOnIntCheck> Checks = [];
    public readonly List<GEvent_Ads_AdOnIntCheck_TimeReset> Resets = [];

    public static readonly DateTime Start = new(2026, 5, 10, 12, 0, 0);

    public PolicyRig(string table = "{}", int level = 0)
    {
        GEvent_Ads_AdOnIntCheck.ClearListeners();
        GEvent_Ads_AdOnIntCheck_TimeReset.ClearListeners();
        WallClock.Zone = TimeZoneInfo.Utc;
        At(Start);
        Settings.SetIntCheckDic(Json.Parse(table));
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile { RC_Ads = Settings };
        Profile.AmountOfGamesPlayed = level;
        Profile.instance = Profile;
        GEvent_Ads_AdOnIntCheck.RegisterListener(Checks.Add);
        GEvent_Ads_AdOnIntCheck_TimeReset.RegisterListener(Resets.Add);
        AdManager_Template.dic_interstitial = [];
        foreach (var alias in new[] { AdManager.STATIC_INTERSTITIAL_adsCheck, AdManager.VIDEO_INTERSTITIAL_adsCheck, AdManager.HITIER_INTERSTITIAL_adsCheck })
            AdManager_Template.dic_interstitial[alias] = Ads.Make<Ad_Video_Interstitial>(alias, Unit(alias));
    }

    public static string Unit(string alias) => "unit-" + alias;

    public Ad_Video_Interstitial Static => AdManager_Template.dic_interstitial![AdManager.STATIC_INTERSTITIAL_adsCheck];
    public Ad_Video_Interstitial Video => AdManager_Template.dic_interstitial![AdManager.VIDEO_INTERSTITIAL_adsCheck];
    public Ad_Video_Interstitial HiTier => AdManager_Template.dic_interstitial![AdManager.HITIER_INTERSTITIAL_adsCheck];

    public FakeFullscreen Sdk => Ads.Sdk.Interstitial;

    public int Level { set => Profile.AmountOfGamesPlayed = value; }

    /// <summary>The service holds a ready ad for the instance.</summary>
    public void Ready(Ad_Video ad) => Sdk.Ready.Add(ad.ID);

    public int Loads(Ad_Video ad) => Sdk.Loads.Count(u => u == ad.ID);

    public int Shows(Ad_Video ad) => Sdk.Shows.Count(s => s.Unit == ad.ID);

    /// <summary>Puts the local clock at an instant.</summary>
    public static void At(DateTime local)
    {
        WallClock.Offset = TimeSpan.Zero;
        WallClock.Offset = DateTime.SpecifyKind(local, DateTimeKind.Utc) - WallClock.UtcNow;
    }

    /// <summary>The quiet time is over: every moment lies in the past.</summary>
    public static void QuietTimeOver() => At(WallClock.LocalNow.AddHours(1));

    public void Dispose()
    {
        Profile.instance = null;
        GEvent_Ads_AdOnIntCheck.ClearListeners();
        GEvent_Ads_AdOnIntCheck_TimeReset.ClearListeners();
        LoadingScreenManager.WaitInterstitial = false;
        Ads.Dispose();
        Quelt.Platform.Ads.AdMediation.Reset();
        WallClock.Zone = oldZone;
        WallClock.Offset = TimeSpan.Zero;
    }
}
