using System.Diagnostics;
using Quelt.Bingo.Bingo.Gameplay;

namespace Quelt.Bench;

/// <summary>
/// The slowest card generation a match can ask for: four cards that each reject every candidate, as none can
/// finish after the last ball.
/// </summary>
public static class CardsBench
{
    const int Cards = 4, LastBall = 75, Runs = 21;

    /// <summary>The median of a few warm runs, in milliseconds.</summary>
    public static double Measure()
    {
        Generate();
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            var clock = Stopwatch.StartNew();
            Generate();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[Runs / 2];
    }

    // A chance of nought wants no bingo card, and a non-bingo card must finish past the last ball plus five.
    static void Generate() =>
        CardBoardData.GenerateChanceCardboards_old(Cards, 0f, 12345, LastBall, [13], out _, ordered: true);
}
