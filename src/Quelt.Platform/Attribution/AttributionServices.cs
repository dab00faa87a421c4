namespace Quelt.Platform.Attribution;

/// <summary>The attribution service in use: a log in the current data folder, made on first use, unless replaced.</summary>
public static class AttributionServices
{
    static IAttributionSdk? attribution;

    public static IAttributionSdk Attribution
    {
        get => attribution ??= new AttributionLog(AppPaths.DataFolder);
        set => attribution = value;
    }

    public static AttributionLog? Log => Attribution as AttributionLog;

    public static void Reset() => attribution = null;
}
