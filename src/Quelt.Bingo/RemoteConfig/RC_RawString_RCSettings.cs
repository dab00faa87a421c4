using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.RemoteConfig;

/// <summary>The texts of keys that have no model of their own, as two parallel lists.</summary>
public class RC_RawString_RCSettings : RemoteConfigModel
{
    public const string RC_KEY = "RAW";

    /// <summary>The configuration keys without a model of their own that were received, parallel to rawValues.</summary>
    public List<string>? rawKeys;
    /// <summary>The text received for each key of rawKeys, at the same index.</summary>
    public List<string>? rawValues;

    public override string key => RC_KEY;

    public virtual void SetRawString(string rawKey, string value)
    {
        rawKeys ??= [];
        rawValues ??= [];
        if (rawKeys.Count != rawValues.Count) throw new IndexOutOfRangeException("RC: rawKeys and rawValues counts are different");
        var index = rawKeys.IndexOf(rawKey);
        if (index >= 0) rawValues[index] = value;
        else
        {
            rawKeys.Add(rawKey);
            rawValues.Add(value);
        }
    }

    public bool ContainsRawKey(string rawKey) => rawKeys != null && rawKeys.Contains(rawKey);

    public virtual string? GetRawKey(string rawKey)
    {
        var index = rawKeys?.IndexOf(rawKey) ?? -1;
        return index < 0 || rawValues == null || index >= rawValues.Count ? null : rawValues[index];
    }

    /// <summary>The typed read of one raw text under the text rules.</summary>
    public virtual bool TryGetRawValue<T>(string rawKey, out T? r)
    {
        r = default;
        if (!ContainsRawKey(rawKey))
        {
            Trace.LogError("RC: Key " + rawKey + " (Raw) is not present in RC");
            return false;
        }
        var result = RemoteConfigManager_Template.TryParseStringValue<T>(GetRawKey(rawKey));
        if (!result.IsOK) return false;
        r = result.Value;
        return true;
    }
}
