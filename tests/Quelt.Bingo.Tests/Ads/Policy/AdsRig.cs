/*
 * Prepares the static state that the ad policy reads and puts it back afterwards. The constructor
 * clears leftovers of earlier tests, installs clock, remote record, profile and ads, and then
 * marks the ad manager as initialized. A test moves time with At and QuietTimeOver, advances the
 * game loop with Run, and reads the outcome from Checks, Resets and the Calls of each
 * FakeInterstitial. Because this state is static, two rigs must not be alive at once, and each
 * needs its Dispose.
 */
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Policy;
using Quelt.Bingo.Ads.Policy.Pending;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Ads.Policy;

/// <summary>
/// A fresh engine with a profile at a chosen level, an "ADS" record whose check table is given as JSON, a fixed
/// local clock, and three interstitials (static, video, high tier) whose readiness and loads are scripted.
/// </summary>
sealed class AdsRig : IDisposable
{
    public const double Step = 1 / 60.0;

    /// <summary>
    /// The field initializers save the folder and the zone before the constructor body overwrites
    /// them, and Dispose restores them from here.
    /// </summary>
    readonly string oldData = AppPaths.DataFolder;
    readonly TimeZoneInfo oldZone = WallClock.Zone;
    public readonly string Root = Directory.CreateTempSubdirectory("quelt-ads-").FullName;
    public readonly Profile Profile = new(19);
    public readonly Ads_RCSettings Ads = new();
    public readonly List<GEvent_Ads_AdOnIntCheck> Checks = [];
    public readonly List<GEvent_Ads_AdOnIntCheck_TimeReset> Resets = [];
    public readonly Dictionary<string, FakeInterstitial> Interstitials = [];

    public static readonly DateTime Start = new(2026, 5, 10, 12, 0, 0);

    public AdsRig(string table = "{}", int level = 0)
    {
        // The resets have to come first: run later, they would remove the listeners and the remote
        // record installed below.
        GameLoop.ResetForTests();
        RemoteConfigManager_Template.ResetForTests();
        AdManager_Template.ResetPendingForTests();
        AdManager.ResetPolicyForTests();
        GEvent_Ads_AdOnIntCheck.ClearListeners();
        GEvent_Ads_AdOnIntCheck_TimeReset.ClearListeners();
        AppPaths.DataFolder = Root;
        WallClock.Zone = TimeZoneInfo.Utc;
        At(Start);
        Ads.SetIntCheckDic(Json.Parse(table));
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile { RC_Ads = Ads };
        Profile.AmountOfGamesPlayed = level;
        Profile.instance = Profile;
        GEvent_Ads_AdOnIntCheck.RegisterListener(Checks.Add);
        GEvent_Ads_AdOnIntCheck_TimeReset.RegisterListener(Resets.Add);
        AdManager_Template.dic_interstitial = [];
        foreach (var alias in new[] { AdManager.STATIC_INTERSTITIAL_adsCheck, AdManager.VIDEO_INTERSTITIAL_adsCheck, AdManager.HITIER_INTERSTITIAL_adsCheck })
        {
            var ad = new FakeInterstitial(alias);
            // The same object goes into both dictionaries, so a Ready flag set through the rig is
            // what the ad manager sees.
            Interstitials[alias] = ad;
            AdManager_Template.dic_interstitial[alias] = ad;
        }
        AdManager_Template.i = new AdManager();
        // Together with the line below, this declares the manager ready without its normal
        // start-up.
        AdManager_Template.InitializedForTests = true;
        AdManager_Template.InterstitialModuleReady = true;
    }

    public FakeInterstitial Static => Interstitials[AdManager.STATIC_INTERSTITIAL_adsCheck];
    public FakeInterstitial Video => Interstitials[AdManager.VIDEO_INTERSTITIAL_adsCheck];
    public FakeInterstitial HiTier => Interstitials[AdManager.HITIER_INTERSTITIAL_adsCheck];

    public int Level { set => Profile.AmountOfGamesPlayed = value; }

    /// <summary>Puts the local clock at an instant.</summary>
    public static void At(DateTime local)
    {
        // Zeroing comes first, so that the difference below is measured without an earlier shift.
        // For a target of 12:00 at a real time of 10:00 UTC the offset becomes two hours. The
        // target may be marked as UTC because the rig sets the zone to UTC.
        WallClock.Offset = TimeSpan.Zero;
        WallClock.Offset = DateTime.SpecifyKind(local, DateTimeKind.Utc) - WallClock.UtcNow;
    }

    /// <summary>The quiet time is over: every moment lies in the past.</summary>
    public void QuietTimeOver() => At(WallClock.LocalNow.AddHours(1));

    public void Run(double seconds)
    {
        // The small tolerance absorbs the rounding error of the summed steps, so one second gives
        // 60 frames and not 61. A part of a step still costs a whole frame, and zero seconds run
        // none.
        for (var t = 0.0; t < seconds - 1e-9; t += Step) GameLoop.Frame(Step);
    }

    public void Dispose()
    {
        Profile.instance = null;
        GEvent_Ads_AdOnIntCheck.ClearListeners();
        GEvent_Ads_AdOnIntCheck_TimeReset.ClearListeners();
        AdManager_Template.ResetPendingForTests();
        AdManager.ResetPolicyForTests();
        GameLoop.ResetForTests();
        RemoteConfigManager_Template.ResetForTests();
        WallClock.Zone = oldZone;
        WallClock.Offset = TimeSpan.Zero;
        AppPaths.DataFolder = oldData;
        // A file that is still held open leaves the temporary folder behind instead of failing the
        // test.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

/// <summary>An interstitial whose readiness is set by the test; it records loads and shows.</summary>
sealed class FakeInterstitial : Ad_Video_Interstitial
{
    public bool Ready;
    public LoadAdResponse LoadAnswer = LoadAdResponse.Started;
    public readonly List<string> Calls = [];

    /// <summary>
    /// Sets the config directly, since the rig never initializes this ad. That is also why
    /// Initialized below is fixed to true.
    /// </summary>
    public FakeInterstitial(string alias) => myConfig = new AdConfig { Alias = alias, AdUnitID_Android = "unit-" + alias, AdType = Ad_Type.Interstitial };

    public override bool Initialized => true;

    public override bool GetLoaded() => Ready;

    public override LoadAdResponse LoadAd(bool PlayAfterLoad)
    {
        // Recorded before the answer is chosen, so a request for an ad that is already loaded
        // shows up in Calls too. PlayAfterLoad has no effect here.
        Calls.Add("load");
        return Ready ? LoadAdResponse.Loaded : LoadAnswer;
    }

    /// <summary>
    /// Ready stays as it is, so the ad counts as loaded after a show until the test changes it.
    /// </summary>
    public override void Show() => Calls.Add("show");
}
