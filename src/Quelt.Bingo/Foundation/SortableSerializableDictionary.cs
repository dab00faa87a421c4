namespace Quelt.Bingo.Foundation;

/// <summary>Marker base of the text-keyed stored dictionaries.</summary>
public abstract class SortableDrawableDictionary<TValue> : StoredDictionary<string, TValue>;

/// <summary>
/// A stored dictionary over text keys. A key stored twice is an error: the rebuild stops there, keeping the
/// entries before it, and the failure goes to whoever reads the stored data.
/// </summary>
public class SortableSerializableDictionary<TValue> : SortableDrawableDictionary<TValue>
{
    protected override void Rebuild(string[] keys, TValue[] values)
    {
        var live = Emptied(0);
        for (var i = 0; i < keys.Length; i++) live.Add(keys[i], ValueAt(values, i));
    }
}
