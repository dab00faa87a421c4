using System.Text;
using Quelt.Bingo.Localization;
using Quelt.Bingo;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.PopUps;

namespace Quelt.Driver;

/// <summary>
/// The tour's pictures: one of each view, named after it, written into a folder. With "--all" each is also written
/// at the other window shapes and in German and Russian (NAME@960x540.png, NAME@DE.png...); with "--check" the
/// texts that <see cref="TextAudit"/> finds too small or spilling in every shipped language, or still in English in
/// another, are gathered. With
/// <paramref name="keepFolder"/> a view already in the folder is not written again: a leg of the tour that starts
/// again from the first launch meets the lobby once more.
/// </summary>
sealed class TourPictures(DriverSession session, string folder, bool all, bool check, bool keepFolder = false)
{
    static readonly (int Width, int Height)[] OtherShapes = [(960, 540), (1024, 768), (2560, 1080)];
    static readonly Language[] OtherLanguages = [Language.German, Language.Russian];
    static readonly Language[] Shipped =
        [Language.English, Language.Spanish, Language.French, Language.German, Language.Italian, Language.Portuguese, Language.Russian];

    // The host's and the ads' own checks, which only --scene opens: the developer's tools, in English alone.
    static readonly string[] EnglishOnly = ["HostCheck", "AdmobTestScene"];

    public readonly List<string> Written = [];
    public readonly List<object> Faults = [];

    public string Folder => folder;

    /// <summary>The words after the folder, passed on to the legs: "--all", "--check".</summary>
    public IEnumerable<string> Flags => [.. all ? ["--all"] : Array.Empty<string>(), .. check ? ["--check"] : Array.Empty<string>()];

    /// <summary>Reads "DIR [--all] [--check]" and makes the folder.</summary>
    public static TourPictures Open(DriverSession s, IEnumerable<string> words, bool keepFolder = false)
    {
        var list = words.ToList();
        var folder = list.FirstOrDefault(w => !w.StartsWith("--", StringComparison.Ordinal)) ?? throw new DriverError("DIR is missing");
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new DriverError($"cannot make {folder}: {e.Message}"); }
        return new TourPictures(s, folder, list.Contains("--all"), list.Contains("--check"), keepFolder);
    }

    /// <summary>Whether the view has been pictured, by this run or, for a leg, by the tour before it.</summary>
    public bool Has(string name) => Written.Contains(name) || (keepFolder && File.Exists(Path.Combine(folder, name + ".png")));

    public void Look() => LookAs(null);

    /// <summary>What the scene shows over itself without a pop-up (a wheel, an offer) is named after its button.</summary>
    public void LookAs(string? opener)
    {
        var name = NameOfView();
        if (opener != null && name == Clean(Scenes.Active?.Name ?? "")) name += "-" + Clean(opener[(opener.LastIndexOf('/') + 1)..]);
        Named(name);
    }

    /// <summary>A picture under a name of the tour's own, for what is neither a scene nor a pop-up (a desktop sheet).</summary>
    public void Named(string name)
    {
        name = Clean(name);
        var file = Path.Combine(folder, name + ".png");
        if (Written.Contains(name) || (keepFolder && File.Exists(file))) return;
        Written.Add(name);
        viewing = name;
        session.Host.Picture().SavePng(file);
        var still = Fleeting.Contains(name);
        if (all) Variants(name, still);
        if (check) Faults.AddRange(Audit(name, still));
    }

    // Views that move on by themselves within a second or so (the search for a match, the loading screen, a chest
    // whose prizes fly in): their other shapes and languages are pictured one frame apart, the frame that lays
    // them out anew.
    static readonly HashSet<string> Fleeting = ["ConnectPopUp", "LoadingScene", "ChestPopUp"];

    /// <summary>The same view at the other window shapes and in the other pictured languages, then as it was.</summary>
    void Variants(string name, bool still)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        foreach (var (w, h) in OtherShapes)
        {
            Reshape(w, h, still);
            session.Host.Picture().SavePng(Path.Combine(folder, $"{name}@{w}x{h}.png"));
        }
        Reshape(width, height, still);
        var spoken = Localization.SelectedLanguage;
        foreach (var language in OtherLanguages)
        {
            Speak(language, still);
            session.Host.Picture().SavePng(Path.Combine(folder, $"{name}@{LanguageCodes.ToShort[language][0]}.png"));
        }
        Speak(spoken, still);
    }

    List<object> Audit(string name, bool still)
    {
        var spoken = Localization.SelectedLanguage;
        var found = new List<object>();
        Dictionary<string, string>? english = null;
        foreach (var language in Shipped)
        {
            Speak(language, still);
            var code = LanguageCodes.ToShort[language][0];
            var faults = TextAudit.Run();
            // English comes first: every other language's view is held against it.
            if (english == null) english = TextAudit.Shown();
            else if (!EnglishOnly.Contains(name)) faults.AddRange(TextAudit.Untranslated(english, TextAudit.Shown(), language));
            found.AddRange(faults.Select(f => new { view = name, language = code, path = f.Path, text = f.Text, problem = f.Problem }));
        }
        Speak(spoken, still);
        return found;
    }

    // A screen that moves its pieces to a new shape (the game's cards) is given the time to get there; on a shared
    // server's real time, where a match moves on meanwhile, only the two frames that lay it out.
    const double ReshapeSeconds = 0.6;

    // What a view places from the layout in its updates follows the new shape or language only after a frame that
    // starts from the new layout, as on a player's screen; a still view gets that frame alone.
    void Reshape(int width, int height, bool still)
    {
        Screen.SetSize(width, height);
        if (still) session.Host.StepLaidOut();
        else if (session.Host is Quelt.Desktop.Hosting.HeadlessHost { RealTime: false }) session.Host.RunLaidOut(ReshapeSeconds);
        else
        {
            session.Host.StepLaidOut();
            session.Host.StepLaidOut();
        }
    }

    void Speak(Language language, bool still)
    {
        Localization.ChangeLanguage(language);
        session.Host.StepLaidOut();
        if (!still) session.Host.StepLaidOut();
        if (viewing == PopUp.SETTINGS_ADV_POPUP) ReopenSettings();
    }

    string? viewing;

    // The settings read the language as they open and keep their own choice until they close, so a language
    // switched under them shows in their language row only once they are opened again, as a player would find it.
    void ReopenSettings()
    {
        InputCommands.Press(session, Key.Escape);
        session.Host.Run(1);
        if (!TourCommand.Tap(session, "TopBar/Settings")) throw new DriverError("the settings did not open again");
        session.Host.Run(1.2);
    }

    /// <summary>A plain pop-up's title (they open over the others), the top pop-up's name, the pause, or the scene's name.</summary>
    static string NameOfView()
    {
        var plain = Scenes.FindAll<PopUpObject>().LastOrDefault(p => p.Element.IsLive && p.MainPanel is { IsLive: true });
        if (plain?.Element.Find("MainPanel/Frame/Ribbon/Title") is { } title && Scenery.TextOf(title) is { Length: > 0 } text) return "PopUp-" + Clean(text);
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
