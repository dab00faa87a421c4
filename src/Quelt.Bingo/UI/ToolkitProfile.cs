namespace Quelt.Bingo.UI;

/// <summary>
/// The player's saved settings as the toolkit's modules read them at start-up: language and the two master
/// volumes. The game flow points these at the loaded profile before the modules run.
/// </summary>
public static class ToolkitProfile
{
    public static Func<Language> ChosenLanguage { get; set; } = () => Language.English;

    public static Func<bool> IsNewProfile { get; set; } = () => true;

    /// <summary>Stores a language in the profile and saves it at once.</summary>
    public static Action<Language> StoreLanguage { get; set; } = _ => { };

    public static Func<float> MasterSoundVolume { get; set; } = () => 1;

    public static Func<float> MasterMusicVolume { get; set; } = () => 1;

    /// <summary>The remote rows of "LOCALIZATION"; none until remote configuration is read.</summary>
    public static Func<LocalizationRCData?> LocalizationRCSettings { get; set; } = () => null;
}
