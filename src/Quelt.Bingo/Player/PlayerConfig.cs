/*
 * Adds no settings of its own; its constructors forward to PlayerConfig_Template, which stores the
 * values and limits the volumes.
 */
using Quelt.Bingo.Localization;

namespace Quelt.Bingo.Player;

public sealed class PlayerConfig : PlayerConfig_Template
{
    public PlayerConfig() { }

    public PlayerConfig(Language language, float soundVolume, float musicVolume) : base(language, soundVolume, musicVolume) { }

    public PlayerConfig(PlayerConfig other) : base(other) { }
}
