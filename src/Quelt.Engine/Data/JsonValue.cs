using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quelt.Engine.Data;

public enum JsonKind
{
    Null,
    Bool,
    Integer,
    Float,
    String,
    Array,
    Object,
}

/// <summary>
/// A free-form JSON value: objects keep their keys in insertion order, integers stay 64-bit integers apart from
/// floats, so a number read and written again keeps its exact text. Used for configuration values, database
/// snapshots and tables; typed records go through <see cref="FieldJson"/>. Its text is read and written by
/// System.Text.Json's reader and writer, but the tree is its own rather than a JsonNode: the database tells 2 from 2.0
/// when it compares leaves, and one value may be set into several trees.
/// </summary>
public sealed class JsonValue : IEnumerable<JsonValue>
{
    public static JsonValue Null => new(JsonKind.Null);

    readonly bool boolValue;
    readonly long integer;
    readonly double number;
    readonly string? text;
    readonly List<JsonValue>? items;
    readonly List<KeyValuePair<string, JsonValue>>? members;
    Dictionary<string, int>? index;

    // Integers too large for a long keep their digits here, so an unsigned 64-bit field still reads exactly.
    internal string? NumberText { get; init; }

    JsonValue(JsonKind kind) => Kind = kind;

    JsonValue(bool value) : this(JsonKind.Bool) => boolValue = value;

    JsonValue(long value) : this(JsonKind.Integer) => integer = value;

    JsonValue(double value) : this(JsonKind.Float) => number = value;

    JsonValue(string value) : this(JsonKind.String) => text = value;

    JsonValue(List<JsonValue> values) : this(JsonKind.Array) => items = values;

    JsonValue(List<KeyValuePair<string, JsonValue>> values) : this(JsonKind.Object) => members = values;

    public JsonKind Kind { get; }

    public bool IsNull => Kind == JsonKind.Null;

    public bool IsNumber => Kind is JsonKind.Integer or JsonKind.Float;

    public static JsonValue NewObject() => new(new List<KeyValuePair<string, JsonValue>>());

    public static JsonValue NewArray() => new(new List<JsonValue>());

    public static JsonValue NewArray(IEnumerable<JsonValue> values) => new(values.ToList());

    public static JsonValue From(bool value) => new(value);

    public static JsonValue From(long value) => new(value);

    public static JsonValue From(double value) => new(value);

    public static JsonValue From(string? value) => value == null ? Null : new JsonValue(value);

    internal static JsonValue BigInteger(string digits, double approximate) => new(approximate) { NumberText = digits };

    /// <summary>
    /// A tree of plain values: dictionaries with string keys become objects, other sequences arrays, integers stay
    /// integers, and JSON values are copied in. Anything else is refused with <see cref="ArgumentException"/>.
    /// </summary>
    public static JsonValue FromObject(object? value) => value switch
    {
        null => Null,
        JsonValue json => json.Clone(),
        string s => From(s),
        bool b => From(b),
        byte or sbyte or short or ushort or int or uint or long => From(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        ulong u when u <= long.MaxValue => From((long)u),
        ulong u => BigInteger(u.ToString(CultureInfo.InvariantCulture), u),
        float f => From((double)(decimal)f),
        double d => From(d),
        decimal m => From((double)m),
        Enum e => From(Convert.ToInt64(e, CultureInfo.InvariantCulture)),
        IDictionary map => FromMap(map),
        IEnumerable items => NewArray(items.Cast<object?>().Select(FromObject)),
        _ => throw new ArgumentException($"{value.GetType().Name} has no JSON form.", nameof(value)),
    };

    /// <summary>
    /// Plain values for this tree: <see cref="Dictionary{TKey,TValue}"/> of string to object (keys in order),
    /// <see cref="List{T}"/> of object, long, double, string, bool or null.
    /// </summary>
    public object? ToObject() => Kind switch
    {
        JsonKind.Null => null,
        JsonKind.Bool => boolValue,
        JsonKind.Integer => integer,
        JsonKind.Float => number,
        JsonKind.String => text,
        JsonKind.Array => items!.Select(i => i.ToObject()).ToList(),
        _ => members!.ToDictionary(m => m.Key, m => m.Value.ToObject(), StringComparer.Ordinal),
    };

    static JsonValue FromMap(IDictionary map)
    {
        var result = NewObject();
        foreach (DictionaryEntry entry in map)
            result.Set(entry.Key as string ?? throw new ArgumentException("JSON object keys are strings.", nameof(map)), FromObject(entry.Value));
        return result;
    }

    public static implicit operator JsonValue(bool value) => From(value);

    public static implicit operator JsonValue(int value) => From(value);

    public static implicit operator JsonValue(long value) => From(value);

    public static implicit operator JsonValue(double value) => From(value);

    public static implicit operator JsonValue(string? value) => From(value);

    /// <summary>Members of an object or items of an array; 0 for anything else.</summary>
    public int Count => members?.Count ?? items?.Count ?? 0;

    public IEnumerable<string> Keys => members?.Select(m => m.Key) ?? [];

    public IEnumerable<KeyValuePair<string, JsonValue>> Members => members ?? [];

    public IReadOnlyList<JsonValue> Items => items ?? (IReadOnlyList<JsonValue>)[];

    /// <summary>The member with this key, or null when absent or when this is not an object. Setting appends new keys.</summary>
    public JsonValue? this[string key]
    {
        get => TryGet(key, out var value) ? value : null;
        set => Set(key, value ?? Null);
    }

    public JsonValue this[int position]
    {
        get => RequireArray()[position];
        set => RequireArray()[position] = value;
    }

    public bool ContainsKey(string key) => TryGet(key, out _);

    public bool TryGet(string key, out JsonValue value)
    {
        if (members != null && Index().TryGetValue(key, out var at))
        {
            value = members[at].Value;
            return true;
        }
        value = Null;
        return false;
    }

    public JsonValue Set(string key, JsonValue value)
    {
        var list = RequireObject();
        if (Index().TryGetValue(key, out var at))
            list[at] = new(key, value);
        else
        {
            index![key] = list.Count;
            list.Add(new(key, value));
        }
        return this;
    }

    public bool Remove(string key)
    {
        var list = RequireObject();
        if (!Index().TryGetValue(key, out var at)) return false;
        list.RemoveAt(at);
        index = null;
        return true;
    }

    public JsonValue Add(JsonValue value)
    {
        RequireArray().Add(value);
        return this;
    }

    public bool AsBool(bool fallback = false) => Kind == JsonKind.Bool ? boolValue : fallback;

    /// <summary>An integer, or a float with no fraction that fits; otherwise <paramref name="fallback"/>.</summary>
    public long AsLong(long fallback = 0) => Kind switch
    {
        JsonKind.Integer => integer,
        JsonKind.Float when NumberText == null && Math.Floor(number) == number && number >= long.MinValue && number < 9.2233720368547758E18 => (long)number,
        _ => fallback,
    };

    public int AsInt(int fallback = 0)
    {
        var value = AsLong(long.MinValue);
        return value is >= int.MinValue and <= int.MaxValue && IsNumber ? (int)value : fallback;
    }

    public double AsDouble(double fallback = 0) => Kind switch
    {
        JsonKind.Integer => integer,
        JsonKind.Float => number,
        _ => fallback,
    };

    public float AsFloat(float fallback = 0) => IsNumber ? (float)AsDouble() : fallback;

    /// <summary>The text of a string; numbers and booleans as their JSON text; <paramref name="fallback"/> otherwise.</summary>
    public string AsString(string fallback = "") => Kind switch
    {
        JsonKind.String => text!,
        JsonKind.Integer or JsonKind.Float or JsonKind.Bool => ToJson(),
        _ => fallback,
    };

    public string GetString(string key, string fallback = "") => this[key]?.AsString(fallback) ?? fallback;

    public long GetLong(string key, long fallback = 0) => this[key]?.AsLong(fallback) ?? fallback;

    public int GetInt(string key, int fallback = 0) => this[key]?.AsInt(fallback) ?? fallback;

    public double GetDouble(string key, double fallback = 0) => this[key]?.AsDouble(fallback) ?? fallback;

    public float GetFloat(string key, float fallback = 0) => this[key]?.AsFloat(fallback) ?? fallback;

    public bool GetBool(string key, bool fallback = false) => this[key]?.AsBool(fallback) ?? fallback;

    /// <summary>A deep copy: edits to it never reach this value.</summary>
    public JsonValue Clone() => Kind switch
    {
        JsonKind.Array => new JsonValue(items!.Select(i => i.Clone()).ToList()),
        JsonKind.Object => new JsonValue(members!.Select(m => new KeyValuePair<string, JsonValue>(m.Key, m.Value.Clone())).ToList()),
        _ => this,
    };

    /// <summary>Same shape and values; object keys compare in any order.</summary>
    public bool DeepEquals(JsonValue? other)
    {
        if (other == null) return false;
        if (ReferenceEquals(this, other)) return true;
        if (IsNumber && other.IsNumber)
            return Kind == other.Kind && (Kind == JsonKind.Integer ? integer == other.integer : number.Equals(other.number) && NumberText == other.NumberText);
        if (Kind != other.Kind) return false;
        return Kind switch
        {
            JsonKind.Null => true,
            JsonKind.Bool => boolValue == other.boolValue,
            JsonKind.String => text == other.text,
            JsonKind.Array => items!.Count == other.items!.Count && items.Zip(other.items).All(p => p.First.DeepEquals(p.Second)),
            _ => members!.Count == other.members!.Count && members.All(m => m.Value.DeepEquals(other[m.Key])),
        };
    }

    /// <summary>Compact JSON.</summary>
    public string ToJson()
    {
        var output = JsonText.Write();
        WriteTo(output.Writer);
        return output.Finish();
    }

    public override string ToString() => ToJson();

    internal void WriteTo(Utf8JsonWriter writer)
    {
        switch (Kind)
        {
            case JsonKind.Null: writer.WriteNullValue(); break;
            case JsonKind.Bool: writer.WriteBooleanValue(boolValue); break;
            case JsonKind.Integer: writer.WriteNumberValue(integer); break;
            case JsonKind.Float when NumberText != null: writer.WriteRawValue(NumberText, skipInputValidation: true); break;
            case JsonKind.Float: JsonText.WriteFloat(writer, number); break;
            case JsonKind.String: writer.WriteStringValue(text); break;
            case JsonKind.Array:
                writer.WriteStartArray();
                foreach (var item in items!) item.WriteTo(writer);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStartObject();
                foreach (var (key, value) in members!)
                {
                    writer.WritePropertyName(key);
                    value.WriteTo(writer);
                }
                writer.WriteEndObject();
                break;
        }
    }

    /// <summary>The value the reader stands on, read to its end. The reader's own depth limit bounds the recursion.</summary>
    internal static JsonValue Read(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var result = NewObject();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    result.Set(key, Read(ref reader));
                }
                return result;
            case JsonTokenType.StartArray:
                var list = new List<JsonValue>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) list.Add(Read(ref reader));
                return new JsonValue(list);
            case JsonTokenType.String: return new JsonValue(reader.GetString()!);
            case JsonTokenType.Number: return Number(reader.ValueSpan);
            case JsonTokenType.True: return From(true);
            case JsonTokenType.False: return From(false);
            default: return Null;
        }
    }

    /// <summary>A number token: a 64-bit integer when its text is one, a float otherwise (keeping the digits of a larger integer).</summary>
    internal static JsonValue Number(ReadOnlySpan<byte> token)
    {
        var integral = token.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;
        if (integral && long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)) return From(whole);
        var value = double.Parse(token, NumberStyles.Float, CultureInfo.InvariantCulture);
        return integral ? BigInteger(Encoding.UTF8.GetString(token), value) : From(value);
    }

    public IEnumerator<JsonValue> GetEnumerator() =>
        (members?.Select(m => m.Value) ?? items ?? Enumerable.Empty<JsonValue>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    Dictionary<string, int> Index()
    {
        if (index == null)
        {
            index = new Dictionary<string, int>(members!.Count, StringComparer.Ordinal);
            for (var i = 0; i < members.Count; i++) index[members[i].Key] = i;
        }
        return index;
    }

    List<KeyValuePair<string, JsonValue>> RequireObject()
    {
        if (members == null) throw new InvalidOperationException($"A JSON {Kind.ToString().ToLowerInvariant()} has no keys.");
        Index();
        return members;
    }

    List<JsonValue> RequireArray() =>
        items ?? throw new InvalidOperationException($"A JSON {Kind.ToString().ToLowerInvariant()} has no items.");
}
