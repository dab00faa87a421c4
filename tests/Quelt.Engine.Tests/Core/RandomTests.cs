/*
 * Pins down the engine's random numbers: exact values for fixed seeds, the bounds of ranges,
 * replay from a saved state and the independence of a separately seeded generator. GameRandom is
 * static, so its state outlives a test; each test therefore calls InitState before it draws, and
 * the order of draws after that decides the values.
 */
namespace Quelt.Engine.Tests.Core;

[Collection("engine")]
public sealed class RandomTests
{
    [Fact]
    public void A_seed_gives_the_same_numbers_on_every_run_and_machine()
    {
        GameRandom.InitState(12345);
        // The elements are drawn left to right, so adding, removing or reordering a draw shifts
        // the numbers that follow, Value included.
        int[] ints = [GameRandom.Range(0, 100), GameRandom.Range(0, 100), GameRandom.Range(-50, 50), GameRandom.Range(1, 999999999)];
        var value = GameRandom.Value;
        var seeded = new SeededRandom(424242);
        int[] balls = [.. Enumerable.Range(1, 75)];
        seeded.Shuffle(balls);

        Assert.Equal([16, 85, -38, 324053683], ints);
        Assert.Equal(0.25773397f, value);
        Assert.Equal([55, 31, 26, 72, 41], balls[..5]);
    }

    [Fact]
    public void Ranges_keep_their_bounds()
    {
        GameRandom.InitState(7);
        var seen = new HashSet<int>();
        // Starting the wrong way round lets the first draw pull in both ends.
        float low = 1, high = 0;
        for (var i = 0; i < 20000; i++)
        {
            seen.Add(GameRandom.Range(3, 8));
            var v = GameRandom.Value;
            low = Math.Min(low, v);
            high = Math.Max(high, v);
            Assert.InRange(GameRandom.Range(-1.5f, 2.5f), -1.5f, 2.5f);
            // This span is 4294967295 wide, more than an int can hold, so a width computed in int
            // would overflow.
            Assert.InRange(GameRandom.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
        }

        Assert.Equal([3, 4, 5, 6, 7], seen.Order());
        Assert.InRange(low, 0f, 0.001f);
        Assert.InRange(high, 0.999f, 1f);
        // An empty range gives its lower bound rather than throwing.
        Assert.Equal(0, GameRandom.Range(0, 0));
        Assert.Equal(5, GameRandom.Range(5, 5));
    }

    [Fact]
    public void A_saved_state_put_back_replays_the_same_draws_and_guids()
    {
        GameRandom.InitState(99);
        var saved = GameRandom.State;
        var first = (GameRandom.Range(0, 1000), GameRandom.NewGuid());

        GameRandom.InitState(5);
        GameRandom.State = saved;
        var again = (GameRandom.Range(0, 1000), GameRandom.NewGuid());

        Assert.Equal(first, again);
        // In the 8-4-4-4-12 text, index 14 is the version digit and index 19 the variant digit.
        Assert.Equal('4', again.Item2.ToString()[14]);
        Assert.Contains(again.Item2.ToString()[19], "89ab");
    }

    [Fact]
    public void A_seeded_generator_ignores_the_global_one_and_stays_in_its_range()
    {
        GameRandom.InitState(1);
        var a = new SeededRandom(31337);
        // ToArray draws now, before the global generator is reseeded.
        var first = Enumerable.Range(0, 50).Select(_ => a.Next(0, 1000)).ToArray();
        GameRandom.InitState(2);
        var b = new SeededRandom(31337);
        GameRandom.Range(0, 10);

        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => b.Next(0, 1000)));
        Assert.All(first, n => Assert.InRange(n, 0, 999));
    }
}
