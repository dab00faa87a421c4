using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads;

/// <summary>Remote overrides of ad placements and unit ids, by alias: "ADKEYS".</summary>
public sealed class AdKeysRCSettings : RemoteConfigModel, ISerializationHooks
{
    public const string RC_KEY = "ADKEYS";

    /// <summary>Ad instance entries that override the built-in ones of the same alias: their placement and unit ids where given.</summary>
    public List<AdConfig>? keys;

    public override string key => RC_KEY;

    /// <summary>The first entry of exactly this alias (case matters), or null.</summary>
    public AdConfig? GetKey(string Alias)
    {
        if (keys == null || keys.Count == 0) return null;
        foreach (var entry in keys)
            if (entry != null && entry.Alias == Alias) return entry;
        return null;
    }

    public void OnBeforeSerialize() { }

    /// <summary>
    /// An entry read without "AdUnitID_Android" keeps a new record's placeholder; it becomes an empty id, which the
    /// merge leaves alone, so that it never writes over a real one.
    /// </summary>
    public void OnAfterDeserialize()
    {
        if (keys == null) return;
        foreach (var entry in keys)
            if (entry != null && entry.AdUnitID_Android == AdConfig.UnsetAdUnitID) entry.AdUnitID_Android = "";
    }
}
