using System.Text.Json;
using Quelt.Platform.Files;

namespace Quelt.Platform.Attribution;

/// <summary>One line of the attribution log: when, which call, and what it carried.</summary>
public sealed record AttributionEntry(DateTime Time, string Call, Dictionary<string, object?>? Data = null);

/// <summary>
/// The desktop attribution service: every call becomes one line of logs/attribution.jsonl in the data folder, in
/// call order, so a developer or a test can read what a phone would have sent. Nothing is sent anywhere. The app
/// token is a credential of the service: it is kept out of the log.
/// </summary>
public sealed class AttributionLog : IAttributionSdk
{
    public const string FileName = "attribution.jsonl";

    static JsonSerializerOptions options => JsonLinesFile.EntryOptions;

    readonly JsonLinesFile file;

    public AttributionLog(string dataFolder, long maxBytes = 1 << 20) =>
        file = new JsonLinesFile(System.IO.Path.Combine(dataFolder, "logs", FileName), maxBytes);

    public string Path => file.Path;

    public bool IsStarted { get; private set; }

    public void Start(AttributionConfig config)
    {
        IsStarted = true;
        Write("start", new()
        {
            ["environment"] = config.Environment,
            ["logLevel"] = config.LogLevel,
            ["delayStart"] = config.DelayStart,
            ["sendInBackground"] = config.SendInBackground,
            ["defaultTracker"] = config.DefaultTracker,
            ["coppaCompliant"] = config.CoppaCompliant,
        });
    }

    public void SendFirstPackages() => Write("sendFirstPackages");

    public void TrackThirdPartySharing(PartnerSharing sharing) => Write("thirdPartySharing", new()
    {
        ["enabled"] = sharing.Enabled,
        ["granular"] = sharing.Granular.Count == 0 ? null
            : sharing.Granular.Select(g => new Dictionary<string, string> { ["partner"] = g.Partner, ["key"] = g.Key, ["value"] = g.Value }).ToList(),
    });

    public void TrackAdRevenue(AdRevenueRecord revenue) => Write("adRevenue", new()
    {
        ["source"] = revenue.Source,
        ["revenue"] = revenue.Revenue,
        ["currency"] = revenue.Currency,
        ["network"] = revenue.Network,
        ["adUnit"] = revenue.AdUnit,
        ["placement"] = revenue.Placement,
    });

    public void TrackEvent(AttributionEvent attributionEvent) => Write("event", new()
    {
        ["token"] = attributionEvent.Token,
        ["revenue"] = attributionEvent.Revenue,
        ["currency"] = attributionEvent.Currency,
        ["productId"] = attributionEvent.ProductId,
    });

    public void OnPause() => Write("pause");

    public void OnResume() => Write("resume");

    void Write(string call, Dictionary<string, object?>? data = null)
    {
        data = data?.Where(d => d.Value != null).ToDictionary(d => d.Key, d => d.Value);
        file.Append(JsonSerializer.Serialize(new AttributionEntry(WallClock.UtcNow, call, data is { Count: > 0 } ? data : null), options));
    }

    /// <summary>The calls of the current file, oldest first; values read back as JSON elements.</summary>
    public IReadOnlyList<AttributionEntry> ReadEntries() =>
        file.ReadLines().Select(l => JsonSerializer.Deserialize<AttributionEntry>(l, options)!).ToList();
}
