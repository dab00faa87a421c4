namespace Quelt.Bingo.Bingo.Match;

/// <summary>How matches go online: never, when a connection allows, or always.</summary>
public enum GameMPModeEnum
{
    ForceOffline = 0,
    Default = 1,
    OnlyOnline = 2,
}
