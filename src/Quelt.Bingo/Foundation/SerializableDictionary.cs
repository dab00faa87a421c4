namespace Quelt.Bingo.Foundation;

/// <summary>A stored dictionary over any key; a key stored twice keeps the later value in the earlier place.</summary>
public class SerializableDictionary<TKey, TValue> : StoredDictionary<TKey, TValue> where TKey : notnull
{
    protected override void Rebuild(TKey[] keys, TValue[] values)
    {
        var live = Emptied(keys.Length);
        for (var i = 0; i < keys.Length; i++) live[keys[i]] = ValueAt(values, i);
    }
}
