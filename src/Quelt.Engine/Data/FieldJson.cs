namespace Quelt.Engine.Data;

/// <summary>
/// Field-based JSON, as a phone engine's serializer writes it, so saved files and configuration keep their shape:
/// <list type="bullet">
/// <item>public fields, and private ones marked <see cref="SerializeFieldAttribute"/>; never <see cref="NonSerializedAttribute"/>,
/// static, const or readonly fields, nor properties;</item>
/// <item>base class first, then declaration order; compact; enums as numbers; keys case-sensitive; numbers
/// culture-invariant; 64-bit integers exact;</item>
/// <item>members: numbers, bool, char, string, enums, vectors and colours (as {"x":..} and {"r":..}), nested
/// classes and structs (by their declared type: no
/// polymorphism), and lists or arrays of those; dictionaries, interfaces, delegates, nested lists and system types
/// other than these are skipped;</item>
/// <item>a null is written as "" (string), [] (list) or a default object (class), so a reload never gives null
/// there; a member missing from the text keeps the value its constructor gave;</item>
/// <item><see cref="ISerializationHooks"/> run on every object, nested ones and list elements included.</item>
/// </list>
/// Malformed text, or text whose shape does not fit, throws <see cref="FieldJsonException"/>.
/// </summary>
public static class FieldJson
{
    public static string Serialize(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var shape = FieldShape.Of(value.GetType())
            ?? throw new ArgumentException($"{value.GetType().Name} cannot be written as field JSON.", nameof(value));
        var writer = new JsonWriter();
        shape.Write(writer, value, 0);
        return writer.Finish();
    }

    public static T Deserialize<T>(string json) where T : new() => (T)Deserialize(json, typeof(T))!;

    public static object? Deserialize(string json, Type type)
    {
        var shape = FieldShape.Of(type) ?? throw new ArgumentException($"{type.Name} cannot be read from field JSON.", nameof(type));
        return shape.Read(Parse(json, shape), shape.CreateDefault(), type.Name, 0);
    }

    /// <summary>Reads <paramref name="json"/> into an existing object: members missing from the text keep their values.</summary>
    public static void Overwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (FieldShape.Of(target.GetType()) is not ObjectShape shape)
            throw new ArgumentException($"{target.GetType().Name} cannot be read from field JSON.", nameof(target));
        shape.Read(Parse(json, shape), target, target.GetType().Name, 0);
    }

    /// <summary>The value as a free-form tree, keys in field order.</summary>
    public static JsonValue ToValue(object value) => Json.Parse(Serialize(value));

    static JsonValue Parse(string json, FieldShape shape)
    {
        var value = JsonReader.Parse(json);
        if (shape is ObjectShape && value.Kind != JsonKind.Object)
            throw new FieldJsonException($"Expected a JSON object but found {value.Kind.ToString().ToLowerInvariant()}.");
        return value;
    }
}
