using System.Text;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.PopUps;

namespace Quelt.Driver;

/// <summary>
/// The tour's pictures: one of each view, named after it, written into a folder. With <paramref name="keepFolder"/>
/// a view already in the folder is not written again: a leg of the tour that starts again from the first launch
/// meets the lobby once more.
/// </summary>
sealed class TourPictures(DriverSession session, string folder, bool keepFolder = false)
{
    public readonly List<string> Written = [];

    public string Folder => folder;

    public static string MakeFolder(string argument)
    {
        if (argument.Length == 0) throw new DriverError("DIR is missing");
        try { Directory.CreateDirectory(argument); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new DriverError($"cannot make {argument}: {e.Message}"); }
        return argument;
    }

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
        session.Host.Picture().SavePng(file);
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
