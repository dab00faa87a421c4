using System.Globalization;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rooms;

namespace Quelt.Driver;

/// <summary>
/// lobby: from a game, plays it out and goes through its results; waits for the lobby, then answers whatever opens over it (the day's activities, a warning, a room's
/// unlock) by tapping the pop-up's close or OK button, Escape when it has none, until the lobby has stayed idle.
/// </summary>
static class LobbyCommand
{
    const double LobbySeconds = 120, IdleSeconds = 2.5;

    static readonly string[] Answers = ["Close", "OK", "Ok", "Claim", "Collect", "Continue", "Skip"];

    public static string? Lobby(DriverSession s, string argument) => Lobby(s, argument, null);

    /// <summary>As above; <paramref name="look"/>, when given, is called before each pop-up is answered.</summary>
    public static string Lobby(DriverSession s, string argument, Action? look)
    {
        var start = s.Host.Elapsed;
        var answered = new List<string>();
        // From a game, the way back is through its end: the game played out, then its results.
        if (Scenes.Active?.Name == "Game" && GameFlow.i?.CurrentSession is Quelt.Bingo.Bingo.Gameplay.LevelSession)
        {
            while (AnswerSheet(s, answered)) { }
            GameCommand.PlayOutAndLeave(s);
            answered.Add("Game");
            start = s.Host.Elapsed;
        }
        // Before the lobby: the privacy question and the desktop's own sheets, answered as a player who agrees.
        while (!InLobby())
        {
            if (s.Host.Elapsed - start > LobbySeconds) throw new DriverError("the lobby did not open");
            if (AnswerSheet(s, answered)) continue;
            s.Host.Run(0.25, InLobby);
        }
        while (s.Host.Elapsed - start < LobbySeconds)
        {
            if (AnswerSheet(s, answered)) continue;
            if (Idle() && !s.Host.Run(IdleSeconds, () => !Idle()))
                return "{\"answered\":[" + string.Join(",", answered.Select(a => "\"" + a + "\"")) + "],\"seconds\":"
                    + Math.Round(s.Host.Elapsed - start, 3).ToString(CultureInfo.InvariantCulture) + "}";
            if (NextToAnswer() is { } popup)
            {
                answered.Add(popup.Element.Name);
                Answer(s, popup.Element, look);
                s.Host.Run(2, () => !popup.Element.ActiveSelf);
            }
            else s.Host.Run(0.25);
        }
        throw new DriverError("the lobby stayed busy");
    }

    /// <summary>Answers a desktop sheet (its agreeing button), a tutorial's "got it" or the privacy question (its first answer).</summary>
    public static bool AnswerSheet(DriverSession s, List<string> answered)
    {
        var button = Scenery.Find("DeviceDialog/Panel/Positive") ?? Scenery.Find("DeviceDialog/Panel/Neutral") ?? Scenery.Find("FileDialog/Panel/Cancel") ?? Scenery.Find("GotIt")
            ?? Scenery.Visible().LastOrDefault(e => e.Name == "Button1" && e.Path.Contains("CMPPopUp", StringComparison.Ordinal));
        if (button == null || !Scenery.TakesClicks(button) || !Uncovered(button)) return false;
        s.Host.Run(0.6);
        s.BeforeAnswer?.Invoke();
        answered.Add(button.Path.Split('/')[0]);
        var at = Scenery.Centre(button);
        InputCommands.TapAt(s, at);
        s.Host.Run(0.6);
        return true;
    }

    // A sheet or tutorial under a pop-up (the share tutorial under the daily gift) waits, as for a player, until the
    // pop-up over it is answered: a tap at its centre would land on the pop-up.
    static bool Uncovered(Element button)
    {
        var hit = PointerSystem.Raycast(Scenery.Centre(button));
        return hit != null && (Scenery.IsWithin(hit, button) || Scenery.IsWithin(button, hit));
    }

    /// <summary>Waits for what a pop-up brings in after it opens, so that a picture shows it: the daily tasks come one after another.</summary>
    public static void Settle(DriverSession s) => s.Host.Run(3, Settled);

    /// <summary>Whether nothing that a pop-up brings in after it opens is still on its way.</summary>
    public static bool Settled() => Scenes.FindAll<Quelt.Bingo.DailyTasks.DailyTasksPopUp>().All(p => !p.Element.IsLive || p.clickable);

    public static bool InLobby() => Scenes.Active?.Name == GameFlow.MenuScene && !LoadingScreenManager_Template.isActive;

    public static bool Idle() => InLobby() && !PopUp_Template.IsAnyPopUpActive() && PointerSystem.Enabled
        && Scenes.FindFirst<RoomsLayoutManager>() is not { Unlocking: true };

    public static AdvancedPopUp? TopPopUp() => Scenes.FindAll<AdvancedPopUp>().LastOrDefault(p => p.Element.IsLive);

    // The last rich pop-up shown, unless a plain notice over it is the one whose answer a player can reach.
    static Component? NextToAnswer()
    {
        var notice = Scenes.FindAll<PopUpObject>().LastOrDefault(p => p.InUse && p.Element.IsLive);
        var top = TopPopUp();
        return notice != null && (top == null || !Reachable(AnswerOf(top.Element))) ? notice : top;
    }

    static Element? AnswerOf(Element popup) =>
        Scenery.Visible().FirstOrDefault(e => Answers.Contains(e.Name) && Scenery.IsWithin(e, popup) && Scenery.TakesClicks(e));

    static bool Reachable(Element? button) => button != null && Uncovered(button);

    static void Answer(DriverSession s, Element popup, Action? look)
    {
        // Give an opening animation the time to let go of its buttons, and a picture the time to show it all.
        s.Host.Run(look == null ? 0.6 : 1.6);
        if (look != null) Settle(s);
        look?.Invoke();
        var button = Scenery.Visible().FirstOrDefault(e => Answers.Contains(e.Name) && Scenery.IsWithin(e, popup) && Scenery.TakesClicks(e));
        if (button == null || !PointerSystem.Enabled)
        {
            InputCommands.Press(s, Key.Escape);
            return;
        }
        var at = Scenery.Centre(button);
        InputCommands.TapAt(s, at);
    }
}
