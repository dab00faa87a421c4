namespace Quelt.Platform.Consent;

/// <summary>The consent service in use: the desktop's unless a host or a test puts another in place.</summary>
public static class ConsentPlatform
{
    static IConsentPlugin? current;

    public static IConsentPlugin Current
    {
        get => current ??= new DesktopConsentPlugin();
        set => current = value;
    }
}
