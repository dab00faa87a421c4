using System.Text.Json;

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
        var output = JsonText.Write();
        shape.Write(output.Writer, value, 0);
        return output.Finish();
    }

    public static T Deserialize<T>(string json) where T : new() => (T)Deserialize(json, typeof(T))!;

    public static object? Deserialize(string json, Type type)
    {
        var shape = FieldShape.Of(type) ?? throw new ArgumentException($"{type.Name} cannot be read from field JSON.", nameof(type));
        return Read(json, shape, shape.CreateDefault(), type.Name, checkFirst: false);
    }

    /// <summary>Reads <paramref name="json"/> into an existing object: members missing from the text keep their values.</summary>
    public static void Overwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (FieldShape.Of(target.GetType()) is not ObjectShape shape)
            throw new ArgumentException($"{target.GetType().Name} cannot be read from field JSON.", nameof(target));
        Read(json, shape, target, target.GetType().Name, checkFirst: true);
    }

    /// <summary>The value as a free-form tree, keys in field order.</summary>
    public static JsonValue ToValue(object value) => Json.Parse(Serialize(value));

    // The text is read as it streams by; an object read into in place is changed only once the whole text is known
    // to be well formed, so malformed text leaves it as it was.
    static object? Read(string json, FieldShape shape, object? target, string root, bool checkFirst)
    {
        var bytes = JsonText.Rent(json, out var length);
        var reader = JsonText.Reader(bytes.AsSpan(0, length));
        try
        {
            if (checkFirst) CheckWellFormed(bytes.AsSpan(0, length));
            reader.Read();
            if (shape is ObjectShape && reader.TokenType != JsonTokenType.StartObject)
                throw new FieldJsonException($"Expected a JSON object but found {Describe(reader.TokenType, reader.ValueSpan)}.");
            var value = shape.Read(ref reader, target, 0);
            JsonText.ExpectEnd(ref reader);
            return value;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw JsonText.Malformed(e, json, reader.TokenStartIndex);
        }
        catch (FieldMismatch e)
        {
            throw e.From(root);
        }
        finally
        {
            JsonText.Return(bytes);
        }
    }

    static void CheckWellFormed(ReadOnlySpan<byte> utf8)
    {
        var reader = JsonText.Reader(utf8);
        while (reader.Read())
        {
            if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName) reader.GetString();
        }
    }

    static string Describe(JsonTokenType token, ReadOnlySpan<byte> text) => token switch
    {
        JsonTokenType.StartArray => "array",
        JsonTokenType.String => "string",
        JsonTokenType.Number => JsonValue.Number(text).Kind == JsonKind.Integer ? "integer" : "float",
        JsonTokenType.True or JsonTokenType.False => "bool",
        _ => "null",
    };
}
