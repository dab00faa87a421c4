using Quelt.Bingo.Localization;
using Quelt.Bingo;

namespace Quelt.Driver;

/// <summary>tree, shot and language: what is on the screen, as data and as a picture, and in which language.</summary>
static class LookCommands
{
    public static void AddTo(CommandTable table)
    {
        table.Add("tree", "tree", (_, _) => Scenery.TreeJson());
        table.Add("shot", "shot FILE", Shot);
        table.Add("language", "language CODE", Speak);
    }

    /// <summary>Shows every text in the language of that code (EN, DE, RU...) from now on, as the settings would.</summary>
    static string? Speak(DriverSession s, string argument)
    {
        if (!LanguageCodes.ToLanguage.TryGetValue(argument.ToUpperInvariant(), out var language)) throw new DriverError($"no language has the code {argument}");
        Localization.ChangeLanguage(language);
        s.Host.Step();
        s.Host.Step();
        return null;
    }

    static string? Shot(DriverSession s, string argument)
    {
        if (argument.Length == 0) throw new DriverError("FILE is missing");
        try { s.Host.Picture().SavePng(argument); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DriverError($"cannot write {argument}: {e.Message}");
        }
        return null;
    }
}
