namespace Quelt.Platform.Device;

/// <summary>
/// Opens a web address in the system's browser. The host puts the desktop's opener in place, which hands the
/// address over as one argument and never through a shell; without a host (tests, the driver) the address is
/// only remembered.
/// </summary>
public static class UrlOpener
{
    /// <summary>The host's opener; null: nothing opens.</summary>
    public static Action<string>? Host { get; set; }

    /// <summary>The last address asked for.</summary>
    public static string? LastOpened { get; private set; }

    public static void Open(string url)
    {
        LastOpened = url;
        Host?.Invoke(url);
    }

    internal static void Reset()
    {
        Host = null;
        LastOpened = null;
    }
}
