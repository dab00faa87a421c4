using System.Text.Json;

namespace Quelt.Journeys.Tests;

/// <summary>
/// Short forms of the long robustness runs: kills at the moments that matter, random play, many games in one
/// process, and damaged saves and configuration. Each run is a process of its own on a data folder the test owns.
/// </summary>
public sealed class NothingLostJourneys : IDisposable
{
    readonly string data = Drive.TempFolder();

    public void Dispose() => Directory.Delete(data, true);

    static readonly string[] StartAGame =
        ["tap Room1/Buttons/Play", "until YesNoPanel/Yes 10", "run 0.6", "tap Yes", "run 1", "tap BetPopUp(Clone)/Content/Frame/Side/Play", "until Game 60"];

    static (int Coins, int Gems) Balance(JsonElement state)
    {
        var currencies = state.GetProperty("profile").GetProperty("Currency");
        var keys = currencies.GetProperty("_keys").EnumerateArray().Select(k => k.GetString()).ToList();
        var values = currencies.GetProperty("_values");
        return (values[keys.IndexOf("Coins")].GetInt32(), values[keys.IndexOf("Gems")].GetInt32());
    }

    static string? MatchOf(JsonElement state) =>
        state.GetProperty("session") is { ValueKind: JsonValueKind.Object } s && !s.GetProperty("NewSession").GetBoolean() && !s.GetProperty("FinishedSession").GetBoolean()
            ? s.GetProperty("CurrentMatchData").GetProperty("guid").GetString() : null;

    static int Ball(JsonElement state) => state.GetProperty("session").GetProperty("ballCallerList_CurrentIndex").GetInt32();

    static string Scene(Drive run, int index) => run.Json(index).GetProperty("scene").GetString()!;

    [Fact]
    public void Kills_right_after_play_midway_and_on_the_results_restart_into_the_lobby_or_the_game_and_pay_once()
    {
        // Killed a moment after Play: either the game was saved and resumes paid, or it was not and nothing was paid.
        var atPlay = new Drive(data, ["lobby", "state", .. StartAGame, "run 0.3", "kill"]).Succeeded(StartAGame.Length + 4);
        var lobby = Balance(atPlay.Json(1));
        var first = new Drive(data, ["state", "run 15", "tree", "state", "run 8", "state", "kill"]).Succeeded(7);
        var loaded = first.Json(0);
        if (Scene(first, 2) == "Rooms") Assert.Equal(lobby, Balance(loaded));
        else
        {
            Assert.Equal("Game", Scene(first, 2));
            Assert.True(Balance(loaded).Gems + Balance(loaded).Coins < lobby.Gems + lobby.Coins, "the resumed game was paid for");
        }

        // Killed midway, more than an autosave after the last look: the same game comes back at that ball or later, paid once.
        var playing = first.Json(3);
        var second = new Drive(data, ["state", "run 15", "tree", "lobby", "state"]).Succeeded(5);
        if (MatchOf(playing) is { } match)
        {
            Assert.Equal("Game", Scene(second, 2));
            Assert.Equal(match, MatchOf(second.Json(0)));
            Assert.True(Ball(second.Json(0)) >= Ball(playing), "no more than the last autosave interval was lost");
            Assert.Equal(Balance(first.Json(5)), Balance(second.Json(0)));
        }

        // Killed on the results: the restart reaches the lobby with the balance of before or after the pay-out, never more.
        // (A whole game first, so the first game's question is behind and the next start takes the usual taps.)
        string[] startAnother = ["tap Room1/Buttons/Play", "until BetPopUp(Clone)/Content/Frame/Side/Play 10", "run 0.6", "tap BetPopUp(Clone)/Content/Frame/Side/Play", "until Game 60"];
        var results = new Drive(data, ["game 1 1", .. startAnother, "state", "until WinPopUp(Clone) 900", "state", "run 1", "kill"]).Succeeded(startAnother.Length + 6);
        var inGame = Balance(results.Json(startAnother.Length + 1));
        var paidOut = Balance(results.Json(startAnother.Length + 3));
        var after = new Drive(data, ["state", "until Rooms 60", "lobby", "state"]).Succeeded(4);
        Assert.Contains(Balance(after.Json(0)), new[] { inGame, paidOut });
        Assert.Null(MatchOf(after.Json(3)));
    }

    [Fact]
    public void Random_play_throws_nothing_leaves_no_balance_negative_and_the_lobby_always_comes_back()
    {
        var run = new Drive(data, ["lobby", "monkey 150", "state", "lobby", "monkey 150", "state", "lobby"], seed: 11).Succeeded(7);
        foreach (var at in new[] { 2, 5 })
        {
            var (coins, gems) = Balance(run.Json(at));
            Assert.True(coins >= 0 && gems >= 0, $"balances {coins} coins, {gems} gems");
        }

        // A hand that asked to leave a game and walked away: the way back answers the question and plays the game out.
        var fresh = Drive.TempFolder();
        try
        {
            var left = new Drive(fresh, ["lobby", .. StartAGame, "run 5", "tap Game/SafeArea/Exit", "until YesNoPanel/No 5", "run 1", "lobby", "tree"]);
            Assert.Equal("Rooms", Scene(left.Succeeded(StartAGame.Length + 7), StartAGame.Length + 6));
        }
        finally
        {
            Directory.Delete(fresh, true);
        }
    }

    [Fact]
    public void Game_after_game_in_one_process_the_elements_listeners_and_routines_level_off()
    {
        string[] games = ["game 1 1", "game 1 2", "game 1 3", "game 1 4", "game 1 1", "game 1 2"];
        var run = new Drive(data, ["lobby", "game 1 1", "game 1 2", "census", .. games, "census"], timeoutSeconds: 400).Succeeded(games.Length + 5);
        var early = run.Json(3);
        var late = run.Json(games.Length + 4);
        // Six more games: a leak of one a game would show; a pop-up open at one count and not the other is within the slack.
        foreach (var (figure, slack) in new[] { ("listeners", 4), ("elements", 40), ("components", 30), ("routines", 4) })
            Assert.True(late.GetProperty(figure).GetInt32() <= early.GetProperty(figure).GetInt32() + slack,
                $"{figure} grew from {early.GetProperty(figure)} to {late.GetProperty(figure)}");
        Assert.True(late.GetProperty("heapKb").GetInt64() < early.GetProperty("heapKb").GetInt64() + 4096, "the managed heap levelled off");
    }

    static readonly string[] Records = ["ProfileFile.dat", "SessionFile.dat", "cloud_data"];

    [Theory]
    [InlineData("damaged")]
    [InlineData("another key")]
    public void Damaged_saves_are_logged_kept_aside_and_the_game_starts_and_plays(string damage)
    {
        new Drive(data, ["game 1 1", "quit"]).Succeeded(2);
        Directory.Delete(Path.Combine(data, "logs"), true);
        var old = new List<byte[]>();
        Dictionary<string, string>? environment = null;
        if (damage == "another key") environment = new() { ["QUELT_SAVE_KEY"] = new string('Z', 32), ["QUELT_SAVE_IV"] = "1234567890123456" };
        foreach (var (record, i) in Records.Select((r, i) => (r, i)))
            foreach (var file in new[] { record, "temp_" + record })
            {
                var path = Path.Combine(data, file);
                var bytes = File.ReadAllBytes(path);
                // Truncated, emptied and bit-flipped, a record each; or every record as it was, under another key.
                if (damage == "damaged") bytes = i switch { 0 => bytes[..(bytes.Length / 2)], 1 => [], _ => Flip(bytes) };
                File.WriteAllBytes(path, bytes);
                old.Add(bytes);
            }

        new Drive(data, ["lobby", "game 1 1", "quit"], environment: environment).Succeeded(3);

        var problems = Problems(data);
        Assert.Contains(problems, l => l.Contains("DATA", StringComparison.Ordinal) && l.Contains("Profile", StringComparison.Ordinal));
        var now = Directory.GetFiles(data).Select(File.ReadAllBytes).ToList();
        foreach (var bytes in old.Where(b => b.Length > 0))
            Assert.Contains(now, b => b.AsSpan().SequenceEqual(bytes));
    }

    // A flip in the first block garbles the record's opening, which no reader takes. One deeper in can garble a
    // member's name into another and leave a record that still reads (the files carry no checksum): the soak's
    // damage run counts those, and a test that flipped there passed or failed on where the block's bytes fell.
    static byte[] Flip(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        copy[0] ^= 0x10;
        return copy;
    }

    [Fact]
    public void With_every_configuration_key_malformed_at_once_each_is_named_in_the_log_and_the_game_plays_on_its_defaults()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "config");
        if (!Directory.Exists(folder)) folder = Path.Combine(FindRoot(), "content", "config");
        var keys = Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).ToList();
        // One unusable shape a key, in turn: broken, empty, a list, null, the wrong type.
        string[] shapes = ["{\"{key}\": [", "", "[]", "null", "true"];
        var config = Path.Combine(data, "config.json");
        File.WriteAllText(config, JsonSerializer.Serialize(keys.Select((k, i) => (k, shapes[i % shapes.Length])).ToDictionary(p => p.k!, p => p.Item2.Replace("{key}", p.k, StringComparison.Ordinal))));

        new Drive(data, ["lobby", "game 1 2", "quit"], options: ["--config", config]).Succeeded(3);

        var problems = Problems(data);
        var unnamed = keys.Where(k => !problems.Any(l => l.Contains(k!, StringComparison.Ordinal))).ToList();
        Assert.True(unnamed.Count == 0, "no line names " + string.Join(", ", unnamed));
    }

    [Fact]
    public void With_every_configuration_key_an_empty_object_the_game_plays_on_each_model_s_own_defaults()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "config");
        if (!Directory.Exists(folder)) folder = Path.Combine(FindRoot(), "content", "config");
        var config = Path.Combine(data, "config.json");
        File.WriteAllText(config, JsonSerializer.Serialize(Directory.GetFiles(folder, "*.json").ToDictionary(f => Path.GetFileNameWithoutExtension(f)!, _ => "{}")));

        new Drive(data, ["lobby", "game 1 2", "quit"], options: ["--config", config]).Succeeded(3);
    }

    static string FindRoot()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at != null; at = at.Parent)
            if (File.Exists(Path.Combine(at.FullName, "Quelt.slnx"))) return at.FullName;
        throw new DirectoryNotFoundException("the repository's root");
    }

    // The log's lines of errors and warnings: everything but plain lines and events.
    static List<string> Problems(string folder) =>
        [.. Directory.GetFiles(Path.Combine(folder, "logs"), "*.jsonl").SelectMany(File.ReadAllLines)
            .Where(l => !l.Contains("\"kind\":\"log\"", StringComparison.Ordinal) && !l.Contains("\"kind\":\"event\"", StringComparison.Ordinal))];
}
