/*
 * Converts vectors and colours to and from JSON objects by way of a float array. For pairs each
 * supported type with its component names and two delegates, one splitting a value into floats and
 * one joining them back. Names, split and join must agree on order and length, since Write and
 * Read match them by index alone.
 */
using System.Text.Json;

namespace Quelt.Engine.Data;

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
        // A JSON null keeps the present value, which may itself be null.
        if (reader.TokenType == JsonTokenType.Null) return existing;
        if (reader.TokenType != JsonTokenType.StartObject) throw Mismatch("an object", ref reader);
        // Starting from the present components lets a partial object change only what it names:
        // {"y":5} read over (1,2) gives (1,5). With no present value, the start is an all-zero
        // array.
        var parts = split(existing ?? join(new float[names.Length]));
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var at = Part(ref reader);
            reader.Read();
            if (at < 0)
            {
                // Skip passes over a nested object or array whole, so the loop's next Read lands
                // on the following name or the closing brace.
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
            // The match is case-sensitive: "X" finds nothing, and Read skips its value.
            if (reader.ValueTextEquals(names[i])) return i;
        }
        return -1;
    }
}
