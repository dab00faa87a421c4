using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quelt.Bingo.Localization;
using Quelt.Bingo;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.UI;
using Quelt.Platform.Ads;
using Quelt.Platform.Device;

namespace Quelt.Driver;

/// <summary>
/// The parts of the tour that need the game started with other options, each run by this driver started again
/// with them on a fresh data folder and the same seed, as "tour-leg LEG DIR": "region" (a region that asks the
/// privacy question), "map" (the levels map, which the shipped flow does not open from the lobby, with a tile's
/// level pop-up), "online" (a throw-away Redis server on a loopback port, a new player's games allowed online,
/// the bets' Play through the match search (the server holding its answers a moment, so it is seen whole) to the
/// wait for the match, then the network lost, so the bet comes
/// back, and the bets' Play then answered that online rooms need a connection), "offers" (a configuration that warns
/// of boosters at once and prices the first room's cards above the player's gems, so the lobby warns and the bets
/// offer gems for a video, which is watched), "ads" (a configuration that asks for a rating at the first bets and
/// shows interstitials at once: a still one from the lobby to the bets and a video one into the game),
/// "notifications" (the question that comes at a later start, after earlier starts on the same data folder), "daubs"
/// (a configuration that offers the end-of-game free daubs to any card still in play, so that the offer is seen
/// however the tour's own games end: at other window shapes their pictures let game time pass, and the second game
/// may then end with no card one daub short) and the
/// scenes that play does not reach, each opened with --scene. A leg writes only pictures the folder lacks. Without
/// redis-server on the path the online leg is skipped, and the tour says so.
/// </summary>
static class TourLegs
{
    // The scenes that only --scene opens, pictured as they stand.
    static readonly string[] OwnScenes = ["SlotsTest", "LookSample", "HostCheck", "AdmobTestScene"];

    public static readonly string[] All = ["region", "map", "online", "offers", "ads", "notifications", "daubs", .. OwnScenes];

    // The notifications question comes at the start after this many earlier ones.
    const int StartsBeforeNotificationsQuestion = 3;

    const int LegSeconds = 240;

    /// <summary>Runs one leg in a driver of its own; answers the pictures it wrote and the faults it found, or why it was skipped.</summary>
    public static (List<string> Written, List<object> Faults, string? Skipped) Run(DriverSession s, string leg, TourPictures tour)
    {
        var data = Path.Combine(Path.GetTempPath(), "quelt-tour-" + Path.GetRandomFileName());
        Process? redis = null;
        try
        {
            List<string> options = ["--seed", s.Seed.ToString(CultureInfo.InvariantCulture), "--data", data];
            switch (leg)
            {
                case "region": options.AddRange(["--region", "ES"]); break;
                case "map": options.AddRange(["--scene", "LevelsMenu"]); break;
                case "offers":
                    Directory.CreateDirectory(data);
                    var offers = Path.Combine(data, "offers.json");
                    File.WriteAllText(offers, OffersConfig());
                    options.AddRange(["--config", offers]);
                    break;
                case "ads":
                    Directory.CreateDirectory(data);
                    var ads = Path.Combine(data, "ads.json");
                    File.WriteAllText(ads, AdsConfig());
                    options.AddRange(["--config", ads]);
                    break;
                case "daubs":
                    Directory.CreateDirectory(data);
                    var daubs = Path.Combine(data, "daubs.json");
                    File.WriteAllText(daubs, DaubsConfig());
                    options.AddRange(["--config", daubs]);
                    break;
                case "notifications":
                    for (var i = 0; i < StartsBeforeNotificationsQuestion; i++) Drive(options, ["start", tour.Folder]);
                    break;
                case var scene when OwnScenes.Contains(scene): options.AddRange(["--scene", scene]); break;
                case "online":
                    if (!OnPath("redis-server")) return ([], [], "no redis-server on the path");
                    var port = FreePort();
                    redis = StartRedis(port);
                    Directory.CreateDirectory(data);
                    var config = Path.Combine(data, "online.json");
                    File.WriteAllText(config, OnlineConfig());
                    options.AddRange(["--server", "127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture), "--config", config]);
                    break;
            }
            var (written, faults) = Drive(options, [leg, tour.Folder, .. tour.Flags]);
            return (written, faults, null);
        }
        finally
        {
            if (redis is { HasExited: false })
            {
                redis.Kill();
                redis.WaitForExit();
            }
            redis?.Dispose();
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    static (List<string> Written, List<object> Faults) Drive(List<string> options, List<string> words)
    {
        var leg = words[0];
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new DriverError("the driver cannot start itself"))
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var o in options) start.ArgumentList.Add(o);
        foreach (var word in (string[])["tour-leg", .. words]) start.ArgumentList.Add(word);
        // The server keeps no pass phrase; the leg's driver must not take one from this environment.
        start.Environment.Remove("QUELT_SERVER_PASSWORD");
        using var process = Process.Start(start) ?? throw new DriverError($"the tour's {leg} leg did not start");
        process.StandardInput.Close();
        var answer = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(LegSeconds)))
        {
            process.Kill(true);
            throw new DriverError($"the tour's {leg} leg did not end within {LegSeconds} s");
        }
        var line = answer.GetAwaiter().GetResult().Split('\n').FirstOrDefault(l => l.StartsWith("ok {", StringComparison.Ordinal));
        if (process.ExitCode != 0 || line == null) throw new DriverError($"the tour's {leg} leg failed: {answer.Result.Trim()}");
        var root = JsonDocument.Parse(line[3..]).RootElement;
        List<object> faults = root.TryGetProperty("faults", out var found) ? [.. found.EnumerateArray().Select(f => (object)f.Clone())] : [];
        return ([.. root.GetProperty("pictures").EnumerateArray().Select(p => p.GetString()!)], faults);
    }

    /// <summary>tour-leg LEG DIR [--all] [--check]: the leg itself, in the driver started for it.</summary>
    public static string? Leg(DriverSession s, string argument)
    {
        var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new DriverError("LEG DIR is missing");
        var pictures = TourPictures.Open(s, parts.Skip(1), keepFolder: true);
        switch (parts[0])
        {
            case "region": Region(s, pictures); break;
            case "map": Map(s, pictures); break;
            case "online": Online(s, pictures); break;
            case "offers": Offers(s, pictures); break;
            case "ads": Ads(s, pictures); break;
            case "start": LobbyCommand.Lobby(s, ""); break;
            case "notifications": NotificationsQuestion(s, pictures); break;
            case "daubs":
                // The offer needs a rewarded video loaded, which a new player's first game may not have yet, and a
                // card still in play at the end, which not every game leaves: games follow until it is pictured.
                LobbyCommand.Lobby(s, "", pictures.Look);
                for (var game = 0; game < DaubsGames && !pictures.Has(EndGameDaubsView); game++)
                    GameCommand.Play(s, game == 0 ? "1 2" : "1 4", pictures.Look);
                break;
            case var scene when OwnScenes.Contains(scene):
                s.Host.Run(1.5);
                pictures.Look();
                break;
            default: throw new DriverError("unknown leg " + parts[0]);
        }
        return JsonSerializer.Serialize(new { pictures = pictures.Written, faults = pictures.Faults });
    }

    // The privacy question comes before the lobby, which answers it; it is pictured first.
    static void Region(DriverSession s, TourPictures pictures)
    {
        if (s.Host.Run(60, () => Scenery.Visible().Any(e => e.Name == "Button1" && e.Path.Contains("CMPPopUp", StringComparison.Ordinal))))
        {
            s.Host.Run(1.6);
            pictures.Look();
        }
        LobbyCommand.Lobby(s, "", pictures.Look);
    }

    static void Map(DriverSession s, TourPictures pictures)
    {
        s.Host.Run(30, () => Scenery.Find("Tiles/Tile1") != null);
        s.Host.Run(1.2);
        pictures.Look();
        if (!TourCommand.Tap(s, "Tiles/Tile1")) return;
        s.Host.Run(1.2);
        pictures.Named("LevelsMenu-LevelPopUp");
    }

    // From the lobby to the wait for the match: the room's Play, the first game's question, the bets' Play.
    static void Online(DriverSession s, TourPictures pictures)
    {
        LobbyCommand.Lobby(s, "", pictures.Look);
        OpenBets(s);
        // On loopback the search ends before its panel has come in: the server holds its answers a moment, so the
        // search is pictured as a player on a slower line sees it.
        HoldServer(s, SearchHoldMilliseconds);
        if (!TourCommand.Tap(s, "Side/Play")) throw new DriverError("the bets pop-up's Play is not there");
        if (s.Host.Run(30, () => PopUp_Template.IsAdvancedPopUpActive(PopUp.CONNECT_POPUP)) && GameCommand.SearchSettled(s)) pictures.Look();
        if (!s.Host.Run(30, () => PopUp_Template.IsAdvancedPopUpActive(PopUp.WAITGAME_POPUP))) return;
        s.Host.Run(0.8);
        pictures.Look();
        s.Execute("network off");
        if (s.Host.Run(20, () => Scenes.FindAll<PopUpObject>().Any(p => p.InUse)))
        {
            s.Host.Run(0.8);
            pictures.Look();
        }
        // Still without a network, an online room's Play only says that it needs one.
        LobbyCommand.Lobby(s, "", pictures.Look);
        OpenBets(s);
        if (TourCommand.Tap(s, "Side/Play") && s.Host.Run(10, PopUp_Template.IsStandartPopUpActive))
        {
            s.Host.Run(0.8);
            pictures.Named("PopUp-NoConnection-Entry");
        }
    }

    // The booster warning over the first lobby, then the gems offer of a bet that the player cannot pay.
    static void Offers(DriverSession s, TourPictures pictures)
    {
        LobbyCommand.Lobby(s, "", pictures.Look);
        OpenBets(s);
        if (!TourCommand.Tap(s, "Side/Play")) throw new DriverError("the bets pop-up's Play is not there");
        if (s.Host.Run(10, () => PopUp_Template.IsAdvancedPopUpActive(PopUp.CURRENCYADS_ADV_POPUP)))
        {
            s.Host.Run(1.2);
            // The cannot-afford toast passes first: a toast is worded as it shows, and the check speaks the view's
            // other languages under it.
            s.Host.Run(5, () => ToastSheet.Current?.Showing == null);
            pictures.Look();
            // Its Yes plays a rewarded house ad for the gems.
            if (TourCommand.Tap(s, "Yes")) HouseAd(s, pictures);
        }
    }

    // A configuration with the game's own rating question and an interstitial at once: a still one on the way
    // from the lobby to the bets, then the rating question and a video one on the way into the game.
    static void Ads(DriverSession s, TourPictures pictures)
    {
        LobbyCommand.Lobby(s, "", pictures.Look);
        if (!TourCommand.Tap(s, "Room1/Buttons/Play")) throw new DriverError("the first room's Play is not there");
        HouseAd(s, pictures);
        var rate = Localization.Translate("<RATE_TITLE>");
        if (s.Host.Run(15, () => PlainTitle() == rate))
        {
            s.Host.Run(1);
            pictures.Look();
            TourCommand.Tap(s, "YesNoPanel/No");
        }
        s.Host.Run(15, () => Scenery.Find("YesNoPanel/Yes") != null || BetsPopUp.interactable);
        s.Host.Run(1);
        if (Scenery.Find("YesNoPanel/Yes") != null && TourCommand.Tap(s, "YesNoPanel/Yes")) s.Host.Run(1.5);
        // The bets' info button: how a game plays.
        if (TourCommand.Tap(s, "Frame/Info"))
        {
            s.Host.Run(1.2);
            pictures.Named(GenericInfoPopUp.Alias);
            if (TourCommand.Tap(s, GenericInfoPopUp.Alias + "(Clone)/Panel/Close")) s.Host.Run(1);
        }
        if (TourCommand.Tap(s, "Side/Play")) HouseAd(s, pictures);
    }

    /// <summary>Waits for a house ad, pictures it after its kind, and closes it as a player would, with Escape.</summary>
    static void HouseAd(DriverSession s, TourPictures pictures)
    {
        HouseAdScreen? Showing() => Scenes.FindAll<HouseAdScreen>().LastOrDefault(a => a.Element.IsLive);
        if (!s.Host.Run(10, () => Showing() != null)) return;
        s.Host.Run(1);
        if (Showing() is not { } ad) return;
        pictures.Named(HouseAdScreen.ElementName + "-" + (ad.IsRewarded ? "Rewarded" : ad.IsStill ? "Still" : "Video"));
        InputCommands.Press(s, Key.Escape);
        s.Host.Run(5, () => Showing() == null);
        s.Host.Run(0.5);
    }

    // The question comes on its own while the game starts; the lobby then answers it.
    static void NotificationsQuestion(DriverSession s, TourPictures pictures)
    {
        if (s.Host.Run(60, () => DialogSheet.Current != null))
        {
            // The daily gift under it draws its days in one by one: picture it settled.
            s.Host.Run(3);
            pictures.Named(DialogSheet.ElementName + "-Notifications");
        }
        LobbyCommand.Lobby(s, "", pictures.Look);
    }

    static string? PlainTitle()
    {
        var plain = Scenes.FindAll<PopUpObject>().LastOrDefault(p => p.Element.IsLive && p.MainPanel is { IsLive: true });
        return plain?.Element.Find("MainPanel/Frame/Ribbon/Title") is { } title ? Scenery.TextOf(title) : null;
    }

    // The first room's Play, and the first game's question answered.
    static void OpenBets(DriverSession s)
    {
        if (!TourCommand.Tap(s, "Room1/Buttons/Play")) throw new DriverError("the first room's Play is not there");
        s.Host.Run(15, () => Scenery.Find("YesNoPanel/Yes") != null || Scenery.Find("Side/Play") != null);
        s.Host.Run(1);
        if (Scenery.Find("YesNoPanel/Yes") != null && TourCommand.Tap(s, "YesNoPanel/Yes")) s.Host.Run(1.5);
    }

    static JsonNode Shipped(string key) => JsonNode.Parse(File.ReadAllText(Path.Combine(AppPaths.ContentFolder, "config", key + ".json")))!;

    static string OffersConfig()
    {
        var general = Shipped("GENERAL_GAMEPLAY");
        general["boosterWarning"]!["boosterThreshold"] = 1000;
        general["boosterWarning"]!["gamesBetweenWarning"] = 0;
        var rooms = Shipped("ROOMPARAMETERS_DATA_4");
        rooms["roomParameters"]![0]!["cc"] = 5000;
        return new JsonObject { ["GENERAL_GAMEPLAY"] = general, ["ROOMPARAMETERS_DATA_4"] = rooms }.ToJsonString();
    }

    const string EndGameDaubsView = "EndGameDaubsPopUp";
    const int DaubsGames = 6;

    // The end-of-game free daubs from the first game on, for any card still in play: with the centre free, a card
    // is never more than four daubs from a bingo.
    static string DaubsConfig()
    {
        var daubs = Shipped("ENDGAMEDAUBS");
        daubs["matchPlayedCondition"] = 0;
        daubs["conditions"]!.AsArray().Add(new JsonObject { ["daubsRemainingNeeded"] = 4, ["daubsRewarded"] = 2 });
        return new JsonObject { ["ENDGAMEDAUBS"] = daubs }.ToJsonString();
    }

    // The rating question at the first bets; interstitials at once, still from the lobby and a video into a game.
    static string AdsConfig()
    {
        var rate = Shipped("RATE");
        rate["oldRate"]!["rateLevels"] = "0";
        var ads = Shipped("ADS");
        ads["TIME_WITHOUT_AD_FIRST"] = 0;
        ads["TIME_WITHOUT_AD"] = 0;
        ads["intCheckDic"]!["HOME_BET"] = "0,-1";
        ads["intCheckDic"]!["BET_GAMEPLAY"] = "0,0";
        return new JsonObject { ["RATE"] = rate, ["ADS"] = ads }.ToJsonString();
    }

    // A new player's first games may be online, the match starts soon after the first player sits down, and the
    // rooms play online only, so that without a network they say so instead of starting a game on this device.
    static string OnlineConfig()
    {
        var landing = Shipped("SOFT_LANDING");
        landing["allowOnlineSoftLanding"] = true;
        var general = Shipped("GENERAL_GAMEPLAY");
        general["waitTimeGame"] = 8;
        general["gameMPMode"] = (int)GameMPModeEnum.OnlyOnline;
        return new JsonObject { ["SOFT_LANDING"] = landing, ["GENERAL_GAMEPLAY"] = general }.ToJsonString();
    }

    const int SearchHoldMilliseconds = 1500;

    // The tour's own server (a single one on loopback) answers no client for a while: CLIENT PAUSE.
    static void HoldServer(DriverSession s, int milliseconds)
    {
        if (s.Server is not { } server || server.Split(':') is not [var host, var portText] || !int.TryParse(portText, CultureInfo.InvariantCulture, out var port)) return;
        using var client = new TcpClient();
        client.Connect(host, port);
        var stream = client.GetStream();
        var ms = milliseconds.ToString(CultureInfo.InvariantCulture);
        var command = $"*3\r\n$6\r\nCLIENT\r\n$5\r\nPAUSE\r\n${ms.Length}\r\n{ms}\r\n";
        stream.Write(System.Text.Encoding.ASCII.GetBytes(command));
        var reply = new byte[64];
        _ = stream.Read(reply);
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => d.Length > 0 && File.Exists(Path.Combine(d, program)));

    static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    static Process StartRedis(int port)
    {
        var start = new ProcessStartInfo("redis-server") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--port", port.ToString(CultureInfo.InvariantCulture), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no" })
            start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new DriverError("redis-server did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until)
        {
            try
            {
                using var probe = new TcpClient();
                probe.Connect(IPAddress.Loopback, port);
                return process;
            }
            catch (SocketException) { Thread.Sleep(50); }
        }
        process.Kill();
        throw new DriverError("redis-server did not listen");
    }
}
