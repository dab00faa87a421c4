using Quelt.Desktop.Window;

namespace Quelt.Desktop.Tests.Window;

public sealed class SceneSettlingTests
{
    const double Seconds = 3, Frame = 0.1;

    /// <summary>The times at which a release came, over frames a tenth of a second apart from a scene's start.</summary>
    static List<double> Releases(Func<double, bool> still, Func<double, bool> covered, double until = 12)
    {
        var settling = new SceneSettling(Seconds);
        var scene = new object();
        var releases = new List<double>();
        long changes = 0;
        for (var t = 0.0; t < until; t = Math.Round(t + Frame, 3))
        {
            if (!still(t)) changes++;
            if (settling.AfterFrame(scene, t, changes, covered(t))) releases.Add(t);
        }
        return releases;
    }

    [Theory]
    // A screen that stands still from the start: once its scene has stood the settling time.
    [InlineData("still", 3.0)]
    // One that moves all the time: as long again later, all the same.
    [InlineData("moving", 6.0)]
    // One that stops moving after four seconds: in its first still frame.
    [InlineData("moving until 4", 4.1)]
    public void Memory_goes_back_once_a_scene_in_a_still_frame_after_it_has_stood_a_while_or_later_regardless(string screen, double at)
    {
        Func<double, bool> still = screen switch
        {
            "still" => _ => true,
            "moving" => _ => false,
            _ => t => t > 4,
        };
        Assert.Equal([at], Releases(still, _ => false));
    }

    [Fact]
    public void A_cover_over_the_new_scene_takes_the_release_at_once_and_no_timed_one_follows()
    {
        Assert.Equal([0.5], Releases(_ => false, t => t == 0.5));
    }

    [Fact]
    public void Each_new_scene_settles_again()
    {
        var settling = new SceneSettling(Seconds);
        var first = new object();
        var second = new object();
        var releases = new List<(object, double)>();
        for (var t = 0.0; t < 10; t = Math.Round(t + Frame, 3))
        {
            var scene = t < 4 ? first : second;
            if (settling.AfterFrame(scene, t, 0, false)) releases.Add((scene, t));
        }
        Assert.Equal([(first, 3.0), (second, 7.0)], releases);
    }
}
