namespace Quelt.Bingo.RemoteConfig;

/// <summary>When the lobby invites a player short of boosters into the shop ("boosterWarning" of the gameplay settings).</summary>
public sealed class BoosterWarningPopUpRcSetting
{
    /// <summary>Boosters the player may hold, at most, and still be warned.</summary>
    public int boosterThreshold;
    /// <summary>Warnings shown to a player in all, at most.</summary>
    public int boosterMaxWarnings = 3;
    /// <summary>Games played, at least, between two warnings.</summary>
    public int gamesBetweenWarning = 3;

    public int BoosterThreshold => boosterThreshold;
    public int BoosterMaxWarnings => boosterMaxWarnings;
    public int GamesBetweenWarning => gamesBetweenWarning;
}
