/*
 * One call of each kind goes to the attribution log, which is then read back to check the order,
 * the stored values and that the app token is absent. It works in a temp folder of its own.
 */
using System.Text.Json;
using Quelt.Platform.Attribution;

namespace Quelt.Platform.Tests.Attribution;

public sealed class AttributionLogTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("quelt-attribution-log-").FullName;

    public void Dispose()
    {
        // A file still in use must not turn a passed test into a failed one.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    [Fact]
    public void Calls_are_kept_in_order_without_the_app_token()
    {
        var log = new AttributionLog(root);
        log.Start(new AttributionConfig("secrettoken1", "production", true) { DelayStart = true });
        log.SendFirstPackages();
        log.TrackAdRevenue(new AdRevenueRecord("mediation", 0.01, "USD", "HouseAds", "unit", "Lobby"));
        log.TrackEvent(new AttributionEvent("purchase", 1.99, "EUR", "gems_1"));
        log.TrackThirdPartySharing(new PartnerSharing(false));
        log.OnPause();
        log.OnResume();

        var entries = log.ReadEntries();
        Assert.Equal(["start", "sendFirstPackages", "adRevenue", "event", "thirdPartySharing", "pause", "resume"], entries.Select(e => e.Call));
        // Searches the raw file, so the token would be found in whatever field it was written.
        Assert.DoesNotContain("secrettoken1", File.ReadAllText(log.Path));
        Assert.Equal("logs", Path.GetFileName(Path.GetDirectoryName(log.Path)));
        // Values come back as JsonElement and have to be unwrapped before they can be compared.
        Assert.Equal(1.99, ((JsonElement)entries[3].Data!["revenue"]!).GetDouble());
        Assert.False(((JsonElement)entries[4].Data!["enabled"]!).GetBoolean());
        Assert.Null(entries[5].Data);
    }
}
