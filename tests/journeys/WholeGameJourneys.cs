using System.Text.Json;

namespace Quelt.Journeys.Tests;

/// <summary>The whole game as a player meets it, driven by taps through the real hit-testing, one process a run.</summary>
public sealed class WholeGameJourneys : IDisposable
{
    readonly string data = Drive.TempFolder();

    public void Dispose() => Directory.Delete(data, true);

    static int Balance(JsonElement state, string currency)
    {
        var currencies = state.GetProperty("profile").GetProperty("Currency");
        var keys = currencies.GetProperty("_keys").EnumerateArray().Select(k => k.GetString()).ToList();
        return currencies.GetProperty("_values")[keys.IndexOf(currency)].GetInt32();
    }

    [Fact]
    public void A_first_launch_plays_a_game_to_its_results_and_comes_back_to_the_lobby()
    {
        var run = new Drive(data, ["game 1 2", "state"]).Succeeded(2);
        var game = run.Json(0);
        var state = run.Json(1);

        Assert.Equal(2, game.GetProperty("cards").GetInt32());
        Assert.InRange(game.GetProperty("balls").GetInt32(), 5, 75);
        Assert.True(game.GetProperty("daubs").GetInt32() > 0, "the player daubed the called numbers");
        Assert.True(game.GetProperty("bingos").GetInt32() > 0, "a player who daubs every call gets a bingo");
        // What the match paid out is what the saved profile holds, and the lobby holds it too.
        Assert.Equal(game.GetProperty("coinsAfter").GetInt32(), Balance(state, "Coins"));
        Assert.Equal(game.GetProperty("gemsAfter").GetInt32(), Balance(state, "Gems"));
        Assert.Equal(1, state.GetProperty("profile").GetProperty("AmountOfGamesPlayed").GetInt32());
        Assert.True(state.GetProperty("session").ValueKind == JsonValueKind.Null
            || state.GetProperty("session").GetProperty("FinishedSession").GetBoolean()
            || state.GetProperty("session").GetProperty("NewSession").GetBoolean(), "no game is left open to resume");
    }

    [Fact]
    public void A_game_killed_midway_resumes_with_the_same_cards_and_balls_and_is_paid_once()
    {
        var before = new Drive(data,
        [
            "lobby", "state", "tap Room1/Buttons/Play", "until YesNoPanel/Yes 10", "run 0.6", "tap Yes", "run 1",
            "tap BetPopUp(Clone)/Content/Frame/Side/Play", "until Game 60", "@pause 8", "run 1", "@pause 2", "run 20", "state", "kill",
        ]).Succeeded(13);
        var lobby = before.Json(1);
        var playing = before.Json(11);
        var paidGems = Balance(lobby, "Gems") - Balance(playing, "Gems");
        var paidCoins = Balance(lobby, "Coins") - Balance(playing, "Coins");
        Assert.True(paidGems + paidCoins > 0, "the cards were paid for");
        var session = playing.GetProperty("session");
        Assert.False(session.GetProperty("NewSession").GetBoolean());
        Assert.NotEmpty(Numbers(session));
        Assert.True(session.GetProperty("ballCallerList_CurrentIndex").GetInt32() > 0, "balls were called before the kill");
        Assert.NotEqual(JsonValueKind.Null, session.GetProperty("CurrentMatchData").ValueKind);

        var after = new Drive(data, ["until Game 60", "run 1", "state"]).Succeeded(3);
        var resumed = after.Json(2);
        var again = resumed.GetProperty("session");
        Assert.Equal(Numbers(session), Numbers(again));
        Assert.Equal(session.GetProperty("CurrentMatchData").GetRawText(), again.GetProperty("CurrentMatchData").GetRawText());
        // The calls go on from where they were, not from the first ball.
        Assert.True(again.GetProperty("ballCallerList_CurrentIndex").GetInt32() >= session.GetProperty("ballCallerList_CurrentIndex").GetInt32());
        Assert.Equal(Balance(playing, "Gems"), Balance(resumed, "Gems"));
        Assert.Equal(Balance(playing, "Coins"), Balance(resumed, "Coins"));
    }

    // The numbers on each card, in order: a resumed game must not deal again.
    static IEnumerable<int> Numbers(JsonElement session) =>
        session.GetProperty("cardboards").EnumerateArray()
            .SelectMany(c => c.GetProperty("table").EnumerateArray())
            .Select(n => n.GetProperty("number").GetProperty("value").GetInt32());

    [Fact]
    public void The_tour_pictures_every_scene_and_pop_up_that_play_reaches_with_every_text_readable_and_inside_its_element()
    {
        var pictures = Path.Combine(data, "tour");
        var run = new Drive(data, [$"tour {pictures} --check"], timeoutSeconds: 600).Succeeded(1);
        var names = run.Json(0).GetProperty("pictures").EnumerateArray().Select(p => p.GetString()!).ToList();
        // Every view in every shipped language, at 1280x720: no text under 14 pixels, spilling out of its element or
        // with a word broken between its letters.
        var faults = run.Json(0).GetProperty("faults").EnumerateArray()
            .Select(f => $"{f.GetProperty("view")} {f.GetProperty("language")} {f.GetProperty("path")} '{f.GetProperty("text")}': {f.GetProperty("problem")}").ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(40)));

        Assert.Subset(names.ToHashSet(), new HashSet<string> { "Rooms", "DailyGiftPopUp", "BetPopUp", "Game", "PopUp-Your-first-game" });
        // The games in play are checked too: the calls, daubs, bingos, feed and boosters of each, its video booster
        // and its countdown, and the file dialog holding a path longer than its field.
        Assert.Subset(names.ToHashSet(), new HashSet<string>
        {
            "Game-2-Cards-Playing", "Game-2-Cards-Video-Booster", "Game-2-Cards-Finish",
            "Game-4-Cards-Playing", "Game-4-Cards-Video-Booster", "Game-4-Cards-Finish", "FileDialog-Typed-Path",
        });
        // Behind a rank, a region, a chest, the end of a game, the quests, the settings, a second room's theme, a few
        // games (the share tutorial), the offers that a configuration brings, the map and the scenes that only an option opens.
        Assert.Empty(new HashSet<string>
        {
            "DailyTasksPopUp", "ShareTutorial", "CMPPopUp", "ChestPopUp", "EndGameDaubsPopUp", "QuestPopUp", "SettingsPopUp", "Game-Room2",
            "BoosterWarningPopUp", "CurrencyAdsPopUp", "LevelsMenu", "LevelsMenu-LevelPopUp", "SlotsTest", "LookSample", "HostCheck", "AdmobTestScene",
        }.Except(names));
        // Behind a picked photo, a scene change, the rating and ads of a configuration, later starts, and the pop-ups
        // that nothing in the game opens, which the tour opens itself.
        Assert.Empty(new HashSet<string>
        {
            "FileDialog", "ImageCropperPopUp", "LoadingScene", "PopUp-Enjoying-the-game", "HouseAd-Still", "HouseAd-Video",
            "HouseAd-Rewarded", "DeviceDialog-Notifications", "LoginPopUp", "PopUp-NoConnectoin-Retry", "PopUp-NoConnection-DC",
            "CurrencyAdsPopUp-Coins", "PopUp-Default", "GInfoPopUp",
        }.Except(names));
        // The wait for an online match needs a Redis server of the tour's own; without one the tour says so.
        var skipped = run.Json(0).GetProperty("skipped").EnumerateArray().Select(p => p.GetString()!).ToList();
        if (skipped.Count == 0) Assert.Subset(names.ToHashSet(), new HashSet<string> { "ConnectPopUp", "WaitGamePopUp", "PopUp-Refunded", "PopUp-NoConnection-Entry" });
        else Assert.Equal(["online: no redis-server on the path"], skipped);
        Assert.Contains(names, n => n.Contains("Win", StringComparison.Ordinal) || n.Contains("Result", StringComparison.Ordinal));
        foreach (var name in names)
        {
            var file = new FileInfo(Path.Combine(pictures, name + ".png"));
            Assert.True(file.Exists && file.Length > 10_000, $"{name}.png is a real picture");
        }
    }

    // The game's own buttons at the screen's edges, clear of a centred question's frame.
    static readonly string[] EdgeButtons =
    [
        "Game/SafeArea/Table/BoosterLayer/BoosterArea/HiTierButton", "Game/SafeArea/Table/BoosterLayer/BoosterArea/BoostRing",
        "Game/SafeArea/Exit", "Game/SafeArea/Table/GameTable/Speed",
    ];

    [Fact]
    public void Every_question_over_a_game_shades_all_of_the_game_under_it_the_video_booster_too()
    {
        var shots = Path.Combine(data, "shade");
        Directory.CreateDirectory(shots);
        // Each question: the taps that open it, and the tap that closes it again.
        (string Name, string Open, string Close)[] questions =
        [
            ("pause", "tap Pause", "tap PausePanel/Frame/Resume"),
            ("exit", "tap Exit", "tap YesNoPanel/No"),
            ("quests", "tap QuestButton", "key Escape"),
        ];
        var lines = new List<string> { "enter 1 2", "until HiTierButton 200", "run 1" };
        foreach (var (name, open, close) in questions)
            lines.AddRange([$"shot {Path.Combine(shots, name + "-before.png")}", open, "run 1.5", $"shot {Path.Combine(shots, name + ".png")}", "tree", close, "run 1.5"]);
        var run = new Drive(data, lines).Succeeded(lines.Count);
        for (var q = 0; q < questions.Length; q++)
        {
            var tree = run.Json(3 + q * 7 + 4);
            var before = Decode(Path.Combine(shots, questions[q].Name + "-before.png"));
            var shaded = Decode(Path.Combine(shots, questions[q].Name + ".png"));
            foreach (var path in EdgeButtons)
            {
                var rect = tree.GetProperty("elements").EnumerateArray().Single(e => e.GetProperty("path").GetString() == path).GetProperty("rect");
                var (x, y, w, h) = (rect[0].GetSingle(), rect[1].GetSingle(), rect[2].GetSingle(), rect[3].GetSingle());
                var (lit, dim) = (Brightness(before, x, y, w, h), Brightness(shaded, x, y, w, h));
                Assert.True(dim < lit * 0.7f, $"{questions[q].Name}: {path} keeps {dim:0.00} of {lit:0.00} under the shade");
            }
        }
    }

    static Quelt.Engine.Rendering.Pixels Decode(string file) => Quelt.Engine.Rendering.ImageCodec.DecodePixels(File.ReadAllBytes(file));

    // The mean brightness of the middle of a rectangle, where the element's own face is.
    static float Brightness(Quelt.Engine.Rendering.Pixels pixels, float x, float y, float w, float h)
    {
        var (sum, count) = (0f, 0);
        for (var py = (int)(y + h * 0.3f); py < y + h * 0.7f; py++)
            for (var px = (int)(x + w * 0.3f); px < x + w * 0.7f; px++, count++)
            {
                var c = pixels[px, py];
                sum += 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
            }
        return sum / count;
    }
}
