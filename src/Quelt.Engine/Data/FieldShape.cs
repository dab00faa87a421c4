using System.Collections.Concurrent;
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
