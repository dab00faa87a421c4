/*
 * Checks the JSON tree itself: parsing and writing, typed getters, editing, cloning, comparing,
 * and conversion to and from plain .NET values. Integers and floats are separate kinds throughout,
 * and key order is kept when writing but ignored when comparing. Json.Parse reports bad text with
 * a FieldJsonException that gives the position, while Json.TryParse returns false.
 */
using Quelt.Engine.Data;

namespace Quelt.Engine.Tests.Data;

public sealed class JsonValueTests
{
    [Theory]
    [InlineData("""{"b":1,"a":[true,false,null],"c":{"z":"x","y":-0.5}}""")]
    [InlineData("""[1,1.0,-9223372036854775808,18446744073709551615,1E+300,"\u00e9\"\\"]""")]
    [InlineData("""{"startDate":638712345678901234,"lastConnection":9007199254740993}""")]
    public void Text_reads_and_writes_back_unchanged_keeping_key_order_and_number_kinds(string json)
    {
        // The writer emits é as it is, so that escape is the one expected difference between input
        // and output.
        var expected = json.Replace("\\u00e9", "é");
        Assert.Equal(expected, Json.Parse(json).ToJson());
    }

    [Fact]
    public void Integers_stay_apart_from_floats_and_typed_getters_fall_back()
    {
        var value = Json.Parse("""{"n":9007199254740993,"f":2.0,"s":"7","b":true,"list":[1]}""");

        Assert.Equal(JsonKind.Integer, value["n"]!.Kind);
        Assert.Equal(9007199254740993, value.GetLong("n"));
        Assert.Equal(JsonKind.Float, value["f"]!.Kind);
        // A float without a fraction reads as an int, but the string "7" below does not and gives
        // the fallback -1.
        Assert.Equal(2, value.GetInt("f"));
        Assert.Equal(-1, value.GetInt("s", -1));
        Assert.Equal("7", value.GetString("s"));
        Assert.True(value.GetBool("b"));
        Assert.Equal("fallback", value.GetString("missing", "fallback"));
        Assert.Null(value["missing"]);
        // Asking an array for a key gives the default instead of throwing.
        Assert.Equal(0, value["list"]!.GetInt("anything"));
    }

    [Fact]
    public void Objects_keep_insertion_order_through_sets_and_removes()
    {
        var value = JsonValue.NewObject().Set("z", 1).Set("a", 2).Set("m", JsonValue.NewArray().Add("x"));
        // Setting an existing key changes its value in place, so z stays first; the new key b goes
        // last.
        value.Set("z", 3);
        value.Remove("a");
        value["b"] = 4.5;

        Assert.Equal(["z", "m", "b"], value.Keys);
        Assert.Equal("""{"z":3,"m":["x"],"b":4.5}""", value.ToJson());
    }

    [Fact]
    public void A_clone_is_deep_and_deep_equality_ignores_key_order()
    {
        var value = Json.Parse("""{"a":{"b":[1,2]},"c":"d"}""");
        var clone = value.Clone();
        // Reaches two levels down, so a clone that shared its inner nodes would change the
        // original too.
        clone["a"]!["b"]!.Add(3);

        Assert.Equal("""{"a":{"b":[1,2]},"c":"d"}""", value.ToJson());
        Assert.True(Json.Parse("""{"c":"d","a":{"b":[1,2]}}""").DeepEquals(value));
        // 2.0 is a float and 2 an integer, so the trees differ although the values are equal.
        Assert.False(Json.Parse("""{"a":{"b":[1,2.0]},"c":"d"}""").DeepEquals(value));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":1")]
    [InlineData("[1 2]")]
    [InlineData("tru")]
    [InlineData("\"\\ud83d")]
    public void Try_parse_refuses_malformed_text(string json) => Assert.False(Json.TryParse(json, out _));

    /// <summary>
    /// Lines and columns count from 1, and a column is a whole character: the emoji takes two
    /// UTF-16 units but counts once, which puts the stray 2 at column 10.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1,}", 1, 8)]
    [InlineData("{\n  \"é\": tru\n}", 2, 11)]
    [InlineData("[\"😀\", 1] 2", 1, 10)]
    public void Malformed_text_names_the_line_and_the_character_where_it_went_wrong(string json, int line, int column) =>
        Assert.StartsWith($"Malformed JSON at line {line}, column {column}: ", Assert.Throws<FieldJsonException>(() => Json.Parse(json)).Message);

    [Fact]
    public void Deep_nesting_is_refused_past_256_levels_rather_than_overflowing_the_stack()
    {
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);

        // Count covers direct children only, so the outermost of the 256 arrays has 1.
        Assert.Equal(1, Json.Parse(Nested(256)).Count);
        Assert.Throws<FieldJsonException>(() => Json.Parse(Nested(257)));
        Assert.Throws<FieldJsonException>(() => Json.Parse(Nested(100_000)));
    }

    [Fact]
    public void Plain_values_convert_both_ways_keeping_integers_exact()
    {
        var tree = JsonValue.FromObject(new Dictionary<string, object?>
        {
            ["startDate"] = 638712345678901234L,
            ["name"] = "Ana",
            ["cards"] = new[] { 1, 2 },
            ["ratio"] = 0.1f,
            ["left"] = null,
        });

        Assert.Equal("""{"startDate":638712345678901234,"name":"Ana","cards":[1,2],"ratio":0.1,"left":null}""", tree.ToJson());
        // Integers come back as long whatever they went in as, so the int array returns as 1L and
        // 2L.
        var back = Assert.IsType<Dictionary<string, object?>>(tree.ToObject());
        Assert.Equal(638712345678901234L, back["startDate"]);
        Assert.Equal(new List<object?> { 1L, 2L }, back["cards"]);
        Assert.Throws<ArgumentException>(() => JsonValue.FromObject(new object()));
    }
}
