/*
 * Reads and writes single values: booleans, numbers, characters and enums, chosen by the type
 * code. Writing gives one JSON token. Reading tries Quick first, for common tokens that need no
 * tree, and otherwise builds a JsonValue and converts it leniently, so numbers in strings are
 * accepted too. A value that cannot be converted ends in a FieldMismatch or Mismatch exception, to
 * which the enclosing shapes add their path.
 */
using System.Globalization;
using System.Text.Json;

namespace Quelt.Engine.Data;

internal sealed class ScalarShape(Type type) : FieldShape
{
    /// <summary>
    /// An enum has the type code of its underlying integer, so it is written and read as that
    /// number.
    /// </summary>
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
            // A character is stored as its code: 'A' becomes 65.
            case TypeCode.Char: writer.WriteNumberValue((long)(char)value!); break;
            default: writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
        }
    }

    public override object? Read(ref Utf8JsonReader reader, object? existing, int depth)
    {
        // Null from Quick means "not handled", not a JSON null; the reader has not moved, so the
        // same token is read again below.
        if (Quick(ref reader) is { } quick) return quick;
        var json = JsonValue.Read(ref reader);
        // A JSON null leaves the field's current value in place.
        if (json.IsNull) return existing;
        // The arms have no common type, so each result is boxed as its own type, as setting a
        // field by reflection needs. For a char, the string "7" is the character 7, while the
        // longer "65" is parsed as a code and gives 'A'.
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
            // A failed TryGet falls through to the lenient path: 2.0 is accepted there as 2, and
            // 3000000000 gets the out-of-range message.
            case JsonTokenType.Number when code is TypeCode.Int32 && reader.TryGetInt32(out var i): return i;
            case JsonTokenType.Number when code is TypeCode.Int64 && reader.TryGetInt64(out var l): return l;
            case JsonTokenType.Number when code is TypeCode.Single or TypeCode.Double && reader.TryGetDouble(out var d):
                // Without the cast to object both arms would become double, and a float field
                // refuses a boxed double.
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

    /// <summary>
    /// Parsing text also lets the strings "NaN" and "Infinity" through, which JSON numbers cannot
    /// express.
    /// </summary>
    static double ReadDouble(JsonValue json) => json.Kind switch
    {
        JsonKind.Integer or JsonKind.Float => json.AsDouble(),
        JsonKind.String when double.TryParse(json.AsString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        _ => throw Mismatch("a number", json),
    };

    static decimal ReadDecimal(JsonValue json)
    {
        if (json.Kind == JsonKind.Integer) return json.AsLong();
        // NumberText holds the exact digits of an integer too large for a long. Other floats go
        // through their shortest text, so 0.1 becomes exactly 0.1 as a decimal.
        var text = json.Kind == JsonKind.Float ? json.NumberText ?? json.AsDouble().ToString("R", CultureInfo.InvariantCulture) : json.AsString();
        return json.Kind is JsonKind.Float or JsonKind.String && decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var m)
            ? m
            : throw Mismatch("a number", json);
    }

    static long ReadInteger(JsonValue json, long min, long max)
    {
        long value;
        // A float must convert to a long and back unchanged: 3.0 gives 3, but for 2.5 AsLong
        // returns the fallback, which differs from 2.5 and is refused.
        if (json.Kind == JsonKind.Integer) value = json.AsLong();
        else if (json.Kind == JsonKind.Float && json.NumberText == null && json.AsLong(long.MinValue) is var whole && (double)whole == json.AsDouble()) value = whole;
        else if (json.Kind == JsonKind.String && long.TryParse(json.AsString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)) value = parsed;
        else throw Mismatch("a whole number", json);
        // Checked before the caller's narrowing cast, which would otherwise turn 300 into 44 for a
        // byte.
        if (value < min || value > max) throw new FieldMismatch($"{value} is out of range ({min} to {max}).");
        return value;
    }

    static ulong ReadUnsigned(JsonValue json)
    {
        // Works on digits, because values above long.MaxValue arrive as a Float with NumberText. A
        // float without it, even 2.0, gives null and is refused.
        var text = json.Kind switch
        {
            JsonKind.Integer => json.AsLong().ToString(CultureInfo.InvariantCulture),
            JsonKind.Float => json.NumberText,
            JsonKind.String => json.AsString(),
            _ => null,
        };
        // NumberStyles.None allows digits only, so "-1" and " 5" fail.
        return ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw Mismatch("a whole number from 0", json);
    }
}
