/*
 * Tests when the preloader base lets a load go out. Load holds an instance back until the static
 * gates are open, no-ads is off and the internet is reachable; PreloadWait puts a cooldown in
 * front of that. The tests set the gates, let seconds pass with rig.Run and read the fake's list
 * of loads. An instance stays marked as loading until the test reports the end through Ended, and
 * the reasons for delays are collected in notes.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Tests.Ads.Instances;

[Collection("engine")]
public sealed class PreloaderBaseTests : IDisposable
{
    /// <summary>A preloader that reloads after every event, as the interstitial preloaders do, and ends loads as told.</summary>
    sealed class Loader : AdPreloaderBase
    {
        public Loader() : base(Ad_Type.Interstitial, ["StaticInterstitial", "Video"]) { }

        /// <summary>
        /// Opens the base class's way of clearing the loading mark to the tests, which decide
        /// themselves when a load is over.
        /// </summary>
        public void Ended(Ad_Video ad) => UnSetLoading(ad);
    }

    readonly AdsRig rig = new();
    readonly Loader loader = new();
    readonly List<(string Note, string Type)> notes = [];

    public PreloaderBaseTests()
    {
        AdPreloaderBase.OnInfoAdStated += (_, note, type) => notes.Add((note, type));
    }

    public void Dispose()
    {
        GameState.ResetForTests();
        rig.Dispose();
    }

    /// <summary>
    /// The context is not kept by the caller; creating it with the flag set is enough for the
    /// preloader to see start-up as finished.
    /// </summary>
    static void StartUpFinished() => _ = new QueltContext([], new QueltController()) { allQueltsFinished = true };

    /// <summary>
    /// Opens all three gates. A test about one closed gate sets the other two itself.
    /// </summary>
    static void GatesOpen()
    {
        AdPreloaderBase.CanPreloadsBeStarted = true;
        AdPreloaderBase.BannerLoadFinished = true;
        StartUpFinished();
    }

    Ad_Video_Interstitial Instance(string alias, string unit) => rig.Make<Ad_Video_Interstitial>(alias, unit);

    FakeFullscreen Sdk => rig.Sdk.Interstitial;

    [Fact]
    public void With_every_gate_open_a_load_begins_after_a_tenth_of_a_second()
    {
        GatesOpen();
        var ad = Instance("StaticInterstitial", "u1");
        loader.Load(ad, "");
        rig.Run(0.1);
        Assert.Single(Sdk.Loads);
        Assert.True(loader.IsLoading(ad));
        // With nothing in the way, no delay may be reported.
        Assert.DoesNotContain(notes, n => n.Type == "Warning");
    }

    [Fact]
    public void A_load_waits_for_the_gates_then_two_seconds_more_and_notes_each_reason_once()
    {
        var ad = Instance("StaticInterstitial", "u1");
        AdPreloaderBase.BannerLoadFinished = true;
        StartUpFinished();
        loader.Load(ad, "");
        // Only CanPreloadsBeStarted is still false, and that alone holds the load back.
        rig.Run(5);
        Assert.Empty(Sdk.Loads);
        AdPreloaderBase.CanPreloadsBeStarted = true;
        rig.Run(2);
        Assert.Empty(Sdk.Loads);
        // The gate is polled once a second, then come two seconds of settling and a tenth: at most
        // 3.1 seconds, within the 3.3 given here.
        rig.Run(1.3);
        Assert.Single(Sdk.Loads);
        // Several polls found the gate closed, but the reason is noted once.
        Assert.Single(notes, n => n.Note.EndsWith("is delayed because CanPreloadsBeStarted is false"));
    }

    [Fact]
    public void Start_up_modules_that_never_finish_hold_a_load_back_thirty_seconds_only()
    {
        AdPreloaderBase.CanPreloadsBeStarted = true;
        AdPreloaderBase.BannerLoadFinished = true;
        loader.Load(Instance("StaticInterstitial", "u1"), "");
        rig.Run(30);
        Assert.Empty(Sdk.Loads);
        // Thirty one-second polls, two seconds of settling and the last tenth.
        rig.Run(3);
        Assert.Single(Sdk.Loads);
    }

    [Fact]
    public void No_ads_and_no_internet_are_waited_out()
    {
        GatesOpen();
        rig.Manager.NoAdsProfile = true;
        var ad = Instance("StaticInterstitial", "u1");
        loader.Load(ad, "");
        rig.Run(5);
        rig.Manager.NoAdsProfile = false;
        // The internet goes away just as no-ads ends, so the load passes from one wait straight
        // into the other.
        AppInfo.Reachable = false;
        rig.Run(5);
        Assert.Empty(Sdk.Loads);
        AppInfo.Reachable = true;
        // Room for one more poll and the last tenth. The two seconds of settling do not apply to
        // these waits.
        rig.Run(1.2);
        Assert.Single(Sdk.Loads);
        Assert.Single(notes, n => n.Note.StartsWith("NoAds detected"));
        Assert.DoesNotContain(notes, n => n.Note.StartsWith("No internet detected"));
    }

    [Fact]
    public void One_instances_load_never_holds_back_another_instances_load_or_retry()
    {
        GatesOpen();
        var staticAd = Instance("StaticInterstitial", "u1");
        var video = Instance("Video", "u2");
        // This load is never answered, so the instance stays loading through the whole test while
        // the other one loads, fails and retries.
        loader.Load(staticAd, "");
        rig.Run(0.2);
        loader.Load(video, "");
        rig.Run(0.2);
        Assert.Equal(["u1", "u2"], Sdk.Loads);

        Sdk.RaiseLoadFailed("u2");
        rig.Drain();
        // The mark has to go before PreloadWait, which skips an instance that is still loading.
        loader.Ended(video);
        loader.PreloadWait(video, PreloadLoadEvent.FailedToLoad);
        // No settings were given, so the default fail cooldown applies, and it has to be over
        // within this time.
        rig.Run(30.3);
        Assert.Equal(["u1", "u2", "u2"], Sdk.Loads);
        Assert.True(loader.IsLoading(staticAd));
    }

    [Fact]
    public void A_second_load_or_a_cooldown_of_a_loading_instance_is_skipped()
    {
        GatesOpen();
        var ad = Instance("StaticInterstitial", "u1");
        loader.Load(ad, "");
        rig.Run(0.2);
        loader.Load(ad, "");
        // A cooldown asked for during a load is dropped, not put off: no second load comes later.
        // Its note ends in "the preload", that of Load in "the load".
        loader.PreloadWait(ad, PreloadLoadEvent.AdClosed);
        rig.Run(2);
        Assert.Single(Sdk.Loads);
        Assert.Contains(notes, n => n.Note == "Ad Instance StaticInterstitial was already loading, skipped the load");
        Assert.Contains(notes, n => n.Note == "Ad Instance StaticInterstitial was already loading, skipped the preload");
    }

    [Fact]
    public void Failures_wait_the_fail_cooldown_and_from_the_sixth_in_a_row_the_extreme_one()
    {
        GatesOpen();
        loader.SetSettings(new PreloadRCSettings { cooldown = 1, failCooldown = 20, extremeThreshold = 5, extremeCooldown = 45 });
        var ad = Instance("StaticInterstitial", "u1");
        for (var failure = 1; failure <= 6; failure++)
        {
            var before = Sdk.Loads.Count;
            loader.PreloadWait(ad, PreloadLoadEvent.FailedToLoad);
            // The threshold is 5 and has to be exceeded: failures 1 to 5 wait 20 seconds, the
            // sixth waits 45.
            var expected = failure <= 5 ? 20 : 45;
            // Looks just before the cooldown ends and again 0.2 seconds after it, which leaves
            // room for the tenth of a second before a load.
            rig.Run(expected - 0.2);
            Assert.Equal(before, Sdk.Loads.Count);
            rig.Run(0.4);
            Assert.Equal(before + 1, Sdk.Loads.Count);
            Sdk.RaiseLoadFailed("u1");
            rig.Drain();
            // Without this the next round's PreloadWait would be skipped as already loading.
            loader.Ended(ad);
        }
        Assert.Equal(6, ad.FailedPreloads);
        Assert.Single(notes, n => n.Type == "Warning" && n.Note.Contains("ExtremeFail is active in StaticInterstitial waiting 45"));

        // Ends the row of failures by hand. The wait after a close is then the plain cooldown of 1
        // second, and the seventh load follows within 1.2.
        ad.FailedPreloads = 0;
        loader.PreloadWait(ad, PreloadLoadEvent.AdClosed);
        rig.Run(1.2);
        Assert.Equal(7, Sdk.Loads.Count);
    }

    [Fact]
    public void A_pop_up_that_stops_the_game_clock_does_not_hold_a_cooldown()
    {
        GatesOpen();
        var ad = Instance("Video", "u2");
        // With the game clock stopped, the load can only come if the cooldown runs on real time.
        // The scale is static, so the finally block sets it back to 1.
        Time.TimeScale = 0;
        try
        {
            loader.PreloadWait(ad, PreloadLoadEvent.AdClosed);
            rig.Run(1.5);
            Assert.Single(Sdk.Loads);
        }
        finally { Time.TimeScale = 1; }
    }
}
