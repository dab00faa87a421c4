using System.Numerics;

namespace Quelt.Bingo.GameFlow;

/// <summary>Where the settings button that opened the panel sits (window pixels), so the panel drops from it.</summary>
public static class SettingsTarget
{
    public static Vector2? Target { get; set; }
}
