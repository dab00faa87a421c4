using Quelt.Bingo.Player;
using Quelt.Engine.Data;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.RemoteConfig;

public static class RCExtensions
{
    /// <summary>The key's value, made and added when absent; an absent dictionary lends a new one for this call.</summary>
    public static TValue GetOrCreate<TKey, TValue>(this Dictionary<TKey, TValue>? dictionary, TKey key)
        where TKey : notnull where TValue : new()
    {
        dictionary ??= [];
        if (dictionary.TryGetValue(key, out var value)) return value;
        value = new TValue();
        dictionary.Add(key, value);
        return value;
    }
}
