using System.Collections;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// A dictionary that field JSON can hold: the live dictionary for the code, mirrored into two parallel arrays,
/// "_keys" and "_values", just before it is written and rebuilt from them just after it is read. Entries keep
/// insertion order as long as nothing is removed, so a dictionary reloads in the order it was written. The live
/// dictionary is made on the first write; until then reads answer as for an empty one.
/// </summary>
public abstract class StoredDictionary<TKey, TValue> : DrawableDictionary, IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>,
    ISerializationHooks where TKey : notnull
{
    [NonSerialized] protected Dictionary<TKey, TValue>? _dict;
    [SerializeField] protected TKey[]? _keys;
    [SerializeField] protected TValue[]? _values;

    Dictionary<TKey, TValue> Live => _dict ??= [];

    public TValue this[TKey key]
    {
        get => _dict != null ? _dict[key] : throw new KeyNotFoundException($"The key '{key}' is not in the dictionary.");
        set => Live[key] = value;
    }

    public ICollection<TKey> Keys => Live.Keys;

    public ICollection<TValue> Values => Live.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    public int Count => _dict?.Count ?? 0;

    public bool IsReadOnly => false;

    public bool ContainsKey(TKey key) => _dict != null && _dict.ContainsKey(key);

    public void Add(TKey key, TValue value) => Live.Add(key, value);

    public bool Remove(TKey key) => _dict != null && _dict.Remove(key);

    public bool TryGetValue(TKey key, out TValue value)
    {
        if (_dict != null && _dict.TryGetValue(key, out value!)) return true;
        value = default!;
        return false;
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Live.Add(item.Key, item.Value);

    public void Clear() => _dict?.Clear();

    public bool Contains(KeyValuePair<TKey, TValue> item) => _dict != null && ((ICollection<KeyValuePair<TKey, TValue>>)_dict).Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        if (_dict != null) ((ICollection<KeyValuePair<TKey, TValue>>)_dict).CopyTo(array, arrayIndex);
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => _dict != null && ((ICollection<KeyValuePair<TKey, TValue>>)_dict).Remove(item);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() =>
        (_dict ?? (IEnumerable<KeyValuePair<TKey, TValue>>)[]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void OnBeforeSerialize()
    {
        if (_dict is { Count: > 0 })
        {
            _keys = [.. _dict.Keys];
            _values = [.. _dict.Values];
        }
        else
        {
            _keys = null;
            _values = null;
        }
    }

    public void OnAfterDeserialize()
    {
        if (_keys == null || _values == null)
        {
            _keys = null;
            _values = null;
            return;
        }
        Rebuild(_keys, _values);
        _keys = null;
        _values = null;
    }

    /// <summary>Fills the live dictionary from the stored arrays; a value missing at the end is the default.</summary>
    protected abstract void Rebuild(TKey[] keys, TValue[] values);

    protected Dictionary<TKey, TValue> Emptied(int capacity)
    {
        if (_dict == null) _dict = new Dictionary<TKey, TValue>(capacity);
        else _dict.Clear();
        return _dict;
    }

    protected static TValue ValueAt(TValue[] values, int index) => index < values.Length ? values[index] : default!;
}
