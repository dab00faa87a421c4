/*
 * Checks how the roulette picks a loot table for a player level and a prize for a random draw,
 * without any pop-up or wheel. Small helpers build tables and level progressions from plain
 * numbers; building the manager from them prepares the static lookup that the level tests query.
 * The prize tests work on a table directly and pass the draw in, so the results do not depend on
 * chance. The remaining tests cover missing tables, repeated ids and reward text that does not
 * parse.
 */
using Quelt.Bingo.Roulette;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Roulette;

[Collection("engine")]
public sealed class RouletteLootTests : IDisposable
{
    public RouletteLootTests() => GameState.ResetForTests();

    public void Dispose() => GameState.ResetForTests();

    /// <summary>
    /// Each weight becomes one slice with the same reward, so slices differ by position and chance
    /// alone.
    /// </summary>
    static Roulette_Loot_Table Table(int id, params int[] weights) =>
        new() { id = id, loots = [.. weights.Select(w => new Roulette_Loot { reward_string = "100", chances = w })] };

    static Roulette_Data Data(params (int min, int id)[] progression) => new()
    {
        tables = [Table(1, 1), Table(2, 1), Table(3, 1), Table(4, 1)],
        progression = [.. progression.Select(p => new Roulette_Progression { min_level = p.min, roulette_id = p.id })],
    };

    /// <summary>
    /// The pairs are minimum level and table id. With (0, 1) and (10, 2), level 10 still gives
    /// table 1 because 10 is not strictly below it, and level 11 gives table 2. The third row shows
    /// that the entries are ordered by level first, and the fourth that of two entries with an
    /// equal minimum the later one wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 10, 2 }, new[] { -3, 0, 1, 10, 11, 50 }, new[] { 1, 1, 1, 1, 2, 2 })]
    [InlineData(new[] { 1, 3, 5, 4 }, new[] { 1, 5, 6 }, new[] { 3, 3, 4 })]
    [InlineData(new[] { 5, 4, 1, 3 }, new[] { 1, 5, 6 }, new[] { 3, 3, 4 })]
    [InlineData(new[] { 0, 1, 0, 2 }, new[] { 1 }, new[] { 2 })]
    public void A_level_takes_the_last_entry_strictly_below_it_and_the_first_entry_otherwise(int[] pairs, int[] levels, int[] expected)
    {
        RouletteLootManager.Build(Data([.. pairs.Chunk(2).Select(p => (p[0], p[1]))]));
        Assert.Equal(expected, levels.Select(RouletteLootManager.GetRouletteID));
    }

    /// <summary>
    /// Weights 1, 1, 2 become shares with running totals 0.25, 0.5 and 1. A draw of 0.25 does not
    /// lie below the first total, so it goes to slice 1; a draw of 1 lies below none and falls back
    /// to slice 0. A slice of weight 0 is skipped, and if all the weights are 0 the fallback
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2 }, new[] { 0f, 0.24f, 0.25f, 0.49f, 0.5f, 0.99f, 1f }, new[] { 0, 0, 1, 1, 2, 2, 0 })]
    [InlineData(new[] { 0, 5 }, new[] { 0f, 0.5f, 1f }, new[] { 1, 1, 0 })]
    [InlineData(new[] { 0, 0 }, new[] { 0f, 0.5f, 1f }, new[] { 0, 0, 0 })]
    public void The_prize_is_the_first_slice_whose_running_weight_passes_the_draw(int[] weights, float[] draws, int[] expected)
    {
        var table = Table(1, weights);
        // Turns the integer weights into the fractional shares that the draw is compared with, so
        // it has to come before the prize lookup.
        table.FixChances();
        Assert.Equal(expected, draws.Select(r => RouletteLootManager.PrizeIndex(table, r)));
    }

    [Fact]
    public void A_missing_table_falls_back_to_the_first_and_a_repeated_id_keeps_the_first()
    {
        var first = Table(7, 1, 3);
        var repeat = Table(7, 9);
        // The progression names table 99, which does not exist, and both tables use id 7. The
        // lookup must therefore return the first table, and the second must not replace it.
        // Building also fills in the shares: weights 1 and 3 give 0.25 and 0.75.
        RouletteLootManager.Build(new Roulette_Data { tables = [first, repeat], progression = [new() { min_level = 0, roulette_id = 99 }] });
        var table = RouletteLootManager.GetLootTable(1);
        Assert.Same(first, table);
        Assert.Equal([0.25f, 0.75f], table!.loots.Select(l => l.Chances_float));
        Assert.Single(RouletteLootManager.LootTables);
    }

    [Fact]
    public void A_slice_whose_text_holds_no_reward_has_no_prize_and_is_read_again()
    {
        var loot = new Roulette_Loot { reward_string = "" };
        Assert.Null(loot.Reward);
        // The null result must not be remembered: after the text changes, the same object has to
        // parse it again, here to 5 gems.
        loot.reward_string = "5g";
        Assert.Equal(("Gems", 5), (loot.Reward!.Currency_Key, loot.Reward.Amount));
    }
}
