namespace Quelt.Platform.Share;

/// <summary>
/// Opens web addresses in the system's browser. Only http and https addresses are opened, each handed to the
/// system as one argument; the window host provides the opener. Without one (the driver, tests) the addresses
/// are only remembered.
/// </summary>
public static class Links
{
    static readonly List<string> opened = [];

    /// <summary>Hands one address to the system; set by the window host.</summary>
    public static Action<string>? Opener { get; set; }

    /// <summary>Every address opened in this run, oldest first.</summary>
    public static IReadOnlyList<string> Opened => opened;

    /// <summary>Opens the address when it is an absolute http or https address; true when it was handed on.</summary>
    public static bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)) return false;
        opened.Add(uri.AbsoluteUri);
        Opener?.Invoke(uri.AbsoluteUri);
        return true;
    }

    public static void Reset()
    {
        opened.Clear();
        Opener = null;
    }
}
