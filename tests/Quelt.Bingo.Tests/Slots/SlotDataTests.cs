/*
 * Checks how slot-machine configuration is read, expanded into winning and losing stops, and
 * rolled. Helpers build presets from short icon lists; loading one fills in, on the same objects,
 * the stops each combo wins on and the stops that lose. Some tests read those lists, and others
 * roll the built-in machine with a fixed seed to check weights and repeatability. The last group
 * calls the row operations directly. The slot seed is static, so it is cleared before and after
 * each test.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Slots;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Slots;

[Collection("engine")]
public sealed class SlotDataTests : IDisposable
{
    public SlotDataTests()
    {
        GameState.ResetForTests();
        SlotsRandom.UnSetSeed();
        SlotManager.Verbose = false;
    }

    public void Dispose()
    {
        SlotsRandom.UnSetSeed();
        GameState.ResetForTests();
    }

    /// <summary>
    /// A reel is a flat list of pairs, alias then icon, so these eight strings make four stops.
    /// </summary>
    static readonly string[] Reel4 = ["ticket", "t", "booster", "b", "exp", "x", "bingo", "g"];

    static SlotPresetRCData Preset(SlotComboRCData[] combos, params string[][] reels) => new()
    {
        config = new SlotPresetConfigRCData { reelAmount = reels.Length, reels = [.. reels.Select(r => new SlotReelConfigRCData { reelIcons = r })] },
        combos = combos,
    };

    /// <summary>
    /// Sets no combo type, so these combos take the default, which is AnyCombo.
    /// </summary>
    static SlotComboRCData Combo(string reward, int reps, string mixing, params string[] icons) =>
        new() { reward = reward, anyComboRepetitions = reps, anyComboMixing = mixing, combo = icons };

    /// <summary>
    /// Returns the same preset that was passed in, because loading expands it in place and the
    /// tests then read its stops.
    /// </summary>
    static SlotPresetRCData Load(SlotPresetRCData preset)
    {
        SlotDataManager.LoadData(new SlotRCData { presets = [preset] });
        return preset;
    }

    /// <summary>
    /// The same word goes through both parsers, and each falls back to its default, Exact or All,
    /// for words it does not know. Case is ignored, and a number is taken as it is, so "7" gives a
    /// value without a name in either enum.
    /// </summary>
    [Theory]
    [InlineData(null, ComboTypeEnum.Exact, AnyComboMixingEnum.All)]
    [InlineData("", ComboTypeEnum.Exact, AnyComboMixingEnum.All)]
    [InlineData("EXACT", ComboTypeEnum.Exact, AnyComboMixingEnum.All)]
    [InlineData("Any", ComboTypeEnum.AnyCombo, AnyComboMixingEnum.All)]
    [InlineData("AnyCombo", ComboTypeEnum.AnyCombo, AnyComboMixingEnum.All)]
    [InlineData("NoMix", ComboTypeEnum.Exact, AnyComboMixingEnum.OnlyRepeat)]
    [InlineData("Repeat", ComboTypeEnum.Exact, AnyComboMixingEnum.OnlyRepeat)]
    [InlineData("norepeat", ComboTypeEnum.Exact, AnyComboMixingEnum.OnlyMix)]
    [InlineData("7", (ComboTypeEnum)7, (AnyComboMixingEnum)7)]
    [InlineData("whatever", ComboTypeEnum.Exact, AnyComboMixingEnum.All)]
    public void The_configuration_words_read_as_types_and_mixings(string? text, ComboTypeEnum type, AnyComboMixingEnum mixing)
    {
        Assert.Equal(type, text.ToComboTypeEnum());
        Assert.Equal(mixing, text.ToAnyComboMixingEnum());
    }

    [Fact]
    public void Absent_keys_take_their_defaults_and_missing_reels_repeat_the_configured_ones()
    {
        // The combo is an empty object, so each value checked on it is a default. Five reels are
        // asked for and three given, so the given ones repeat in turn: a, b, c, a, b.
        var read = FieldJson.Deserialize<SlotRCData>("""{"presets":[{"config":{"reelAmount":5,"reels":[{"reelIcons":["a","A"]},{"reelIcons":["b","B"]},{"reelIcons":["c","C"]}]},"bets":{},"combos":[{}]}]}""");
        var preset = read.Presets[0];
        Assert.Equal(("presetAlias1", 50, "2g"), (preset.PresetAlias, preset.FailChance, preset.Bets!.CostString));
        var combo = preset.Combos[0];
        Assert.Equal((1, "10g", ComboTypeEnum.AnyCombo, 1, AnyComboMixingEnum.All, true), (combo.Chance, combo.RewardString, combo.ComboType, combo.anyComboRepetitions, combo.AnyComboMixing, combo.DrawUI));
        Assert.Equal(["a", "b", "c", "a", "b"], preset.Config!.Reels!.Select(r => r.ReelIcons[0].IconAlias));

        var two = new SlotPresetConfigRCData { reelAmount = 2, reels = [new(), new(), new()] };
        // The amount does not drop below the reels given: 2 asked for with 3 listed reads as 3.
        Assert.Equal(3, two.ReelAmount);
        Assert.False(new SlotBetRCData { cost = "2;3" }.IsSingleCost);
        // Two of the amounts are set here, and the cost is taken from the first, the coins.
        Assert.Equal("Coins", new SlotBetRCData { cost = "2;0;5" }.Cost!.Currency_Key);
    }

    /// <summary>
    /// The first reel is well formed and the second is the bad one: null, empty, or with an alias
    /// that lacks its icon.
    /// </summary>
    [Theory]
    [InlineData(null, "reelIcons Data is null")]
    [InlineData(new string[0], "reelIcons is empty")]
    [InlineData(new[] { "a", "A", "b" }, "reelIcons is not even!")]
    public void A_bad_reel_fails_the_load(string[]? icons, string message)
    {
        var preset = Preset([Combo("10g", 1, "All", "a")], ["a", "A"], icons!);
        var error = Assert.Throws<InvalidOperationException>(() => Load(preset));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void The_built_in_machine_has_three_and_two_winning_stops_and_seventy_five_losing_ones()
    {
        SlotDataManager.LoadData(SlotInitializer.BuiltInJson);
        var preset = SlotManager.GetPreset("presetAlias1");
        Assert.Equal([3, 2], preset.Combos.Select(c => c.PossibleCombos.Count));
        Assert.Equal(["booster,booster,booster", "exp,exp,exp", "ticket,ticket,ticket"], preset.Combos[0].PossibleCombos.Select(s => s.innerComboOneString).Order());
        // The second combo wins on two stops because the last reel shows the needed icon at both
        // index 0 and index 4.
        Assert.Equal([[3, 3, 0], [3, 3, 4]], preset.Combos[1].PossibleCombos.Select(s => s.ReelIndexes));
        Assert.Equal(75, preset.PossibleFailCombos.Count);
        // The weight of losing comes first, followed by the combos in their order.
        Assert.Equal([50, 25, 1], preset.GetAllChances());
        // Passing true forces a losing roll, so 200 rolls without a reward are certain, not lucky.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.False(SlotManager.Roll(preset, true).HasReward));
        Assert.Throws<KeyNotFoundException>(() => SlotManager.GetPreset("other"));
        Assert.Throws<ArgumentNullException>(() => SlotManager.GetPreset(""));
    }

    [Fact]
    public void A_seed_replays_the_spins_and_leaves_the_game_sequence_alone()
    {
        SlotDataManager.LoadData(SlotInitializer.BuiltInJson);
        GameRandom.InitState(5);
        var expected = GameRandom.State;
        // Sets the seed again on each call, so two calls must give the same 30 rolls.
        string Run()
        {
            SlotManager.SetSeed(42);
            return string.Join("|", Enumerable.Range(0, 30).Select(_ => SlotManager.Roll("presetAlias1", false).ComboData.ToString()));
        }
        var first = Run();
        // The slots draw from their own random sequence, so the state of the game's sequence is
        // the same as before the rolls.
        Assert.Equal(expected, GameRandom.State);
        Assert.Equal(first, Run());
        Assert.Contains("bingo", first + string.Join("", Enumerable.Range(0, 300).Select(_ => SlotManager.Roll("presetAlias1", false).ComboData.ToString())));
        Assert.Equal(42, SlotsRandom.CurrentSeed);
        // Seed 0 counts as no seed at all.
        SlotsRandom.SetSeed(0);
        Assert.False(SlotsRandom.IsSeedSet);
    }

    /// <summary>
    /// The weights 50, 25 and 1 add up to 76, so 7600 rolls should give about 2500 small wins and
    /// 100 big ones. The ranges leave room for chance, and the fixed seed makes the outcome
    /// repeatable.
    /// </summary>
    [Fact]
    public void Wins_follow_their_weights()
    {
        SlotDataManager.LoadData(SlotInitializer.BuiltInJson);
        SlotManager.SetSeed(7);
        var spins = Enumerable.Range(0, 7600).Select(_ => SlotManager.Roll("presetAlias1", false)).ToList();
        var big = spins.Count(s => s.OriginalComboRef?.RewardString == "50g");
        var small = spins.Count(s => s.OriginalComboRef?.RewardString == "10g");
        Assert.InRange(small, 2300, 2700);
        Assert.InRange(big, 50, 160);
        Assert.All(spins.Where(s => s.HasReward), s => Assert.Same(s.OriginalComboRef!.Rewards, s.RewardData));
    }

    /// <summary>
    /// Two icons are given for three reels, and an exact combo is not padded to fit.
    /// </summary>
    [Fact]
    public void An_exact_combo_must_name_every_reel()
    {
        var preset = Preset([new SlotComboRCData { comboType = "Exact", combo = ["ticket", "exp"] }], Reel4, Reel4, Reel4);
        var error = Assert.Throws<InvalidOperationException>(() => Load(preset));
        Assert.Equal("Slots: ExplodeAnyCombo failed, reel amount was not OK", error.Message);
    }

    /// <summary>
    /// Three different icons can be arranged in 3! = 6 ways. For bingo on at least two of three
    /// reels with four stops each, exactly two gives 3 places times 3 other icons = 9 stops, and
    /// all three adds 1, so 10.
    /// </summary>
    [Fact]
    public void Exact_combos_win_in_any_order_and_any_combos_on_enough_reels()
    {
        var preset = Load(Preset(
        [
            new SlotComboRCData { reward = "5g", comboType = "Exact", combo = ["ticket", "exp", "bingo!"] },
            Combo("1g", 2, "Repeat", "bingo"),
        ], Reel4, Reel4, Reel4));
        Assert.Equal(6, preset.Combos[0].PossibleCombos.Count);
        var pairs = preset.Combos[1].PossibleCombos.Select(s => s.ComboResults.Count(a => a == "bingo")).ToList();
        Assert.Equal(10, pairs.Count);
        Assert.All(pairs, n => Assert.True(n >= 2));
        Assert.Contains(3, pairs);
    }

    /// <summary>
    /// Three tickets satisfy both combos in the first preset. The stop goes to the one that needs
    /// three reels although it is listed second, and the list order stays as configured.
    /// </summary>
    [Fact]
    public void A_stop_claimed_twice_stays_with_the_combo_needing_more_reels_or_the_earlier_and_an_emptied_combo_goes()
    {
        var preset = Load(Preset([Combo("2g", 2, "Repeat", "ticket"), Combo("3g", 3, "Repeat", "ticket")], Reel4, Reel4, Reel4));
        Assert.Equal(["2g", "3g"], preset.Combos.Select(c => c.RewardString));
        Assert.DoesNotContain(preset.Combos[0].PossibleCombos, s => s.innerComboOneString == "ticket,ticket,ticket");
        Assert.Contains(preset.Combos[1].PossibleCombos, s => s.innerComboOneString == "ticket,ticket,ticket");

        // First and second claim the same single stop and need equally many reels, so the earlier
        // keeps it. Second is left without stops and is removed, and its weight disappears from
        // the chances too.
        preset = Load(Preset([Combo("first", 3, "Repeat", "ticket"), Combo("second", 3, "Repeat", "ticket"), Combo("third", 3, "Repeat", "exp")], Reel4, Reel4, Reel4));
        Assert.Equal(["first", "third"], preset.Combos.Select(c => c.RewardString));
        Assert.Equal([50, 1, 1], preset.GetAllChances());
    }

    /// <summary>
    /// Each reel has a single stop, so the one possible result is a win. Loading must refuse a
    /// preset that could not produce a loss.
    /// </summary>
    [Fact]
    public void Reels_that_leave_no_losing_stop_fail_the_load()
    {
        var preset = Preset([Combo("1g", 1, "Repeat", "a")], ["a", "A"], ["a", "A"]);
        var error = Assert.Throws<InvalidOperationException>(() => Load(preset));
        Assert.Equal("Slots: Preset presetAlias1 no tiene combos 'Fail' valido", error.Message);
    }

    [Fact]
    public void Row_operations_keep_their_contracts()
    {
        // Two places filled from three items give 3 * 2 = 6 ordered picks.
        Assert.Equal(6, SlotUtils.Permutations(["a", "b", "c"], 2).Count);
        Assert.StartsWith("May not be bigger than the number of items in source", Assert.Throws<ArgumentOutOfRangeException>(() => SlotUtils.Permutations(["a"], 2)).Message);
        Assert.StartsWith("May not be negative", Assert.Throws<ArgumentOutOfRangeException>(() => SlotUtils.Permutations(["a"], -1)).Message);
        // The icon marked with an exclamation mark appears once in each group, without its mark,
        // and each other icon in turn fills the remaining places.
        Assert.Equal([["x", "b", "b"], ["x", "c", "c"]], SlotUtils.MakeGroups(["b", "x!", "c"], 3));
        // A row that is too short and has nothing to be filled with is dropped, not returned
        // short.
        Assert.Empty(SlotUtils.ResizeEachToAndAdd([["a"]], 3, []));
        // Digits compare as numbers, so 2 comes before 10, where a plain text order would reverse
        // them.
        Assert.Equal(["icon2", "icon10"], new[] { "icon10", "icon2" }.Order(NaturalComparer.Instance));
        var config = new SlotPresetConfigRCData { reelAmount = 2, reels = [new() { reelIcons = ["a", "A", "b", "B"] }, new() { reelIcons = ["a", "A", "a", "A"] }] };
        // The second reel shows a on both of its stops, so one pair of aliases gives two results
        // that differ in their indexes.
        Assert.Equal([[0, 0], [0, 1]], config.GenerateResult(["a", "a"]).Select(s => s.ReelIndexes));
        // Two reels of two stops give 4 results, but the aliases form just two distinct rows, a
        // with a and b with a. Two rows are left after the repetitions go, and 2 + 2 makes the 4
        // expected.
        Assert.Equal(4, SlotUtils.RemoveComboRepetitions(SlotUtils.ExplodeCombo(["?", "?"], config)).Count + 2);
        Assert.Throws<InvalidOperationException>(() => SlotUtils.AllReelCombos(config.Reels!, 0));
    }
}
