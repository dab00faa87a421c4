/*
 * Checks that the frame profiler charges time, processor time, allocated bytes and notes to the
 * right kind of work. Measuring needs FrameProfile.Enabled and then a BeginFrame and EndFrame pair
 * around nested Measure scopes; EndFrame returns the costs, or null when profiling is off. Busy
 * supplies work of a known length. The static switch is turned off after each test.
 */
namespace Quelt.Engine.Tests.Core;

[Collection("engine")]
public sealed class FrameProfileTests : IDisposable
{
    public void Dispose() => FrameProfile.Enabled = false;

    /// <summary>
    /// Spins instead of sleeping, so that processor time rises along with elapsed time. The sum
    /// turns milliseconds into clock ticks: at 10,000,000 ticks a second, 8 ms is 80,000 ticks.
    /// </summary>
    static void Busy(int ms)
    {
        var until = System.Diagnostics.Stopwatch.GetTimestamp() + ms * System.Diagnostics.Stopwatch.Frequency / 1000;
        while (System.Diagnostics.Stopwatch.GetTimestamp() < until) { }
    }

    [Fact]
    public void A_frame_tells_each_part_for_itself_and_counts_no_other_thread()
    {
        FrameProfile.Enabled = true;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        FrameProfile.BeginFrame();
        using (FrameProfile.Measure(FrameCost.Drawing))
        {
            Busy(8);
            using (FrameProfile.Measure(FrameCost.Art))
            {
                Busy(20);
                // KeepAlive uses the array, so the allocation cannot be optimised away; its header
                // makes the total a little over 100,000 bytes.
                GC.KeepAlive(new byte[100_000]);
                FrameProfile.Note("art made");
            }
            // A worker's measures and notes are not the frame's.
            var worker = new Thread(() =>
            {
                using (FrameProfile.Measure(FrameCost.Text)) Busy(5);
                FrameProfile.Note("from a worker");
            });
            worker.Start();
            // Joined inside the drawing scope, so the worker's 5 ms fall within the frame and only
            // its thread sets them apart.
            worker.Join();
        }
        var costs = FrameProfile.EndFrame()!;
        var whole = clock.Elapsed.TotalMilliseconds;

        Assert.True(costs.Ms[(int)FrameCost.Art] >= 19.5);
        Assert.True(costs.CpuMs[(int)FrameCost.Art] > 0);
        // The drawing's own time leaves out the art inside it, and the parts add up to the frame.
        Assert.True(costs.Ms[(int)FrameCost.Drawing] >= 7.5);
        // If the drawing's time also held the art's 20 ms, the sum would exceed the frame; the 0.5
        // ms allows for small timing differences.
        Assert.True(costs.Ms.Sum() <= whole + 0.5, $"the parts add up to {costs.Ms.Sum()} ms of a {whole} ms frame");
        Assert.Equal(0, costs.Ms[(int)FrameCost.Text]);
        // So do the bytes: the art's array is the art's alone.
        Assert.InRange(costs.Bytes[(int)FrameCost.Art], 100_000, 110_000);
        Assert.True(costs.Bytes[(int)FrameCost.Drawing] < 100_000);
        Assert.Equal(["art made"], costs.Notes);
    }

    [Fact]
    public void The_cause_is_the_largest_kind_or_the_collector_when_its_pause_is_larger()
    {
        // One slot for each kind, indexed by the enum's value.
        var ms = new double[Enum.GetValues<FrameCost>().Length];
        ms[(int)FrameCost.Other] = 4;
        ms[(int)FrameCost.Art] = 9;
        ms[(int)FrameCost.Uploads] = 3;
        var costs = new FrameCosts(ms, ms, 0, 0, []);
        Assert.Equal("Art", costs.Cause());
        // The same array serves as elapsed and processor time, hence the equal pairs, largest
        // first; 4 + 9 + 3 gives the 16.0.
        Assert.StartsWith("Art 9.0/9.0, Other 4.0/4.0, Uploads 3.0/3.0; processor 16.0", costs.Breakdown());
        Assert.Equal("Collector", (costs with { CollectorMs = 12, Collections = 1 }).Cause());
    }

    [Fact]
    public void Switched_off_or_outside_a_frame_nothing_is_measured()
    {
        FrameProfile.BeginFrame();
        using (FrameProfile.Measure(FrameCost.Art)) Busy(1);
        Assert.Null(FrameProfile.EndFrame());

        FrameProfile.Enabled = true;
        using (FrameProfile.Measure(FrameCost.Art)) Busy(1);
        Assert.False(FrameProfile.Measuring);
        FrameProfile.BeginFrame();
        var costs = FrameProfile.EndFrame()!;
        // The work measured before BeginFrame must not leak into the frame that follows.
        Assert.Equal(0, costs.Ms[(int)FrameCost.Art]);
    }
}
