/*
 * Passes the player's settings through to the profile's own configuration object, holding no
 * values itself, and turns the language between enum and text.
 */
using Quelt.Bingo.Localization;

namespace Quelt.Bingo.PopUps;

/// <summary>The settings panel's view of the profile's settings; saving writes the profile.</summary>
public sealed class ProfileSettings(Player.Profile profile) : IPlayerSettings
{
    Player.PlayerConfig S => profile.Settings;

    public float MasterSoundVolume { get => S.MasterSoundVolume; set => S.MasterSoundVolume = value; }
    public float MasterMusicVolume { get => S.MasterMusicVolume; set => S.MasterMusicVolume = value; }
    public bool UseNotifications { get => S.UseNotifications; set => S.UseNotifications = value; }
    public bool NarratorActive { get => S.NarratorActive; set => S.NarratorActive = value; }

    public string ChosenLanguage
    {
        get => S.ChosenLanguage.ToString();
        // Text that names no Language, such as an empty string, is ignored and the stored language
        // stays as it was.
        set { if (Enum.TryParse<Language>(value, out var l)) S.ChosenLanguage = l; }
    }

    public void Save() => profile.Save(false);
}
