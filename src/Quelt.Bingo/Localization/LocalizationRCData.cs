using System.Text.Json;

namespace Quelt.Bingo.Localization;

/// <summary>
/// The remote rows of texts (configuration key "LOCALIZATION"): every string member of its "localizationData"
/// object, in order. A remote row replaces the built-in row of its key as a whole.
/// </summary>
public sealed class LocalizationRCData : RemoteConfig.RemoteConfigModel
{
    public const string RC_KEY = "LOCALIZATION";

    public override string key => RC_KEY;

    /// <summary>The remote rows of texts: text key to its translations separated by ',' in the order of the languages header; each replaces the built-in row of its key.</summary>
    public LocRCDataSerDic extraKeysDic = new();

    public LocRCDataSerDic ExtraKeysDic => extraKeysDic;

    /// <summary>Replaces the rows by the string members of <paramref name="members"/>; no object leaves none.</summary>
    public void SetDictionary(JsonElement? members)
    {
        extraKeysDic = new LocRCDataSerDic();
        if (members is not { ValueKind: JsonValueKind.Object } obj) return;
        foreach (var member in obj.EnumerateObject())
            if (member.Value.ValueKind == JsonValueKind.String) extraKeysDic[member.Name] = member.Value.GetString()!;
    }

    /// <summary>Reads the whole remote value: a JSON object holding "localizationData".</summary>
    public static LocalizationRCData FromJson(string? json)
    {
        var data = new LocalizationRCData();
        if (string.IsNullOrWhiteSpace(json)) return data;
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("localizationData", out var rows))
            data.SetDictionary(rows.Clone());
        return data;
    }

    /// <summary>Key to a row's ','-separated texts, in the order received.</summary>
    public sealed class LocRCDataSerDic : OrderedDictionary<string, string>
    {
        public LocRCDataSerDic() : base(StringComparer.Ordinal) { }

        public IReadOnlyDictionary<string, string> GetDic => this;
    }
}
