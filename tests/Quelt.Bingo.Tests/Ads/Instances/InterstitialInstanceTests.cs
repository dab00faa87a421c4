/*
 * Follows one interstitial instance from load through show to close. The instance calls the fake
 * service, and the test raises the answers; some effects happen at once on the raising thread,
 * while the ordinary events wait until rig.Drain runs the main loop. Make subscribes to those
 * events and writes each into one list, so comparing the list checks order, number and absence
 * together. Loaded goes further and returns an instance with an ad ready and an empty list.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Tests.Ads.Instances;

/// <summary>
/// Shares its collection with the other engine tests, so xUnit does not run them side by side while
/// they use the same static ad state.
/// </summary>
[Collection("engine")]
public sealed class InterstitialInstanceTests : IDisposable
{
    const string Unit = "unit-static";

    readonly AdsRig rig = new();
    readonly List<string> events = [];

    public void Dispose() => rig.Dispose();

    FakeFullscreen Sdk => rig.Sdk.Interstitial;

    Ad_Video_Interstitial Make(string placement = "HOME_BET")
    {
        var ad = rig.Make<Ad_Video_Interstitial>("StaticInterstitial", Unit, placement: placement);
        ad.OnLoadAttempt += (_, r) => events.Add("try " + r);
        ad.OnShowAttempt += _ => events.Add("show try");
        ad.OnInterstitialLoaded += (_, _) => events.Add("loaded");
        ad.OnInterstitialFailedToLoad += (_, _) => events.Add("failed");
        ad.OnInterstitialOpening += (_, _) => events.Add("opening");
        ad.OnInterstitialPaidEvent += (_, _) => events.Add("paid");
        ad.OnInterstitialClosed += (_, _) => events.Add("closed");
        ad.OnInterstitialFailedToShow += (_, _, _) => events.Add("show failed");
        return ad;
    }

    Ad_Video_Interstitial Loaded()
    {
        var ad = Make();
        Assert.Equal(LoadAdResponse.Started, ad.LoadAd(false));
        Sdk.RaiseLoaded(Unit);
        rig.Drain();
        // Drops the notes of the load, so a test sees only what happens from here on.
        events.Clear();
        return ad;
    }

    [Fact]
    public void A_load_clears_its_flag_on_the_delivering_thread_and_reports_on_the_main_loop()
    {
        var ad = Make();
        Assert.Equal(LoadAdResponse.Started, ad.LoadAd(false));
        Assert.Equal([Unit], Sdk.Loads);
        Assert.Equal(LoadAdResponse.Loading, ad.LoadAd(false));

        // The service's event serves all units of the format, so the instance has to ignore a
        // callback that names another unit.
        Sdk.RaiseLoaded("unit-other");
        Assert.True(ad.loading);

        var worker = new Thread(() => Sdk.RaiseLoaded(Unit));
        worker.Start();
        // After the join the worker's part is complete and the main loop has not run, so the next
        // assertions show what was done on the worker alone.
        worker.Join();
        Assert.False(ad.loading);
        Assert.False(ad.FirstLoadedOrFailed);
        // There is one "try" although LoadAd was called twice: the call answered with Loading is
        // not announced as an attempt.
        Assert.Equal(["try Started"], events);
        rig.Drain();
        Assert.True(ad.FirstLoadedOrFailed);
        Assert.Equal(["try Started", "loaded"], events);
        Assert.Equal(LoadAdResponse.Loaded, ad.LoadAd(false));
    }

    [Fact]
    public void A_show_with_nothing_ready_loads_instead_and_raises_no_show()
    {
        var ad = Make();
        // Nothing is ready, so the show turns into a load: one load goes out, and neither "show
        // try" nor the minimised flag appears.
        ad.Show();
        Assert.Equal([Unit], Sdk.Loads);
        Assert.Empty(Sdk.Shows);
        Assert.Equal(["try Started"], events);
        Assert.False(AdManager_Template.MinimizedForAd);
    }

    [Fact]
    public void A_show_blocked_by_the_no_ads_rule_neither_loads_nor_shows()
    {
        var ad = Loaded();
        // Set after the load, so an ad is ready and only the rule can stop the show. The single
        // load counted below is the one made by Loaded.
        rig.Rule = new NoAdsSettings(false, true, false);
        ad.Show();
        Assert.Empty(Sdk.Shows);
        Assert.Single(Sdk.Loads);
        Assert.Empty(events);
    }

    [Fact]
    public void A_show_takes_the_screen_and_ends_in_one_close_however_many_signals_come()
    {
        var ad = Loaded();
        ad.Show();
        Assert.Equal([(Unit, (string?)"HOME_BET")], Sdk.Shows);
        Assert.True(AdManager_Template.MinimizedForAd);
        Assert.True(ad.isShowing);
        Assert.Equal(["show try"], events);

        Sdk.RaiseDisplayed(Unit);
        // Three signals that could each close the ad follow: hidden, the return to the game, and
        // hidden again. Only one "closed" may come of them.
        Sdk.RaiseHidden(Unit);
        AdsRig.Resume();
        Sdk.RaiseHidden(Unit);
        rig.Drain();
        Assert.Equal(["show try", "opening", "closed"], events);
        Assert.False(ad.isShowing);
    }

    [Fact]
    public void Coming_back_to_the_game_closes_an_ad_whose_hidden_signal_never_came()
    {
        var ad = Loaded();
        // No ad is showing yet, so a return to the game must not produce a close.
        AdsRig.Resume();
        rig.Drain();
        Assert.Empty(events);

        AdInfo? closedWith = null;
        ad.OnInterstitialClosed += (_, info) => closedWith = info;
        ad.Show();
        AdsRig.Resume();
        Sdk.RaiseHidden(Unit);
        rig.Drain();
        Assert.Equal(["show try", "closed"], events);
        // The service gave no info for this close, so the instance made its own. The revenue of -1
        // tells it from the fake's 0.01 and shows that the return, not the late hidden signal,
        // closed the ad.
        Assert.Equal((Unit, "Interstitial", -1.0), (closedWith!.AdUnitIdentifier, closedWith.AdFormat, closedWith.Revenue));
    }

    [Fact]
    public void A_show_whose_readiness_vanishes_before_the_service_is_asked_leaves_no_flag_behind()
    {
        var ad = Loaded();
        // The first question in the show gets yes and the second no, as if the ad expired in
        // between. Nothing may remain of the attempt, not even the "show try" event.
        Sdk.ReadyAnswers.Enqueue(true);
        Sdk.ReadyAnswers.Enqueue(false);
        ad.Show();
        Assert.Empty(Sdk.Shows);
        Assert.False(AdManager_Template.MinimizedForAd);
        Assert.False(ad.isShowing);
        Assert.Empty(events);
    }

    [Fact]
    public void A_failed_display_clears_showing_and_no_close_follows_on_return()
    {
        var ad = Loaded();
        ad.Show();
        Sdk.RaiseDisplayFailed(Unit);
        rig.Drain();
        // The failure has already cleared isShowing, so the return finds no ad to close.
        AdsRig.Resume();
        rig.Drain();
        Assert.Equal(["show try", "show failed"], events);
        Assert.False(ad.isShowing);
    }

    [Fact]
    public void Revenue_is_told_at_once_on_the_delivering_thread_and_later_on_the_main_loop()
    {
        var ad = Loaded();
        var threads = new List<int>();
        // The handlers note their thread, which proves below that the unsafe events run on the
        // worker and not on the main loop.
        ad.OnShown_Unsafe += (_, _) => { events.Add("shown"); threads.Add(Environment.CurrentManagedThreadId); };
        ad.OnPaidEvent_Unsafe += (_, _) => { events.Add("paid unsafe"); threads.Add(Environment.CurrentManagedThreadId); };
        var worker = new Thread(() => Sdk.RaiseRevenuePaid(Unit, FakeAdMediation.Info(Unit, "NetB", 0.2)));
        worker.Start();
        worker.Join();
        Assert.Equal(["shown", "paid unsafe"], events);
        Assert.All(threads, id => Assert.Equal(worker.ManagedThreadId, id));
        Assert.Equal("NetB", ad.LastMediationClassName);
        rig.Drain();
        // The ordinary paid event is added only once the main loop has run.
        Assert.Equal(["shown", "paid unsafe", "paid"], events);
    }

    [Fact]
    public void Each_load_keeps_one_pair_of_one_time_listeners()
    {
        var ad = Make();
        // Counted after Make, so the instance's lasting listeners are part of the base number.
        var before = Sdk.ListenersOfLoaded;
        ad.LoadAd(false);
        Sdk.RaiseLoadFailed(Unit);
        rig.Drain();
        ad.LoadAd(false);
        // One more, not two: the failed load took its one-time listener away before the second
        // load added its own.
        Assert.Equal(before + 1, Sdk.ListenersOfLoaded);
        Sdk.RaiseLoaded(Unit);
        // The listener is gone as soon as the callback returns, without a drain.
        Assert.Equal(before, Sdk.ListenersOfLoaded);
    }

    [Fact]
    public void An_empty_id_bails_out_and_never_listens()
    {
        // Counted before the instance is made, so even a lasting listener would show up as a
        // difference.
        var before = Sdk.ListenersOfLoaded;
        var ad = rig.Make<Ad_Video_Interstitial>("Video", "");
        Assert.Equal(before, Sdk.ListenersOfLoaded);
        Assert.False(ad.Initialized);
        Assert.Equal(LoadAdResponse.NotInitializedError, ad.LoadAd(false));
    }
}
