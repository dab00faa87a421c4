using System.Text;
using System.Text.Json;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo;
using Quelt.Bingo.PopUps;

namespace Quelt.Driver;

/// <summary>
/// tour DIR: plays the game from the first launch and writes a picture of every scene and pop-up it meets, named
/// after it: the opening pop-ups, the lobby, each pop-up the lobby's buttons open, the bets pop-up, the game screen
/// and its pause, the results, and the lobby again. A second sight of the same thing is not written again.
/// "--all" also writes each picture at the other window shapes and in German and Russian (NAME@960x540.png,
/// NAME@DE.png...); "--check" answers, for every view in every shipped language, the texts that
/// <see cref="TextAudit"/> finds too small or spilling.
/// </summary>
static class TourCommand
{
    // The lobby's own buttons, each opening a pop-up or a screen of its own.
    static readonly string[] LobbyButtons =
    [
        "Column/DailyGift", "Column/DailyTasks", "Column/Roulette", "Row/Share", "Row/Shop", "Rooms/Avatar",
        "Room1/Buttons/Info", "TopBar/RankBar", "CoinsCounter/Plus", "GemsCounter/Plus",
    ];

    static readonly (int Width, int Height)[] OtherShapes = [(960, 540), (1024, 768), (2560, 1080)];
    static readonly Language[] OtherLanguages = [Language.German, Language.Russian];
    static readonly Language[] Shipped =
        [Language.English, Language.Spanish, Language.French, Language.German, Language.Italian, Language.Portuguese, Language.Russian];

    public static string? Run(DriverSession s, string argument)
    {
        var words = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var all = words.Contains("--all");
        var check = words.Contains("--check");
        var folder = words.FirstOrDefault(w => !w.StartsWith("--", StringComparison.Ordinal)) ?? throw new DriverError("DIR is missing");
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new DriverError($"cannot make {folder}: {e.Message}"); }
        var written = new List<string>();
        var faults = new List<object>();
        void Look() => LookAs(null);
        void LookAs(string? opener)
        {
            var name = NameOfView();
            // What the scene shows over itself without a pop-up (a wheel, an offer) is named after its button.
            if (opener != null && name == Clean(Scenes.Active?.Name ?? "")) name += "-" + Clean(opener[(opener.LastIndexOf('/') + 1)..]);
            if (written.Contains(name)) return;
            written.Add(name);
            s.Host.Picture().SavePng(Path.Combine(folder, name + ".png"));
            if (all) Variants(s, folder, name);
            if (check) faults.AddRange(Audit(s, name));
        }
        if (!LobbyCommand.InLobby()) Look();
        LobbyCommand.Lobby(s, "", Look);
        Look();
        foreach (var button in LobbyButtons) Visit(s, button, () => LookAs(button), Look);
        GameCommand.Play(s, "1 2", Look);
        Look();
        return check ? JsonSerializer.Serialize(new { pictures = written, faults }) : JsonSerializer.Serialize(new { pictures = written });
    }

    /// <summary>The same view at the other window shapes and in the other pictured languages, then as it was.</summary>
    static void Variants(DriverSession s, string folder, string name)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        foreach (var (w, h) in OtherShapes)
        {
            Reshape(s, w, h);
            s.Host.Picture().SavePng(Path.Combine(folder, $"{name}@{w}x{h}.png"));
        }
        Reshape(s, width, height);
        var spoken = Localization.SelectedLanguage;
        foreach (var language in OtherLanguages)
        {
            Speak(s, language);
            s.Host.Picture().SavePng(Path.Combine(folder, $"{name}@{LanguageCodes.ToShort[language][0]}.png"));
        }
        Speak(s, spoken);
    }

    static IEnumerable<object> Audit(DriverSession s, string name)
    {
        var spoken = Localization.SelectedLanguage;
        var found = new List<object>();
        foreach (var language in Shipped)
        {
            Speak(s, language);
            var code = LanguageCodes.ToShort[language][0];
            found.AddRange(TextAudit.Run().Select(f => new { view = name, language = code, path = f.Path, text = f.Text, problem = f.Problem }));
        }
        Speak(s, spoken);
        return found;
    }

    static void Reshape(DriverSession s, int width, int height)
    {
        Screen.SetSize(width, height);
        s.Host.Step();
        s.Host.Step();
    }

    static void Speak(DriverSession s, Language language)
    {
        Localization.ChangeLanguage(language);
        s.Host.Step();
        s.Host.Step();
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
