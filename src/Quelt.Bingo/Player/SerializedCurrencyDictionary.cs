/*
 * Holds currency balances by key and can be filled entry by entry from another dictionary.
 */
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Player;

/// <summary>Currency key to balance, as the profile saves it.</summary>
public sealed class SerializedCurrencyDictionary : SerializableDictionary<string, int>
{
    public SerializedCurrencyDictionary() { }

    public SerializedCurrencyDictionary(IDictionary<string, int> source)
    {
        foreach (var (key, value) in source) Add(key, value);
    }

    /// <summary>
    /// The cast selects the constructor above; without it this one would call itself.
    /// </summary>
    public SerializedCurrencyDictionary(SerializedCurrencyDictionary source) : this((IDictionary<string, int>)source) { }
}
