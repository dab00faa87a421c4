/*
 * Writes an enum member as its number and reads it back from a number or a member name, keeping
 * the current value on null.
 */
using System.Globalization;
using System.Text.Json;

namespace Quelt.Engine.Data;

internal sealed class EnumShape(Type type) : FieldShape
{
    /// <summary>
    /// An unsigned 64-bit value above long.MaxValue would overflow in Convert.ToInt64.
    /// </summary>
    readonly bool unsigned = Type.GetTypeCode(Enum.GetUnderlyingType(type)) is TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64;

    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        if (unsigned) writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        else writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    public override object? Read(ref Utf8JsonReader reader, object? existing, int depth)
    {
        var json = JsonValue.Read(ref reader);
        // ToObject accepts numbers that no member has; names must match in case.
        return json.Kind switch
        {
            JsonKind.Null => existing,
            JsonKind.Integer => Enum.ToObject(type, json.AsLong()),
            JsonKind.String when Enum.TryParse(type, json.AsString(), ignoreCase: false, out var named) => named,
            _ => throw Mismatch($"a number of {type.Name}", json),
        };
    }
}
