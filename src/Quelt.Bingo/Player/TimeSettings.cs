using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Player;

/// <summary>
/// The trusted clock's addresses (content/settings/TimeSettings.json): a web server whose "Date" header is read,
/// the region look-up service, and the page whose answer proves a connection before a match search. Without a
/// window (tests, the driver) all stay on this machine.
/// </summary>
public sealed class TimeSettings
{
    public const string Loopback = "http://127.0.0.1:9/";

    public string timeServerURL = Loopback;
    public string regionLookupURL = Loopback + "json/?fields=status,message,country,countryCode,region,regionName,timezone,offset,mobile,proxy,hosting,query";
    public string probeURL = Loopback;

    static TimeSettings? current;

    /// <summary>The settings in force; a test may set its own.</summary>
    public static TimeSettings Current
    {
        get => current ??= AppInfo.Headless ? new TimeSettings() : Load();
        set => current = value;
    }

    static TimeSettings Load()
    {
        var path = AppPaths.Content("settings/TimeSettings.json");
        try { return File.Exists(path) ? FieldJson.Deserialize<TimeSettings>(File.ReadAllText(path)) : new TimeSettings(); }
        catch (Exception e) when (e is IOException or FieldJsonException) { return new TimeSettings(); }
    }
}
