/*
 * Checks where the wheel comes to rest, both through its pure angle arithmetic and through a full
 * spin run over frames. The arithmetic tests pass slice shares and starting angles straight to
 * static methods. The spin test builds a four-slice table, places a wheel with its rotator and
 * spawner in the rig's scene, initialises it, and then compares the final angle with the prize
 * drawn.
 */
using Quelt.Bingo.Roulette;
using Quelt.Bingo.Tests.Player;
using Quelt.Engine.Animation;
using Quelt.Engine.Ui;
using Wheel = Quelt.Bingo.Roulette.Roulette;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Roulette;

[Collection("engine")]
public sealed class RouletteWheelTests : IDisposable
{
    readonly PlayerRig rig = new((1, 100));

    public void Dispose()
    {
        GameState.ResetForTests();
        rig.Dispose();
    }

    /// <summary>
    /// The remainder operator keeps the sign in C#, so 360 is added before a second remainder: -45
    /// becomes 315.
    /// </summary>
    static float Normalize(float a) => ((a % 360) + 360) % 360;

    /// <summary>
    /// The stop is 180 degrees less the position of the slice's middle. Slice 0 has its middle at
    /// share 0.125, or 45 degrees, and stops at 135; slice 2 has it at 225, which gives -45, or
    /// 315.
    /// </summary>
    [Theory]
    [InlineData(0, 135)]
    [InlineData(1, 45)]
    [InlineData(2, 315)]
    [InlineData(3, 225)]
    public void Four_even_slices_stop_mid_slice_under_the_pointer_whichever_way_the_wheel_turns(int slice, float stop)
    {
        var share = 0.125f + 0.25f * slice;
        foreach (var start in new[] { 0f, 30f, 200f, 359f })
        {
            // The returned total is a positive amount of turning, added for right and subtracted
            // for left. The start angle must cancel out, so four different starts lead to one
            // stop.
            var right = Normalize(start + Wheel.TotalDegreesFor(true, share, 3, start));
            var left = Normalize(start - Wheel.TotalDegreesFor(false, share, 3, start));
            Assert.Equal(stop, right, 0.01f);
            Assert.Equal(stop, left, 0.01f);
        }
    }

    /// <summary>
    /// The two rows follow different formulas: a twelfth gives about 0.817 and shrinks the label,
    /// while an eighth gives about 1.042 and enlarges it slightly.
    /// </summary>
    [Theory]
    [InlineData(12, 0.8f + 0.2f / 12)]
    [InlineData(8, 1 + 1f / 8 / 0.9f * 0.3f)]
    public void Labels_scale_with_their_slice(int slices, float scale) => Assert.Equal(scale, Wheel.LabelScale(1f / slices), 1e-5f);

    [Fact]
    public void A_spin_eases_from_where_the_wheel_stands_ignores_a_second_tap_and_stops_on_the_prize_it_drew()
    {
        RouletteLootManager.Build(new Roulette_Data
        {
            tables = [new() { id = 1, loots = [.. new[] { "100", "2g", "250", "2b" }.Select(r => new Roulette_Loot { reward_string = r, chances = 1 })] }],
            progression = [new() { min_level = 0, roulette_id = 1 }],
        });
        var rotator = new Element("Rotator");
        var spawner = new RoulettePoolSpawner();
        // The ranges for turns and time have equal ends, so the spin lasts exactly 2 seconds and
        // the 2.2 seconds run below are enough to finish it.
        var wheel = new Wheel { Rotator = rotator, spawner = spawner, textBtn = new Label(), Curves = [Curve.EaseOut()], AmountOfSpins = new(2, 2), TimeToSpin = new(2, 2) };
        rig.Scene.Children.Add(new Element("Wheel") { Components = { wheel, spawner }, Children = { rotator } });
        wheel.Initialize();
        Assert.Equal(30, wheel.Angle, 0.01f);

        (float result, Roulette_Loot? prize)? finished = null;
        var data = wheel.Spin((r, p, _) => finished = (r, p), null, RouletteDirection.Right);
        Assert.Equal(30, wheel.Angle, 0.01f);
        // A second call during a spin returns the data of the running one, and its different
        // direction and missing callback must have no effect.
        Assert.Same(data, wheel.Spin(null, null, RouletteDirection.Left));
        rig.Run(2.2);

        Assert.Equal(RotationState.Stopped, wheel.Rotating);
        Assert.NotNull(finished);
        var index = wheel.Table!.loots.IndexOf(finished.Value.prize!);
        // Works the prize out again from the recorded draw, so the reported prize is checked
        // against the draw and, below, the angle against the prize.
        Assert.Equal(RouletteLootManager.PrizeIndex(wheel.Table, data.DataSpinResult), index);
        Assert.Equal(Normalize(180 - (index + 0.5f) * 90), wheel.Angle, 0.05f);
    }
}
