using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Quelt.Engine.Data;

/// <summary>How one serialisable type is written and read. Shapes are built once a type and cached.</summary>
internal abstract class FieldShape
{
    static readonly ConcurrentDictionary<Type, FieldShape?> Cache = new();

    public abstract void Write(JsonWriter writer, object? value, int depth);

    /// <summary>The value read from <paramref name="json"/>; <paramref name="existing"/> is the member's current value.</summary>
    public abstract object? Read(JsonValue json, object? existing, string path, int depth);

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

    protected static FieldJsonException Mismatch(string path, string expected, JsonValue found) =>
        new($"{path}: expected {expected} but found {Describe(found)}.");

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

    public override void Write(JsonWriter writer, object? value, int depth) => writer.String((string?)value ?? "");

    public override object? Read(JsonValue json, object? existing, string path, int depth) => json.Kind switch
    {
        JsonKind.String or JsonKind.Integer or JsonKind.Float or JsonKind.Bool => json.AsString(),
        JsonKind.Null => "",
        _ => throw Mismatch(path, "a string", json),
    };

    public override object CreateDefault() => "";
}

internal sealed class ScalarShape(Type type) : FieldShape
{
    readonly TypeCode code = Type.GetTypeCode(type);

    public override void Write(JsonWriter writer, object? value, int depth)
    {
        switch (code)
        {
            case TypeCode.Boolean: writer.Bool((bool)value!); break;
            case TypeCode.Single: writer.Single((float)value!); break;
            case TypeCode.Double: writer.Float((double)value!); break;
            case TypeCode.Decimal: writer.Raw(((decimal)value!).ToString(CultureInfo.InvariantCulture)); break;
            case TypeCode.UInt64: writer.Unsigned((ulong)value!); break;
            case TypeCode.Char: writer.Integer((char)value!); break;
            default: writer.Integer(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
        }
    }

    public override object? Read(JsonValue json, object? existing, string path, int depth)
    {
        if (json.IsNull) return existing;
        return code switch
        {
            TypeCode.Boolean => ReadBool(json, path),
            TypeCode.Single => (float)ReadDouble(json, path),
            TypeCode.Double => ReadDouble(json, path),
            TypeCode.Decimal => ReadDecimal(json, path),
            TypeCode.Char when json.Kind == JsonKind.String && json.AsString().Length == 1 => json.AsString()[0],
            TypeCode.Char => (char)ReadInteger(json, path, char.MinValue, char.MaxValue),
            TypeCode.UInt64 => ReadUnsigned(json, path),
            TypeCode.SByte => (sbyte)ReadInteger(json, path, sbyte.MinValue, sbyte.MaxValue),
            TypeCode.Byte => (byte)ReadInteger(json, path, byte.MinValue, byte.MaxValue),
            TypeCode.Int16 => (short)ReadInteger(json, path, short.MinValue, short.MaxValue),
            TypeCode.UInt16 => (ushort)ReadInteger(json, path, ushort.MinValue, ushort.MaxValue),
            TypeCode.Int32 => (int)ReadInteger(json, path, int.MinValue, int.MaxValue),
            TypeCode.UInt32 => (uint)ReadInteger(json, path, uint.MinValue, uint.MaxValue),
            _ => ReadInteger(json, path, long.MinValue, long.MaxValue),
        };
    }

    static bool ReadBool(JsonValue json, string path) => json.Kind switch
    {
        JsonKind.Bool => json.AsBool(),
        JsonKind.Integer when json.AsLong() is 0 or 1 => json.AsLong() == 1,
        JsonKind.String when bool.TryParse(json.AsString(), out var b) => b,
        _ => throw Mismatch(path, "true or false", json),
    };

    static double ReadDouble(JsonValue json, string path) => json.Kind switch
    {
        JsonKind.Integer or JsonKind.Float => json.AsDouble(),
        JsonKind.String when double.TryParse(json.AsString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        _ => throw Mismatch(path, "a number", json),
    };

    static decimal ReadDecimal(JsonValue json, string path)
    {
        if (json.Kind == JsonKind.Integer) return json.AsLong();
        var text = json.Kind == JsonKind.Float ? json.NumberText ?? json.AsDouble().ToString("R", CultureInfo.InvariantCulture) : json.AsString();
        return json.Kind is JsonKind.Float or JsonKind.String && decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var m)
            ? m
            : throw Mismatch(path, "a number", json);
    }

    static long ReadInteger(JsonValue json, string path, long min, long max)
    {
        long value;
        if (json.Kind == JsonKind.Integer) value = json.AsLong();
        else if (json.Kind == JsonKind.Float && json.NumberText == null && json.AsLong(long.MinValue) is var whole && (double)whole == json.AsDouble()) value = whole;
        else if (json.Kind == JsonKind.String && long.TryParse(json.AsString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)) value = parsed;
        else throw Mismatch(path, "a whole number", json);
        if (value < min || value > max) throw new FieldJsonException($"{path}: {value} is out of range ({min} to {max}).");
        return value;
    }

    static ulong ReadUnsigned(JsonValue json, string path)
    {
        var text = json.Kind switch
        {
            JsonKind.Integer => json.AsLong().ToString(CultureInfo.InvariantCulture),
            JsonKind.Float => json.NumberText,
            JsonKind.String => json.AsString(),
            _ => null,
        };
        return ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw Mismatch(path, "a whole number from 0", json);
    }
}

internal sealed class EnumShape(Type type) : FieldShape
{
    readonly bool unsigned = Type.GetTypeCode(Enum.GetUnderlyingType(type)) is TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64;

    public override void Write(JsonWriter writer, object? value, int depth)
    {
        if (unsigned) writer.Unsigned(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        else writer.Integer(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    public override object? Read(JsonValue json, object? existing, string path, int depth) => json.Kind switch
    {
        JsonKind.Null => existing,
        JsonKind.Integer => Enum.ToObject(type, json.AsLong()),
        JsonKind.String when Enum.TryParse(type, json.AsString(), ignoreCase: false, out var named) => named,
        _ => throw Mismatch(path, $"a number of {type.Name}", json),
    };
}

internal sealed class ListShape(Type type, Type elementType, FieldShape element) : FieldShape
{
    public override void Write(JsonWriter writer, object? value, int depth)
    {
        writer.BeginArray();
        if (value is IList list)
        {
            foreach (var item in list)
            {
                writer.Separator();
                element.Write(writer, item, depth);
            }
        }
        writer.EndArray();
    }

    public override object? Read(JsonValue json, object? existing, string path, int depth)
    {
        if (json.IsNull) return CreateDefault();
        if (json.Kind != JsonKind.Array) throw Mismatch(path, "an array", json);
        var items = json.Items;
        IList result = type.IsArray ? Array.CreateInstance(elementType, items.Count) : (IList)Activator.CreateInstance(type, items.Count)!;
        for (var i = 0; i < items.Count; i++)
        {
            var item = element.Read(items[i], element.CreateDefault(), $"{path}[{i}]", depth);
            if (type.IsArray) result[i] = item;
            else result.Add(item);
        }
        return result;
    }

    public override object CreateDefault() => type.IsArray ? Array.CreateInstance(elementType, 0) : Activator.CreateInstance(type)!;
}

internal sealed class ObjectShape(Type type) : FieldShape
{
    // Nulls of a class that holds its own type expand into default objects only this deep; real data nests freely.
    const int DefaultExpansionDepth = 10;
    const int MaximumDepth = 64;

    readonly Lazy<Member[]> members = new(() => Collect(type));

    sealed record Member(string Name, FieldInfo Field, FieldShape Shape);

    public override void Write(JsonWriter writer, object? value, int depth)
    {
        if (depth > MaximumDepth) throw new FieldJsonException($"{type.Name} nests deeper than {MaximumDepth} levels: is there a cycle?");
        if (value == null)
        {
            if (depth > DefaultExpansionDepth) { writer.BeginObject(); writer.EndObject(); return; }
            value = CreateDefault();
        }
        (value as ISerializationHooks)?.OnBeforeSerialize();
        writer.BeginObject();
        foreach (var member in members.Value)
        {
            writer.Key(member.Name);
            member.Shape.Write(writer, member.Field.GetValue(value), depth + 1);
        }
        writer.EndObject();
    }

    public override object? Read(JsonValue json, object? existing, string path, int depth)
    {
        if (depth > MaximumDepth) throw new FieldJsonException($"{path}: nested deeper than {MaximumDepth} levels.");
        var target = existing ?? CreateDefault();
        if (json.Kind == JsonKind.Object)
        {
            foreach (var member in members.Value)
            {
                if (!json.TryGet(member.Name, out var value)) continue;
                var current = member.Field.GetValue(target);
                member.Field.SetValue(target, member.Shape.Read(value, current, $"{path}.{member.Name}", depth + 1));
            }
        }
        else if (!json.IsNull) throw Mismatch(path, "an object", json);
        (target as ISerializationHooks)?.OnAfterDeserialize();
        return target;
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
            .Select(f => Of(f.FieldType) is { } shape ? new Member(f.Name, f, shape) : null)
            .OfType<Member>()
            .ToArray();
    }
}

/// <summary>Vectors and colours, written as a phone engine writes them: {"x":..,"y":..} and {"r":..,"g":..,"b":..,"a":..}.</summary>
internal sealed class VectorShape(string[] names, Func<object, float[]> split, Func<float[], object> join) : FieldShape
{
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

    public override void Write(JsonWriter writer, object? value, int depth)
    {
        var parts = split(value!);
        writer.BeginObject();
        for (var i = 0; i < names.Length; i++)
        {
            writer.Key(names[i]);
            writer.Single(parts[i]);
        }
        writer.EndObject();
    }

    public override object? Read(JsonValue json, object? existing, string path, int depth)
    {
        if (json.IsNull) return existing;
        if (json.Kind != JsonKind.Object) throw Mismatch(path, "an object", json);
        var parts = split(existing ?? join(new float[names.Length]));
        for (var i = 0; i < names.Length; i++)
        {
            if (!json.TryGet(names[i], out var part)) continue;
            parts[i] = part.IsNumber ? part.AsFloat() : throw Mismatch($"{path}.{names[i]}", "a number", part);
        }
        return join(parts);
    }
}
