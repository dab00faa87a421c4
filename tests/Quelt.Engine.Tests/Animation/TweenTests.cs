/*
 * Checks tweens on a live component by stepping the game loop by hand. The constructor resets the
 * loop, loads a scene that holds the host and runs one frame, so the host is live before a test
 * starts a tween on it. From then on time moves only through GameLoop.Frame, and Dispose resets
 * the loop because its state is static and outlives the test.
 */
using Quelt.Engine.Animation;

namespace Quelt.Engine.Tests.Animation;

[Collection("engine")]
public sealed class TweenTests : IDisposable
{
    sealed class Host : Component;

    readonly Host host = new();
    readonly Element element;

    public TweenTests()
    {
        GameLoop.ResetForTests();
        element = new Element("tweened") { Components = { host } };
        Scenes.Register("T", s => s.Add(element));
        Scenes.Load("T");
        GameLoop.Frame(0.1);
    }

    public void Dispose() => GameLoop.ResetForTests();

    [Fact]
    public void Runs_from_zero_to_exactly_one_then_reports_done()
    {
        var seen = new List<float>();
        var done = false;
        var tween = Tween.To(host, 0.5f, seen.Add, done: () => done = true);
        Assert.Equal([0f], seen);

        // Six frames of 0.1 s overrun the 0.5 s length, so the last value must stop at exactly 1
        // and not reach 1.2.
        for (var i = 0; i < 6; i++) GameLoop.Frame(0.1);

        Assert.Equal(1f, seen[^1]);
        Assert.True(seen.SequenceEqual(seen.Order()));
        Assert.True(done);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void Realtime_tweens_run_at_time_scale_zero_and_game_time_ones_wait()
    {
        Time.TimeScale = 0;
        float real = 0, game = 0;
        Tween.Between(host, 10, 20, 0.3f, v => real = v, realtime: true);
        Tween.Between(host, 10, 20, 0.3f, v => game = v);

        for (var i = 0; i < 5; i++) GameLoop.Frame(0.1);

        Assert.Equal(20f, real);
        // The variable began at 0, so 10 shows that the start value was applied though no game
        // time passed.
        Assert.Equal(10f, game);
    }

    [Fact]
    public void A_tween_dies_with_its_owner_or_when_stopped()
    {
        float a = 0, b = 0;
        var stopped = Tween.To(host, 1, v => a = v);
        Tween.To(host, 1, v => b = v);
        GameLoop.Frame(0.25);
        stopped.Stop();
        element.SetActive(false);
        GameLoop.Frame(0.25);
        element.SetActive(true);
        // This frame would carry a tween that still ran past 0.25, so it shows that enabling the
        // element again revives nothing.
        GameLoop.Frame(1);

        Assert.Equal(0.25f, a);
        Assert.Equal(0.25f, b);
    }
}
