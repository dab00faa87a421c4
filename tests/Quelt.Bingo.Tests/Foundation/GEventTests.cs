/*
 * Fixes the firing rules of GEvent, whose listeners are static and kept separately for each event
 * type. Tests register listeners, fire an instance and compare what was called. The lists outlive
 * a test, so each test clears the one it fills before and after use.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Foundation;

public sealed class GEventTests
{
    sealed class Ping : GEvent<Ping>
    {
        public int Value;
    }

    sealed class Pong : GEvent<Pong>;

    /// <summary>
    /// The outer fire runs First, which adds Late, drops Second and fires value 2. That nested fire
    /// reaches First and Late before the outer one goes on to Second.
    /// </summary>
    [Fact]
    public void A_fire_works_on_a_snapshot_and_nested_fires_run_to_completion()
    {
        Ping.ClearListeners();
        var log = new List<string>();
        void Late(Ping p) => log.Add("late" + p.Value);
        void Second(Ping p) => log.Add("second" + p.Value);
        void First(Ping p)
        {
            log.Add("first" + p.Value);
            // Only value 1 fires again; without this guard the nesting would never end.
            if (p.Value != 1) return;
            Ping.RegisterListener(Late);
            Ping.UnregisterListener(Second);
            new Ping { Value = 2 }.FireEvent();
        }
        Ping.RegisterListener(First);
        Ping.RegisterListener(Second);

        new Ping { Value = 1 }.FireEvent();

        // The nested fire sees the new list; the outer one keeps its snapshot, removed listener included.
        Assert.Equal(["first1", "first2", "late2", "second1"], log);
        log.Clear();
        new Ping { Value = 3 }.FireEvent();
        Assert.Equal(["first3", "late3"], log);
        Assert.True(Pong.isNull);
        Ping.ClearListeners();
    }

    [Fact]
    public void An_event_fires_once_even_with_no_listener_and_unregistering_drops_one_registration()
    {
        Pong.ClearListeners();
        var quiet = new Pong();
        quiet.FireEvent();
        var error = Assert.Throws<InvalidOperationException>(quiet.FireEvent);
        Assert.Equal("This event has already fired, to prevent infinite loops you can't refire an event", error.Message);

        var calls = 0;
        void Count(Pong _) => calls++;
        Pong.RegisterListener(Count);
        Pong.RegisterListener(Count);
        // Removal matches by delegate equality and takes out one of the two registrations; the
        // unknown lambda on the next line is ignored.
        Pong.UnregisterListener(Count);
        Pong.UnregisterListener(_ => { });
        new Pong().FireEvent();
        Assert.Equal(1, calls);

        // The event counts as fired before its listeners run, so a listener that refires it gets
        // the exception, which passes out through the outer call.
        Pong.RegisterListener(p => p.FireEvent());
        Assert.Throws<InvalidOperationException>(new Pong().FireEvent);
        Pong.ClearListeners();
    }

    [Fact]
    public void A_throwing_listener_stops_the_fire_and_reaches_the_caller()
    {
        Ping.ClearListeners();
        var reached = false;
        Ping.RegisterListener(_ => throw new ArithmeticException());
        Ping.RegisterListener(_ => reached = true);
        var ping = new Ping();
        Assert.Throws<ArithmeticException>(ping.FireEvent);
        Assert.False(reached);
        // A failed fire still uses up the event, so the same instance cannot be fired again.
        Assert.True(ping.HasFired);
        Ping.ClearListeners();
    }
}
