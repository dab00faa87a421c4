/*
 * Stores the player's settings in fields, with properties over them that hold both volumes between
 * 0 and 1.
 */
using Quelt.Bingo.Localization;

namespace Quelt.Bingo.Player;

/// <summary>The player's settings: language, volumes, notifications and the ball narrator.</summary>
public class PlayerConfig_Template
{
    public Language ChosenLanguage = Language.English;
    public float _masterSoundVolume = 1;
    public float _masterMusicVolume = 1;
    public bool _useNotifications = true;
    public bool _narratorActive = true;

    public PlayerConfig_Template() { }

    public PlayerConfig_Template(Language language, float soundVolume, float musicVolume)
    {
        ChosenLanguage = language;
        // Goes through the property rather than the field so that the value is limited.
        MasterSoundVolume = soundVolume;
        MasterMusicVolume = musicVolume;
    }

    /// <summary>
    /// Takes over the language and the two volumes only; notifications and narrator start from
    /// their field defaults, both true.
    /// </summary>
    public PlayerConfig_Template(PlayerConfig_Template other) : this(other.ChosenLanguage, other._masterSoundVolume, other._masterMusicVolume) { }

    /// <summary>
    /// Limits on writing only: 1.5 is stored as 1 and -0.2 as 0, while a direct write to the field
    /// skips this.
    /// </summary>
    public float MasterSoundVolume { get => _masterSoundVolume; set => _masterSoundVolume = Math.Clamp(value, 0f, 1f); }
    public float MasterMusicVolume { get => _masterMusicVolume; set => _masterMusicVolume = Math.Clamp(value, 0f, 1f); }
    public bool UseNotifications { get => _useNotifications; set => _useNotifications = value; }
    public bool NarratorActive { get => _narratorActive; set => _narratorActive = value; }
}
