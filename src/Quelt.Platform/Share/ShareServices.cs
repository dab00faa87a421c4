namespace Quelt.Platform.Share;

/// <summary>The share sheet and clipboard in use: the desktop's unless a host or a test puts others in place.</summary>
public static class ShareServices
{
    sealed class NoClipboard : IClipboard
    {
        public void SetText(string text) { }
    }

    public static IClipboard Clipboard { get; set; } = new NoClipboard();

    public static IShareSheet Sheet { get; set; } = new DesktopShareSheet();

    public static void Reset()
    {
        Clipboard = new NoClipboard();
        Sheet = new DesktopShareSheet();
    }
}
