using System.Text.Json;

namespace Quelt.Journeys.Tests;

/// <summary>
/// Screens built in English, then the language changed while they are open: every visible text follows, so none
/// still reads as an English text of the table whose Russian differs.
/// </summary>
public sealed class LanguageChangeJourneys : IDisposable
{
    readonly string data = Drive.TempFolder();

    public void Dispose() => Directory.Delete(data, true);

    // Each screen is opened in English and read after the change; "@tree NAME" marks a picture of the texts.
    public static TheoryData<string, string[], string[]> Screens => new()
    {
        {
            "lobby pop-ups", [],
            [
                "lobby",
                "tap Row/Shop", "run 1.5", "language RU", "@tree shop", "key esc", "run 1", "language EN",
                "tap Rooms/Avatar", "run 1.5", "language RU", "@tree player info", "key esc", "run 1", "language EN",
                "tap Column/DailyGift", "run 1.5", "language RU", "@tree daily gift", "key esc", "run 1", "language EN",
                "tap Column/Roulette", "run 1.5", "language RU", "@tree roulette", "key esc", "run 1", "language EN",
                "tap Room1/Buttons/Info", "run 1.5", "language RU", "@tree room progression",
            ]
        },
        { "game", [], ["enter 1 4", "run 8", "language RU", "@tree game"] },
        { "privacy question", ["--region", "ES"], ["until CMPPopUp(Clone)/Dialog/Frame/Buttons/Button2 20", "run 1", "language RU", "@tree privacy question"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Open_screens_follow_a_change_of_language(string name, string[] options, string[] script)
    {
        var trees = new List<(int Answer, string Screen)>();
        var lines = new List<string>();
        foreach (var line in script)
        {
            if (!line.StartsWith("@tree ", StringComparison.Ordinal))
            {
                lines.Add(line);
                continue;
            }
            trees.Add((lines.Count, line[6..]));
            lines.Add("tree");
        }
        var run = new Drive(data, lines, options: options).Succeeded(lines.Count);
        var english = EnglishOnly();
        var stale = trees.SelectMany(t => Texts(run.Json(t.Answer))
            .Where(e => !IsPlayerData(e.Path) && IsEnglish(e.Text, english))
            .Select(e => $"{t.Screen}: {e.Path} '{e.Text}'")).ToList();
        Assert.True(stale.Count == 0, name + " keeps English texts:\n" + string.Join('\n', stale));
    }

    static IEnumerable<(string Path, string Text)> Texts(JsonElement tree) =>
        tree.GetProperty("elements").EnumerateArray()
            .Where(e => e.TryGetProperty("text", out _))
            .Select(e => (e.GetProperty("path").GetString()!, e.GetProperty("text").GetString()!));

    // Names that the player or the bots carry, and the music's state, are not texts of the game.
    static bool IsPlayerData(string path) =>
        path.EndsWith("/Name", StringComparison.Ordinal) || path.Contains("/Name/", StringComparison.Ordinal) || path.StartsWith("_SoundSystem/", StringComparison.Ordinal);

    // A text is English when it is one of the table's English texts, or starts with one that ends in a blank ("Day 3").
    static bool IsEnglish(string text, HashSet<string> english) =>
        english.Contains(text.Trim()) || english.Any(e => e.EndsWith(' ') && text.StartsWith(e, StringComparison.Ordinal) && text.Length > e.Length);

    // The English texts whose Russian differs, without the argument marks' rows, which never show as they stand.
    static HashSet<string> EnglishOnly()
    {
        var rows = File.ReadAllLines(Path.Combine(LiveConfig.Content, "text", "Localization.csv")).Skip(1).Select(Cells);
        return [.. rows.Where(r => r.Count >= 8 && r[1].Length > 1 && r[1] != r[7] && !r[1].Contains('#', StringComparison.Ordinal))
            .SelectMany(r => new[] { r[1], r[1].Trim() }.Distinct())];
    }

    // A line of the table: comma-separated cells, a cell in double quotes may hold commas and doubled quotes.
    static List<string> Cells(string line)
    {
        var cells = new List<string>();
        var cell = new System.Text.StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted && c == '"' && i + 1 < line.Length && line[i + 1] == '"') { cell.Append('"'); i++; }
            else if (c == '"') quoted = !quoted;
            else if (c == ',' && !quoted) { cells.Add(cell.ToString()); cell.Clear(); }
            else cell.Append(c);
        }
        cells.Add(cell.ToString());
        return cells;
    }
}
