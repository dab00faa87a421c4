/*
 * Runs the StartupAdWait.Wait routine on a host component with a hand-operated ad unit. Start()
 * launches it and records when it ended and with which unit; the test then moves time on and
 * raises the unit's events. A null endedAt therefore means the wait is still going on.
 */
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Tests.Player;

namespace Quelt.Bingo.Tests.Ads.Game;

[Collection("engine")]
public sealed class StartupAdWaitTests : IDisposable
{
    readonly PlayerRig rig = new((1, 100));
    readonly Host host = new();
    double? endedAt;
    IStartupAdUnit? endedWith;
    int confirmations;

    public StartupAdWaitTests()
    {
        rig.Scene.Add(host);
        rig.Run(0.05);
    }

    public void Dispose() => rig.Dispose();

    sealed class Host : Component;

    sealed class Unit : IStartupAdUnit
    {
        public bool IsLoaded { get; set; }
        public bool Refuses;
        public int Loads, Shows;

        public bool Load()
        {
            Loads++;
            return !Refuses;
        }

        public void Show() => Shows++;

        public event Action? Loaded, FailedToLoad, FailedToShow, Closed;

        /// <summary>
        /// IsLoaded is set before the event is raised, so a handler that reads it sees the new
        /// state.
        /// </summary>
        public void Load(bool ok)
        {
            IsLoaded = ok;
            (ok ? Loaded : FailedToLoad)?.Invoke();
        }

        public void Close() => Closed?.Invoke();

        public void ShowFails() => FailedToShow?.Invoke();

        /// <summary>
        /// Adds up the subscriptions on all four events; zero after the end proves that the routine
        /// let go of the unit.
        /// </summary>
        public int Listeners => (Loaded?.GetInvocationList().Length ?? 0) + (FailedToLoad?.GetInvocationList().Length ?? 0)
            + (FailedToShow?.GetInvocationList().Length ?? 0) + (Closed?.GetInvocationList().Length ?? 0);
    }

    void Start(IStartupAdUnit? unit, float timeout, bool appOpen = false)
    {
        var start = Time.Now;
        // The confirmation callback counts the request and agrees at once, so a confirmed show
        // happens in the same call.
        host.StartRoutine(StartupAdWait.Wait(unit, timeout, appOpen, show => { confirmations++; show(); }, u =>
        {
            endedAt = Time.Now - start;
            endedWith = u;
        }));
    }

    [Fact]
    public void An_ad_that_never_loads_ends_the_wait_after_the_settling_second_and_the_time_out()
    {
        var unit = new Unit();
        Start(unit, 8);
        rig.Run(8.5);
        Assert.Null(endedAt);
        rig.Run(1);
        // The end is due at about 9 s: one settling second plus the time-out of 8, which is why
        // 8.5 s is still too early.
        Assert.InRange(endedAt!.Value, 8.9, 9.2);
        Assert.Same(unit, endedWith);
        Assert.Equal((1, 0, 0), (unit.Loads, unit.Shows, unit.Listeners));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_load_or_a_missing_ad_ends_the_wait_at_once_even_without_a_time_out(bool missing)
    {
        Start(missing ? null : new Unit { Refuses = true }, 0);
        rig.Run(1.2);
        // Even with nothing to wait for, the settling second is kept, so the end comes near 1 s
        // and not at 0.
        Assert.InRange(endedAt!.Value, 0.9, 1.2);
    }

    [Fact]
    public void Without_a_time_out_an_ad_that_loads_late_is_confirmed_shown_and_waited_for_until_it_closes()
    {
        var unit = new Unit();
        Start(unit, 0);
        // A time-out of 0 means no limit, so the unit is still being listened to after 30 s.
        rig.Run(30);
        unit.Load(true);
        // No frame has run since the load, so confirmation and show come straight from the Loaded
        // event.
        Assert.Equal((1, 1), (confirmations, unit.Shows));
        rig.Run(30);
        Assert.Null(endedAt);
        unit.Close();
        rig.Run(0.1);
        Assert.NotNull(endedAt);
        Assert.Equal(0, unit.Listeners);
    }

    [Fact]
    public void An_app_open_ad_already_loaded_is_shown_without_confirmation_and_a_failed_show_ends_the_wait()
    {
        var unit = new Unit { IsLoaded = true };
        Start(unit, 8, appOpen: true);
        rig.Run(1.1);
        Assert.Equal((0, 1, 0), (confirmations, unit.Shows, unit.Loads));
        unit.ShowFails();
        rig.Run(0.1);
        Assert.NotNull(endedAt);
    }
}
