namespace Quelt.Engine;

/// <summary>Facts about the running game, as a phone would report them.</summary>
public static class AppInfo
{
    public const string ProductName = "Quelt Bingo";

    public static string Version { get; set; } = "1.0.0";

    /// <summary>The system language as a two-letter code, set by the host ("en" when unknown).</summary>
    public static string SystemLanguage { get; set; } = "en";

    /// <summary>The region code, such as "ES"; set by the host from the locale or --region.</summary>
    public static string Region { get; set; } = "US";

    /// <summary>True when the machine is taken to have a network.</summary>
    public static bool Reachable { get; set; } = true;

    /// <summary>True once the quit notice has been sent.</summary>
    public static bool IsQuitting { get; set; }

    /// <summary>True under the driver or a test: no window, virtual time.</summary>
    public static bool Headless { get; set; }
}
