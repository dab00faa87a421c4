using Quelt.Bingo.GameFlow;
using Quelt.Engine.Data;
using Quelt.Bingo;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Player;

namespace Quelt.Driver;

/// <summary>Commands that play the game itself: the saved records, the lobby, a whole game, and the tour.</summary>
static class GameCommands
{
    public static void AddTo(CommandTable table)
    {
        table.Add("state", "state", State);
        table.Add("lobby", "lobby", LobbyCommand.Lobby);
        table.Add("game", "game ROOM CARDS", GameCommand.Play);
        table.Add("finish", "finish", (s, _) => GameCommand.Finish(s));
        table.Add("enter", "enter ROOM CARDS [auto]", GameCommand.Enter);
        table.Add("bets", "bets ROOM", GameCommand.Bets);
        table.Add("playout", "playout", (s, _) => GameCommand.PlayOutToResults(s));
        table.Add("tour", "tour DIR [--all] [--check]", TourCommand.Run);
        table.Add("tour-leg", "tour-leg LEG DIR [--all] [--check]", TourLegs.Leg);
    }

    /// <summary>
    /// The live profile and game session, written as their save files hold them (before encryption). Just after
    /// start, it first lets the game load them (their reading may wait on workers, so real time passes too).
    /// </summary>
    static string? State(DriverSession s, string argument)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var until = s.Host.Elapsed + 20;
        while (Profile.instance == null && s.Host.Elapsed < until && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            s.Host.Run(0.05);
            Thread.Sleep(2);
        }
        var profile = Profile.instance is { } p ? FieldJson.Serialize(p) : throw new DriverError("the game has loaded no profile yet");
        var session = GameFlow.Existing?.CurrentSession is LevelSession l ? FieldJson.Serialize(l) : "null";
        return $"{{\"profile\":{profile},\"session\":{session}}}";
    }
}
