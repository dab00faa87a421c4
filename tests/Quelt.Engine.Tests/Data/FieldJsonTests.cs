/*
 * Checks how FieldJson turns objects into JSON text and back through their fields: which members
 * are written and in what order, how nulls, absent members, numbers, enums and hooks behave, and
 * which errors bad text raises. The nested types are sample data, and the expected texts depend on
 * their field order, defaults and attributes, so a change to one of them can break several tests.
 * Tests write an instance, read text into one, or do both, then compare fields or the exact text.
 * The hook test also uses a static log, which it clears first.
 */
using System.Globalization;
using Quelt.Engine.Data;

namespace Quelt.Engine.Tests.Data;

public sealed class FieldJsonTests
{
    /// <summary>
    /// Gold follows Silver and so is 6. Enums are written as numbers, which is why the expected
    /// text has "tier":5.
    /// </summary>
    public enum Tier { Bronze, Silver = 5, Gold }

    public class Record
    {
        public int id = 7;
        /// <summary>
        /// Private, yet written because of its attribute. The Secret property only lets tests read
        /// it and does not appear in the text.
        /// </summary>
        [SerializeField] string secret = "s";
        public string Secret => secret;
    }

    /// <summary>
    /// Mixes written fields with kinds that are left out: a NonSerialized field, a static, a
    /// readonly field, a property, a dictionary and a delegate. The full-text test fails if one of
    /// those starts to appear.
    /// </summary>
    public sealed class Profile : Record
    {
        public string name = "guest";
        public Tier tier = Tier.Silver;
        [NonSerialized] public bool isNew = true;
        public static int instances;
        public readonly int fixedValue = 3;
        public int Level { get; set; } = 9;
        public Dictionary<string, int> counts = new() { ["a"] = 1 };
        public Action? changed;
        public long lastConnection;
        public List<int> scores = [1, 2];
        public Wallet wallet = new();
        public Point spot;
        public Wallet[] history = [];
    }

    /// <summary>
    /// The defaults are not zero or empty on purpose of the checks: 100 coins show that the
    /// constructor ran, where a blank object would show 0.
    /// </summary>
    public sealed class Wallet
    {
        public int coins = 100;
        public string label = "main";
        public List<string> tags = [];
    }

    public struct Point
    {
        public float x;
        public float y;
    }

    [Fact]
    public void Writes_base_fields_first_in_declaration_order_compactly_and_skips_what_a_phone_engine_skips()
    {
        var json = FieldJson.Serialize(new Profile());

        // The whole text is compared, so this also fixes the lack of spaces, the base class's id
        // and secret coming first, and whole floats keeping their ".0".
        Assert.Equal(
            """{"id":7,"secret":"s","name":"guest","tier":5,"lastConnection":0,"scores":[1,2],"wallet":{"coins":100,"label":"main","tags":[]},"spot":{"x":0.0,"y":0.0},"history":[]}""",
            json);
    }

    [Fact]
    public void Nulls_are_written_as_empty_values_so_a_reload_never_gives_null()
    {
        // The null-forgiving marks only quiet the compiler; the fields really are null when
        // written. A null string becomes "", a null list or array [], and a null object a newly
        // constructed one, hence the wallet's 100 coins below.
        var profile = new Profile { name = null!, scores = null!, wallet = null!, history = null! };

        var json = FieldJson.Serialize(profile);
        var back = FieldJson.Deserialize<Profile>(json);

        Assert.Contains("\"name\":\"\"", json);
        Assert.Contains("\"scores\":[]", json);
        Assert.Contains("\"wallet\":{\"coins\":100,\"label\":\"main\",\"tags\":[]}", json);
        Assert.Equal("", back.name);
        Assert.Empty(back.scores);
        Assert.Equal(100, back.wallet.coins);
        Assert.Empty(back.history);
    }

    [Fact]
    public void Members_missing_from_the_text_keep_their_constructor_defaults_also_inside_nested_objects()
    {
        // "Id" matches no field because of its capital, and an unknown key is passed over without
        // an error. The wallet's text names only the label, so coins keeps its 100.
        var back = FieldJson.Deserialize<Profile>("""{"name":"Ana","wallet":{"label":"gems"},"Id":99}""");

        Assert.Equal("Ana", back.name);
        Assert.Equal(7, back.id); // keys are case-sensitive
        Assert.Equal("s", back.Secret);
        Assert.Equal(Tier.Silver, back.tier);
        Assert.Equal([1, 2], back.scores);
        Assert.Equal(100, back.wallet.coins);
        Assert.Equal("gems", back.wallet.label);
        Assert.True(back.isNew);
    }

    [Fact]
    public void Overwrite_changes_only_the_members_in_the_text()
    {
        var profile = new Profile { name = "Bo", lastConnection = 5 };

        // The struct is updated in part as well: the text gives only y, and the result must be
        // stored back into the field for profile.spot.y to become 2.5.
        FieldJson.Overwrite("""{"lastConnection":6,"spot":{"y":2.5}}""", profile);

        Assert.Equal("Bo", profile.name);
        Assert.Equal(6, profile.lastConnection);
        Assert.Equal(2.5f, profile.spot.y);

        // The syntax error comes after two good members, yet neither is applied: the target still
        // holds "Bo" and 6, so a failed overwrite leaves no half-changed object here.
        Assert.Throws<FieldJsonException>(() => FieldJson.Overwrite("""{"name":"Al","lastConnection":7,"spot":}""", profile));
        Assert.Equal(("Bo", 6L), (profile.name, profile.lastConnection));
    }

    public sealed class Numbers
    {
        public long big;
        public ulong unsigned;
        public int small;
        public float single;
        public double precise;
        public char letter;
        public string text = "";
        public Tier tier;
        public byte tiny;
    }

    /// <summary>
    /// Each row sets one field of a new Numbers, and its name serves as the failure message.
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold; a reader that went through double
    /// would return 9007199254740992.
    /// </summary>
    public static TheoryData<string, Action<Numbers>> RoundTrips => new()
    {
        { "long max", n => n.big = long.MaxValue },
        { "long min", n => n.big = long.MinValue },
        { "beyond double precision", n => n.big = 9007199254740993 },
        { "ulong max", n => n.unsigned = ulong.MaxValue },
        { "float tenth", n => n.single = 0.1f },
        { "float tiny", n => n.single = 1e-7f },
        { "float max", n => n.single = float.MaxValue },
        { "float NaN", n => n.single = float.NaN },
        { "double third", n => n.precise = 1.0 / 3 },
        { "double infinity", n => n.precise = double.NegativeInfinity },
        { "escapes", n => n.text = "quote \" slash \\ tab \t line \n nul \0 end" },
        { "unicode", n => n.text = "€ ñ 😀 Привет" },
        { "char", n => n.letter = '€' },
        { "undeclared enum value", n => n.tier = (Tier)42 },
        { "byte", n => n.tiny = 255 },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Values_survive_a_round_trip_exactly(string name, Action<Numbers> fill)
    {
        var original = new Numbers();
        fill(original);

        var back = FieldJson.Deserialize<Numbers>(FieldJson.Serialize(original));

        // Comparing the two texts also covers fields without a check of their own below, such as
        // tiny.
        Assert.True(FieldJson.Serialize(back) == FieldJson.Serialize(original), name);
        Assert.Equal(original.big, back.big);
        Assert.Equal(original.unsigned, back.unsigned);
        // Assert.Equal compares with Equals, under which NaN equals NaN, so the NaN row passes
        // where == would fail.
        Assert.Equal(original.single, back.single);
        Assert.Equal(original.precise, back.precise);
        Assert.Equal(original.text, back.text);
        Assert.Equal(original.letter, back.letter);
        Assert.Equal(original.tier, back.tier);
    }

    [Fact]
    public void Numbers_are_culture_invariant()
    {
        // The culture belongs to the running thread, so it is put back in the finally block even
        // when a check fails. German writes a decimal comma, so culture-dependent code would
        // produce 1,5, which is not a JSON number.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var json = FieldJson.Serialize(new Numbers { single = 1.5f, precise = -2.25 });
            Assert.Contains("\"single\":1.5,", json);
            Assert.Equal(-2.25, FieldJson.Deserialize<Numbers>(json).precise);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Besides broken syntax, the rows hold a lone byte order mark and two valid JSON texts, [1,2]
    /// and null, which are refused because the root must be an object.
    /// </summary>
    public static TheoryData<string> MalformedTexts => new()
    {
        "", "   ", "\uFEFF", "{", "{\"big\":}", "{\"big\":1,}", "{'big':1}", "{\"big\":1} trailing", "[1,2]", "null",
        "{\"text\":\"unterminated}", "{\"big\":01}", "{\"big\":1.}", "{\"text\":\"bad \\q escape\"}", "{big:1}",
    };

    [Theory]
    [MemberData(nameof(MalformedTexts))]
    public void Malformed_text_throws_a_field_json_exception(string json) =>
        Assert.Throws<FieldJsonException>(() => FieldJson.Deserialize<Numbers>(json));

    /// <summary>
    /// The second value is a piece of the expected message: the member's name, or "out of range"
    /// when a whole number does not fit. For example, 3000000000 is above int's 2147483647, and -1
    /// is below byte's 0.
    /// </summary>
    public static TheoryData<string, string> MisfitTexts => new()
    {
        { """{"small":"many"}""", "small" },
        { """{"small":3000000000}""", "out of range" },
        { """{"small":1.5}""", "small" },
        { """{"tiny":-1}""", "out of range" },
        { """{"unsigned":-1}""", "unsigned" },
        { """{"text":{"a":1}}""", "text" },
        { """{"tier":"Platinum"}""", "tier" },
    };

    [Theory]
    [MemberData(nameof(MisfitTexts))]
    public void Text_that_does_not_fit_the_type_throws_and_names_the_member(string json, string named)
    {
        var error = Assert.Throws<FieldJsonException>(() => FieldJson.Deserialize<Numbers>(json));
        Assert.Contains(named, error.Message);
    }

    /// <summary>
    /// The path starts at the root type's name and counts list elements from 0, so tags[1] is the
    /// second tag. The message is compared in full, which makes its wording part of the contract.
    /// </summary>
    [Theory]
    [InlineData("""{"wallet":{"tags":["a",{"x":1}]}}""", "Profile.wallet.tags[1]: expected a string but found an object.")]
    [InlineData("""{"history":[{},{"coins":"many"}]}""", "Profile.history[1].coins: expected a whole number but found the string \"many\".")]
    [InlineData("""{"spot":{"x":true}}""", "Profile.spot.x: expected a number but found true.")]
    public void A_misfit_deep_inside_names_its_whole_path(string json, string message) =>
        Assert.Equal(message, Assert.Throws<FieldJsonException>(() => FieldJson.Deserialize<Profile>(json)).Message);

    [Fact]
    public void Half_a_surrogate_pair_is_written_as_a_replacement_character_rather_than_failing_the_save()
    {
        var json = FieldJson.Serialize(new Numbers { text = "cut \ud83d" });

        Assert.Equal("cut \ufffd", FieldJson.Deserialize<Numbers>(json).text);
        Assert.Equal("[\"cut \ufffd\"]", JsonValue.NewArray().Add("cut \ud83d").ToJson());
    }

    [Fact]
    public void Lenient_scalars_read_as_a_phone_engine_reads_them()
    {
        // A number in quotes fits an int, 4.0 fits a long because it has no fraction (1.5 is
        // refused above), a number fits a string, and an enum is accepted by name as well as by
        // number.
        var back = FieldJson.Deserialize<Numbers>("""{"small":"12","big":4.0,"single":3,"text":25,"tier":"Gold"}""");

        Assert.Equal(12, back.small);
        Assert.Equal(4, back.big);
        Assert.Equal(3f, back.single);
        Assert.Equal("25", back.text);
        Assert.Equal(Tier.Gold, back.tier);
    }

    /// <summary>
    /// Shared by all Hooked instances, because the order of calls across objects is what gets
    /// tested.
    /// </summary>
    static readonly List<string> hookLog = [];

    public sealed class Hooked : ISerializationHooks
    {
        public string name = "";
        public List<Hooked> children = [];
        [NonSerialized] public Dictionary<string, int> lookup = [];
        public string[] keys = [];
        public int[] values = [];

        /// <summary>
        /// Must run before this object's fields are read, or the arrays would be written without
        /// the dictionary's current content. Keys and Values list their entries in the same order,
        /// so the positions match.
        /// </summary>
        public void OnBeforeSerialize()
        {
            hookLog.Add("before " + name);
            keys = [.. lookup.Keys];
            values = [.. lookup.Values];
        }

        /// <summary>
        /// Needs keys and values to be filled already. For the root, keys ["x"] and values [1] give
        /// back the entry x = 1.
        /// </summary>
        public void OnAfterDeserialize()
        {
            hookLog.Add("after " + name);
            lookup = keys.Zip(values).ToDictionary(p => p.First, p => p.Second);
        }
    }

    [Fact]
    public void Hooks_run_on_every_object_outer_first_when_writing_and_inner_first_when_reading()
    {
        hookLog.Clear();
        var root = new Hooked { name = "root", lookup = { ["x"] = 1 }, children = { new Hooked { name = "kid", lookup = { ["y"] = 2 } } } };

        var back = FieldJson.Deserialize<Hooked>(FieldJson.Serialize(root));

        // "after kid" also shows that name was set before the hook ran. Reading goes inner first,
        // so a parent's hook finds its children complete.
        Assert.Equal(["before root", "before kid", "after kid", "after root"], hookLog);
        Assert.Equal(1, back.lookup["x"]);
        Assert.Equal(2, back.children[0].lookup["y"]);
    }

    public class Shape
    {
        public int sides = 3;
    }

    public sealed class Square : Shape
    {
        public int size = 2;
    }

    public sealed class Holder
    {
        /// <summary>
        /// Holds a Square, but the declared type Shape decides what is written, so size is left
        /// out.
        /// </summary>
        public Shape shape = new Square();
        /// <summary>
        /// A null here is written as a new Holder, whose own next is null again, so writing must
        /// stop at some depth.
        /// </summary>
        public Holder? next;
    }

    [Fact]
    public void Members_are_written_by_their_declared_type_and_self_nesting_nulls_stop_expanding()
    {
        var json = FieldJson.Serialize(new Holder());

        // Only the start is compared, which leaves the depth at which the nesting ends open.
        Assert.StartsWith("""{"shape":{"sides":3},"next":{"shape":{"sides":3},"next":""", json);
        Assert.DoesNotContain("size", json);
    }

    [Fact]
    public void Absent_lists_and_objects_stay_as_constructed_while_written_nulls_read_back_empty()
    {
        var absent = FieldJson.Deserialize<Holder>("{}");
        var explicitNull = FieldJson.Deserialize<Holder>("""{"next":null}""");

        Assert.Null(absent.next);
        Assert.NotNull(explicitNull.next);
    }

    public sealed class Look
    {
        public System.Numerics.Vector2 offset = new(1, 2);
        public Color tint = Color.White;
        public List<System.Numerics.Vector3> path = [];
    }

    [Fact]
    public void Vectors_and_colours_are_written_with_lower_case_components_and_partial_ones_keep_the_rest()
    {
        var look = new Look { tint = new Color(1, 0.5f, 0, 1), path = [new(1, 2, 3)] };

        var json = FieldJson.Serialize(look);
        // Components missing from the text keep the field's initial value: offset starts as (1,
        // 2), so giving only y = 7 yields (1, 7).
        var partial = FieldJson.Deserialize<Look>("""{"offset":{"y":7},"tint":{"a":0.25}}""");

        Assert.Equal("""{"offset":{"x":1.0,"y":2.0},"tint":{"r":1.0,"g":0.5,"b":0.0,"a":1.0},"path":[{"x":1.0,"y":2.0,"z":3.0}]}""", json);
        Assert.Equal(look.path, FieldJson.Deserialize<Look>(json).path);
        Assert.Equal(new System.Numerics.Vector2(1, 7), partial.offset);
        Assert.Equal(Color.White.WithAlpha(0.25f), partial.tint);
    }
}
