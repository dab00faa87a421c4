using System.Text;
using System.Text.Json;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.PopUps;

namespace Quelt.Driver;

/// <summary>
/// tour DIR: plays the game from the first launch and writes a picture of every scene and pop-up it meets, named
/// after it: the opening pop-ups, the lobby, each pop-up the lobby's buttons open, the bets pop-up, the game screen
/// and its pause, the results, and the lobby again. A second sight of the same thing is not written again.
/// </summary>
static class TourCommand
{
    // The lobby's own buttons, each opening a pop-up or a screen of its own.
    static readonly string[] LobbyButtons =
    [
        "Column/DailyGift", "Column/DailyTasks", "Column/Roulette", "Row/Share", "Row/Shop", "Rooms/Avatar",
        "Room1/Buttons/Info", "TopBar/RankBar", "CoinsCounter/Plus", "GemsCounter/Plus",
    ];

    public static string? Run(DriverSession s, string argument)
    {
        if (argument.Length == 0) throw new DriverError("DIR is missing");
        try { Directory.CreateDirectory(argument); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new DriverError($"cannot make {argument}: {e.Message}"); }
        var written = new List<string>();
        void Look() => LookAs(null);
        void LookAs(string? opener)
        {
            var name = NameOfView();
            // What the scene shows over itself without a pop-up (a wheel, an offer) is named after its button.
            if (opener != null && name == Clean(Scenes.Active?.Name ?? "")) name += "-" + Clean(opener[(opener.LastIndexOf('/') + 1)..]);
            if (written.Contains(name)) return;
            written.Add(name);
            s.Host.Picture().SavePng(Path.Combine(argument, name + ".png"));
        }
        if (!LobbyCommand.InLobby()) Look();
        LobbyCommand.Lobby(s, "", Look);
        Look();
        foreach (var button in LobbyButtons) Visit(s, button, () => LookAs(button), Look);
        GameCommand.Play(s, "1 2", Look);
        Look();
        return JsonSerializer.Serialize(new { pictures = written });
    }

    /// <summary>Opens what a lobby button leads to, looks at it, and answers it back to the idle lobby.</summary>
    static void Visit(DriverSession s, string button, Action look, Action lookOnTheWayBack)
    {
        if (Scenery.Find(button) is not { } target || !Scenery.TakesClicks(target)) return;
        var hit = PointerSystem.Raycast(Scenery.Centre(target));
        if (hit == null || !Scenery.IsWithin(hit, target) && !Scenery.IsWithin(target, hit)) return;
        var at = Scenery.Centre(target);
        InputCommands.TapAt(s, at);
        s.Host.Run(1.2);
        look();
        if (!LobbyCommand.InLobby() || LobbyCommand.TopPopUp() == null) InputCommands.Press(s, Key.Escape);
        LobbyCommand.Lobby(s, "", lookOnTheWayBack);
    }

    /// <summary>A plain pop-up's title (they open over the others), the top pop-up's name, the pause, or the scene's name.</summary>
    static string NameOfView()
    {
        var plain = Scenes.FindAll<PopUpObject>().LastOrDefault(p => p.Element.IsLive && p.MainPanel is { IsLive: true });
        if (plain?.Element.Find("MainPanel/Frame/Title") is { } title && Scenery.TextOf(title) is { Length: > 0 } text) return "PopUp-" + Clean(text);
        if (LobbyCommand.TopPopUp() is { } advanced) return Clean(advanced.Element.Name.Replace("(Clone)", ""));
        if (PausePanel.IsPaused) return Clean(Scenes.Active?.Name + "-Paused");
        return Clean(Scenes.Active?.Name ?? "None");
    }

    static string Clean(string name)
    {
        var b = new StringBuilder();
        foreach (var c in name) b.Append(char.IsLetterOrDigit(c) ? c : '-');
        return b.ToString().Trim('-');
    }
}
