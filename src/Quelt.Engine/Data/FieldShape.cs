using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Quelt.Engine.Data;

/// <summary>How one serialisable type is written and read. Shapes are built once a type and cached.</summary>
internal abstract class FieldShape
{
    static readonly ConcurrentDictionary<Type, FieldShape?> Cache = new();

    public abstract void Write(Utf8JsonWriter writer, object? value, int depth);

    /// <summary>
    /// The value whose first token the reader stands on, read to its last token; <paramref name="existing"/> is the
    /// member's current value. A value that does not fit throws <see cref="FieldMismatch"/>.
    /// </summary>
    public abstract object? Read(ref Utf8JsonReader reader, object? existing, int depth);

    /// <summary>What a null written by this shape reads back as (and what a fresh top-level value starts from).</summary>
    public virtual object? CreateDefault() => null;

    /// <summary>The shape of a serialisable type, or null when the serializer skips members of this type.</summary>
    public static FieldShape? Of(Type type) => Cache.GetOrAdd(type, Build);

    static FieldShape? Build(Type type)
    {
        if (type.IsEnum) return new EnumShape(type);
        if (type == typeof(string)) return StringShape.Instance;
        if (type.IsPrimitive || type == typeof(decimal))
            return type == typeof(IntPtr) || type == typeof(UIntPtr) ? null : new ScalarShape(type);
        if (VectorShape.For(type) is { } vector) return vector;
        if (type.IsArray)
            return type.GetArrayRank() == 1 && ElementShape(type.GetElementType()!) is { } arrayItem ? new ListShape(type, type.GetElementType()!, arrayItem) : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ElementShape(type.GetGenericArguments()[0]) is { } listItem ? new ListShape(type, type.GetGenericArguments()[0], listItem) : null;
        return IsRecord(type) ? new ObjectShape(type) : null;
    }

    // Like a phone engine's serializer: no lists of lists.
    static FieldShape? ElementShape(Type element) => Of(element) is { } shape and not ListShape ? shape : null;

    static bool IsRecord(Type type)
    {
        if (type.IsInterface || type.IsAbstract || type.IsPointer || type.IsByRefLike || type.ContainsGenericParameters) return false;
        if (typeof(Delegate).IsAssignableFrom(type) || type == typeof(object)) return false;
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal))) return false;
        return type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;
    }

    protected static FieldMismatch Mismatch(string expected, JsonValue found) => new($"expected {expected} but found {Describe(found)}.");

    protected static FieldMismatch Mismatch(string expected, ref Utf8JsonReader reader) => Mismatch(expected, JsonValue.Read(ref reader));

    static string Describe(JsonValue value) => value.Kind switch
    {
        JsonKind.Object => "an object",
        JsonKind.Array => "an array",
        JsonKind.String => $"the string {Json.Quote(value.AsString())}",
        _ => value.ToJson(),
    };
}

internal sealed class StringShape : FieldShape
{
    public static readonly StringShape Instance = new();

    public override void Write(Utf8JsonWriter writer, object? value, int depth) => writer.WriteStringValue((string?)value ?? "");

    public override object? Read(ref Utf8JsonReader reader, object? existing, int depth)
    {
        if (reader.TokenType == JsonTokenType.String) return reader.GetString();
        var json = JsonValue.Read(ref reader);
        return json.Kind switch
        {
            JsonKind.Integer or JsonKind.Float or JsonKind.Bool => json.AsString(),
            JsonKind.Null => "",
            _ => throw Mismatch("a string", json),
        };
    }

    public override object CreateDefault() => "";
}

internal sealed class ScalarShape(Type type) : FieldShape
{
    readonly TypeCode code = Type.GetTypeCode(type);

    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        switch (code)
        {
            case TypeCode.Boolean: writer.WriteBooleanValue((bool)value!); break;
            case TypeCode.Single: JsonText.WriteFloat(writer, (float)value!); break;
            case TypeCode.Double: JsonText.WriteFloat(writer, (double)value!); break;
            case TypeCode.Decimal: writer.WriteRawValue(((decimal)value!).ToString(CultureInfo.InvariantCulture), skipInputValidation: true); break;
            case TypeCode.UInt64: writer.WriteNumberValue((ulong)value!); break;
            case TypeCode.Char: writer.WriteNumberValue((long)(char)value!); break;
            default: writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
        }
    }

    public override object? Read(ref Utf8JsonReader reader, object? existing, int depth)
    {
        if (Quick(ref reader) is { } quick) return quick;
        var json = JsonValue.Read(ref reader);
        if (json.IsNull) return existing;
        return code switch
        {
            TypeCode.Boolean => ReadBool(json),
            TypeCode.Single => (float)ReadDouble(json),
            TypeCode.Double => ReadDouble(json),
            TypeCode.Decimal => ReadDecimal(json),
            TypeCode.Char when json.Kind == JsonKind.String && json.AsString().Length == 1 => json.AsString()[0],
            TypeCode.Char => (char)ReadInteger(json, char.MinValue, char.MaxValue),
            TypeCode.UInt64 => ReadUnsigned(json),
            TypeCode.SByte => (sbyte)ReadInteger(json, sbyte.MinValue, sbyte.MaxValue),
            TypeCode.Byte => (byte)ReadInteger(json, byte.MinValue, byte.MaxValue),
            TypeCode.Int16 => (short)ReadInteger(json, short.MinValue, short.MaxValue),
            TypeCode.UInt16 => (ushort)ReadInteger(json, ushort.MinValue, ushort.MaxValue),
            TypeCode.Int32 => (int)ReadInteger(json, int.MinValue, int.MaxValue),
            TypeCode.UInt32 => (uint)ReadInteger(json, uint.MinValue, uint.MaxValue),
            _ => ReadInteger(json, long.MinValue, long.MaxValue),
        };
    }

    // The tokens that saves are made of, read without a tree; anything else takes the lenient road below.
    object? Quick(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.True or JsonTokenType.False when code == TypeCode.Boolean: return reader.GetBoolean();
            case JsonTokenType.Number when code is TypeCode.Int32 && reader.TryGetInt32(out var i): return i;
            case JsonTokenType.Number when code is TypeCode.Int64 && reader.TryGetInt64(out var l): return l;
            case JsonTokenType.Number when code is TypeCode.Single or TypeCode.Double && reader.TryGetDouble(out var d):
                return code == TypeCode.Single ? (object)(float)d : d;
            default: return null;
        }
    }

    static bool ReadBool(JsonValue json) => json.Kind switch
    {
        JsonKind.Bool => json.AsBool(),
        JsonKind.Integer when json.AsLong() is 0 or 1 => json.AsLong() == 1,
        JsonKind.String when bool.TryParse(json.AsString(), out var b) => b,
        _ => throw Mismatch("true or false", json),
    };

    static double ReadDouble(JsonValue json) => json.Kind switch
    {
        JsonKind.Integer or JsonKind.Float => json.AsDouble(),
        JsonKind.String when double.TryParse(json.AsString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        _ => throw Mismatch("a number", json),
    };

    static decimal ReadDecimal(JsonValue json)
    {
        if (json.Kind == JsonKind.Integer) return json.AsLong();
        var text = json.Kind == JsonKind.Float ? json.NumberText ?? json.AsDouble().ToString("R", CultureInfo.InvariantCulture) : json.AsString();
        return json.Kind is JsonKind.Float or JsonKind.String && decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var m)
            ? m
            : throw Mismatch("a number", json);
    }

    static long ReadInteger(JsonValue json, long min, long max)
    {
        long value;
        if (json.Kind == JsonKind.Integer) value = json.AsLong();
        else if (json.Kind == JsonKind.Float && json.NumberText == null && json.AsLong(long.MinValue) is var whole && (double)whole == json.AsDouble()) value = whole;
        else if (json.Kind == JsonKind.String && long.TryParse(json.AsString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)) value = parsed;
        else throw Mismatch("a whole number", json);
        if (value < min || value > max) throw new FieldMismatch($"{value} is out of range ({min} to {max}).");
        return value;
    }

    static ulong ReadUnsigned(JsonValue json)
    {
        var text = json.Kind switch
        {
            JsonKind.Integer => json.AsLong().ToString(CultureInfo.InvariantCulture),
            JsonKind.Float => json.NumberText,
            JsonKind.String => json.AsString(),
            _ => null,
        };
        return ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw Mismatch("a whole number from 0", json);
    }
}

internal sealed class EnumShape(Type type) : FieldShape
{
    readonly bool unsigned = Type.GetTypeCode(Enum.GetUnderlyingType(type)) is TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64;

    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        if (unsigned) writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        else writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    public override object? Read(ref Utf8JsonReader reader, object? existing, int depth)
    {
        var json = JsonValue.Read(ref reader);
        return json.Kind switch
        {
            JsonKind.Null => existing,
            JsonKind.Integer => Enum.ToObject(type, json.AsLong()),
            JsonKind.String when Enum.TryParse(type, json.AsString(), ignoreCase: false, out var named) => named,
            _ => throw Mismatch($"a number of {type.Name}", json),
        };
    }
}

internal sealed class ListShape(Type type, Type elementType, FieldShape element) : FieldShape
{
    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        writer.WriteStartArray();
        if (value is IList list)
        {
            foreach (var item in list) element.Write(writer, item, depth);
        }
        writer.WriteEndArray();
    }

    public override object? Read(ref Utf8JsonReader reader, object? existing, int depth)
    {
        if (reader.TokenType == JsonTokenType.Null) return CreateDefault();
        if (reader.TokenType != JsonTokenType.StartArray) throw Mismatch("an array", ref reader);
        var items = (IList)Activator.CreateInstance(type.IsArray ? typeof(List<>).MakeGenericType(elementType) : type)!;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            try { items.Add(element.Read(ref reader, element.CreateDefault(), depth)); }
            catch (FieldMismatch e)
            {
                e.Within($"[{items.Count}]");
                throw;
            }
        }
        if (!type.IsArray) return items;
        var array = Array.CreateInstance(elementType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    public override object CreateDefault() => type.IsArray ? Array.CreateInstance(elementType, 0) : Activator.CreateInstance(type)!;
}

internal sealed class ObjectShape(Type type) : FieldShape
{
    // Nulls of a class that holds its own type expand into default objects only this deep; real data nests freely.
    const int DefaultExpansionDepth = 10;
    const int MaximumDepth = 64;

    readonly Lazy<Member[]> members = new(() => Collect(type));

    sealed record Member(string Name, JsonEncodedText Key, FieldInfo Field, FieldShape Shape);

    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        if (depth > MaximumDepth) throw new FieldJsonException($"{type.Name} nests deeper than {MaximumDepth} levels: is there a cycle?");
        if (value == null)
        {
            if (depth > DefaultExpansionDepth)
            {
                writer.WriteStartObject();
                writer.WriteEndObject();
                return;
            }
            value = CreateDefault();
        }
        (value as ISerializationHooks)?.OnBeforeSerialize();
        writer.WriteStartObject();
        foreach (var member in members.Value)
        {
            writer.WritePropertyName(member.Key);
            member.Shape.Write(writer, member.Field.GetValue(value), depth + 1);
        }
        writer.WriteEndObject();
    }

    public override object? Read(ref Utf8JsonReader reader, object? existing, int depth)
    {
        if (depth > MaximumDepth) throw new FieldMismatch($"nested deeper than {MaximumDepth} levels.");
        var target = existing ?? CreateDefault();
        if (reader.TokenType == JsonTokenType.StartObject) ReadMembers(ref reader, target, depth);
        else if (reader.TokenType != JsonTokenType.Null) throw Mismatch("an object", ref reader);
        (target as ISerializationHooks)?.OnAfterDeserialize();
        return target;
    }

    void ReadMembers(ref Utf8JsonReader reader, object target, int depth)
    {
        var all = members.Value;
        var next = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var member = Find(ref reader, all, ref next);
            reader.Read();
            if (member == null)
            {
                reader.Skip();
                continue;
            }
            try { member.Field.SetValue(target, member.Shape.Read(ref reader, member.Field.GetValue(target), depth + 1)); }
            catch (FieldMismatch e)
            {
                e.Within("." + member.Name);
                throw;
            }
        }
    }

    // Text written by the game has its members in field order, so the search starts after the last one found.
    static Member? Find(ref Utf8JsonReader reader, Member[] all, ref int next)
    {
        for (var i = 0; i < all.Length; i++)
        {
            var at = (next + i) % all.Length;
            if (!reader.ValueTextEquals(all[at].Name)) continue;
            next = at + 1;
            return all[at];
        }
        return null;
    }

    public override object CreateDefault() => Activator.CreateInstance(type, nonPublic: true)!;

    static Member[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return chain
            .SelectMany(t => t.GetFields(Declared).OrderBy(f => f.MetadataToken))
            .Where(f => (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), true)) && !f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly && !f.IsLiteral)
            .Select(f => Of(f.FieldType) is { } shape ? new Member(f.Name, JsonText.Key(f.Name), f, shape) : null)
            .OfType<Member>()
            .ToArray();
    }
}

/// <summary>Vectors and colours, written as a phone engine writes them: {"x":..,"y":..} and {"r":..,"g":..,"b":..,"a":..}.</summary>
internal sealed class VectorShape(string[] names, Func<object, float[]> split, Func<float[], object> join) : FieldShape
{
    readonly JsonEncodedText[] keys = [.. names.Select(JsonText.Key)];

    public static VectorShape? For(Type type)
    {
        if (type == typeof(System.Numerics.Vector2))
            return new(["x", "y"], v => [((System.Numerics.Vector2)v).X, ((System.Numerics.Vector2)v).Y], f => new System.Numerics.Vector2(f[0], f[1]));
        if (type == typeof(System.Numerics.Vector3))
        {
            return new(["x", "y", "z"], v => { var q = (System.Numerics.Vector3)v; return [q.X, q.Y, q.Z]; },
                f => new System.Numerics.Vector3(f[0], f[1], f[2]));
        }
        if (type == typeof(System.Numerics.Vector4))
        {
            return new(["x", "y", "z", "w"], v => { var q = (System.Numerics.Vector4)v; return [q.X, q.Y, q.Z, q.W]; },
                f => new System.Numerics.Vector4(f[0], f[1], f[2], f[3]));
        }
        if (type == typeof(Color))
            return new(["r", "g", "b", "a"], v => { var c = (Color)v; return [c.R, c.G, c.B, c.A]; }, f => new Color(f[0], f[1], f[2], f[3]));
        return null;
    }

    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        var parts = split(value!);
        writer.WriteStartObject();
        for (var i = 0; i < names.Length; i++)
        {
            writer.WritePropertyName(keys[i]);
            JsonText.WriteFloat(writer, parts[i]);
        }
        writer.WriteEndObject();
    }

    public override object? Read(ref Utf8JsonReader reader, object? existing, int depth)
    {
        if (reader.TokenType == JsonTokenType.Null) return existing;
        if (reader.TokenType != JsonTokenType.StartObject) throw Mismatch("an object", ref reader);
        var parts = split(existing ?? join(new float[names.Length]));
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var at = Part(ref reader);
            reader.Read();
            if (at < 0)
            {
                reader.Skip();
                continue;
            }
            var part = JsonValue.Read(ref reader);
            parts[at] = part.IsNumber ? part.AsFloat() : throw Mismatch("a number", part).Within("." + names[at]);
        }
        return join(parts);
    }

    int Part(ref Utf8JsonReader reader)
    {
        for (var i = 0; i < names.Length; i++)
        {
            if (reader.ValueTextEquals(names[i])) return i;
        }
        return -1;
    }
}
