namespace Quelt.Platform.Ads;

/// <summary>The mediation service in use: the desktop's house ads unless a host or a test puts another in place.</summary>
public static class AdMediation
{
    static IAdMediation? current;

    public static IAdMediation Current
    {
        get => current ??= new LocalAdMediation();
        set => current = value;
    }

    /// <summary>The desktop's stand-in when that is the service in use, else null.</summary>
    public static LocalAdMediation? Local => Current as LocalAdMediation;

    /// <summary>Drops the service, so the next use makes a fresh one.</summary>
    public static void Reset() => current = null;
}
