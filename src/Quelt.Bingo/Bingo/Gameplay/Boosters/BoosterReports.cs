namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>Where the booster records report bad configuration.</summary>
static class BoosterReports
{
    public static void Error(string message) => Diagnostics.Warn(message);
}
