using Quelt.Bingo.Localization;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Tutorial;

namespace Quelt.Bingo.UI;

using Tutorial = Quelt.Bingo.Tutorial.Tutorial;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The player's saved settings as the toolkit reads them: language, master volumes and finished tutorials, from
/// the game flow's profile; remote rows of texts from remote configuration. Tests may point them elsewhere.
/// </summary>
public static class ToolkitProfile
{
    static Profile? Current => GameFlow.i?.Profile as Profile;

    public static Func<Language> ChosenLanguage { get; set; } = () => Current?.Settings.ChosenLanguage ?? Language.English;

    public static Func<bool> IsNewProfile { get; set; } = () => GameFlow.i?.Profile?.NewProfile ?? true;

    /// <summary>Stores a language in the profile and saves it at once.</summary>
    public static Action<Language> StoreLanguage { get; set; } = language =>
    {
        if (Current is not { } profile) return;
        profile.Settings.ChosenLanguage = language;
        profile.Save(false);
    };

    public static Func<float> MasterSoundVolume { get; set; } = () => Current?.Settings.MasterSoundVolume ?? 1;

    public static Func<float> MasterMusicVolume { get; set; } = () => Current?.Settings.MasterMusicVolume ?? 1;

    /// <summary>The remote rows of "LOCALIZATION"; none until remote configuration is read.</summary>
    public static Func<LocalizationRCData?> LocalizationRCSettings { get; set; } = () => RemoteConfigManager.LocalizationRCSettings;

    /// <summary>Points the tutorials at the profile: completion is recorded there and read back.</summary>
    public static void WireTutorials()
    {
        Tutorial.CompleteTutorial ??= alias => Current?.CompleteTutorial(alias);
        ShareTutorial.IsTutorialCompleted = alias => Current?.IsTutorialCompleted(alias) ?? false;
        ShareTutorial.GamesPlayed = () => GameFlow.i?.Profile?.AmountOfGamesPlayed ?? 0;
    }
}
