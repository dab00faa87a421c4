/*
 * Pins down how the two stored dictionary kinds behave in memory and as JSON, where each becomes a
 * _keys and a _values array matched by position. The tests go through FieldJson, either with a
 * Holder around both kinds or straight onto an existing dictionary.
 */
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Foundation;

public sealed class StoredDictionaryTests
{
    public sealed class Counters : SerializableDictionary<string, int>;

    public sealed class Icons : SortableSerializableDictionary<int>;

    public sealed class Holder
    {
        public Counters counters = new();
        public Icons icons = new();
    }

    [Fact]
    public void A_never_touched_dictionary_reads_as_empty_and_is_written_as_two_empty_arrays()
    {
        var d = new Counters();
        Assert.False(d.ContainsKey("a"));
        Assert.False(d.TryGetValue("a", out var v));
        Assert.Equal(0, v);
        Assert.False(d.Remove("a"));
        // Clearing before anything was stored must not throw either.
        d.Clear();
        Assert.Empty(d);
        Assert.Throws<KeyNotFoundException>(() => d["a"]);
        Assert.Equal("""{"counters":{"_keys":[],"_values":[]},"icons":{"_keys":[],"_values":[]}}""", FieldJson.Serialize(new Holder()));
    }

    [Fact]
    public void A_dictionary_comes_back_in_the_order_it_was_written()
    {
        var holder = new Holder();
        holder.counters["b"] = 2;
        holder.counters["a"] = 1;
        // Setting an existing key changes its value but not its place, so b stays ahead of a in
        // the JSON.
        holder.counters["b"] = 3;
        holder.icons.Add("x", 9);
        var json = FieldJson.Serialize(holder);
        Assert.Equal("""{"counters":{"_keys":["b","a"],"_values":[3,1]},"icons":{"_keys":["x"],"_values":[9]}}""", json);

        var back = FieldJson.Deserialize<Holder>(json);
        Assert.Equal([new("b", 3), new("a", 1)], back.counters.ToList());
        Assert.Equal(9, back.icons["x"]);
        Assert.Throws<ArgumentException>(() => back.icons.Add("x", 1));
    }

    [Fact]
    public void Repeated_and_unmatched_stored_keys_follow_each_kinds_rule()
    {
        var general = FieldJson.Deserialize<Holder>("""{"counters":{"_keys":["a","b","a","c"],"_values":[1,2,3]}}""");
        // The repeated a keeps its first place and takes the last value, 3. The fourth key, c, has
        // no value beside it and gets 0.
        Assert.Equal([new("a", 3), new("b", 2), new("c", 0)], general.counters.ToList());

        var sortable = new Icons();
        // This kind refuses the repeated a at the third entry, and the two entries read before it
        // remain.
        Assert.ThrowsAny<Exception>(() => FieldJson.Overwrite("""{"_keys":["a","b","a"],"_values":[1,2,3]}""", sortable));
        Assert.Equal([new("a", 1), new("b", 2)], sortable.ToList());
    }

    [Fact]
    public void An_existing_dictionary_is_emptied_by_a_load_of_empty_arrays_and_kept_when_they_are_missing()
    {
        var d = new Counters { ["a"] = 1 };
        FieldJson.Overwrite("""{"_keys":[],"_values":[]}""", d);
        Assert.Empty(d);
        d["z"] = 5;
        // With both arrays absent the content stays, whereas the empty arrays above removed it.
        FieldJson.Overwrite("{}", d);
        Assert.Equal(5, d["z"]);
    }
}
