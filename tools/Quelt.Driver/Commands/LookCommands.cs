using Quelt.Bingo.Foundation;
using Quelt.Bingo.Localization;
using Quelt.Bingo;
using Quelt.Bingo.PopUps;

namespace Quelt.Driver;

/// <summary>
/// tree, shot, language and popup: what is on the screen, as data and as a picture, in which language, and a pop-up
/// opened by its alias, so that a look script can picture one that play reaches only by chance.
/// </summary>
static class LookCommands
{
    public static void AddTo(CommandTable table)
    {
        table.Add("tree", "tree", (_, _) => Scenery.TreeJson());
        table.Add("shot", "shot FILE", Shot);
        table.Add("language", "language CODE", Speak);
        table.Add("popup", "popup ALIAS", Open);
    }

    /// <summary>Opens the advanced pop-up registered under the alias, or else the modal preset of that alias.</summary>
    static string? Open(DriverSession s, string argument)
    {
        if (argument.Length == 0) throw new DriverError("ALIAS is missing");
        if (AdvancedPopUpSettings.Game.Has(argument)) PopUp_Template.ShowAdvancedPopUp(argument);
        else PopUp_Template.ShowPopUp(argument, null);
        s.Host.Step();
        return null;
    }

    /// <summary>
    /// Shows every text in the language of that code (EN, DE, RU...) from now on, as the settings would. Chosen
    /// before the game has started its texts, it is taken up again once they have started, as their start picks
    /// the player's stored or the device's language.
    /// </summary>
    static string? Speak(DriverSession s, string argument)
    {
        if (!LanguageCodes.ToLanguage.TryGetValue(argument.ToUpperInvariant(), out var language)) throw new DriverError($"no language has the code {argument}");
        Localization.ChangeLanguage(language);
        if (!QueltContext.IsQueltReady(QueltNames.Localization)) KeepThrough(language);
        s.Host.StepLaidOut();
        s.Host.StepLaidOut();
        return null;
    }

    static Action<string>? untilTextsStart;

    static void KeepThrough(Language language)
    {
        if (untilTextsStart != null) QueltContext.OnQueltReady -= untilTextsStart;
        untilTextsStart = name =>
        {
            if (name != QueltNames.Localization) return;
            QueltContext.OnQueltReady -= untilTextsStart;
            untilTextsStart = null;
            Localization.ChangeLanguage(language);
        };
        QueltContext.OnQueltReady += untilTextsStart;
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
