namespace Quelt.Bingo.PopUps;

/// <summary>The player's settings that the settings panel changes.</summary>
public interface IPlayerSettings
{
    float MasterSoundVolume { get; set; }
    float MasterMusicVolume { get; set; }
    bool UseNotifications { get; set; }
    bool NarratorActive { get; set; }
    string ChosenLanguage { get; set; }
    void Save();
}
