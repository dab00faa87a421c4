/*
 * Reads and writes an array or list as a JSON array, leaving each item to the element's shape and
 * passing depth on unchanged, since only object levels count towards its limits.
 */
using System.Collections;
using System.Text.Json;

namespace Quelt.Engine.Data;

internal sealed class ListShape(Type type, Type elementType, FieldShape element) : FieldShape
{
    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        writer.WriteStartArray();
        // A null list is written as [], so it reads back as an empty one.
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
        // An array cannot grow, so its items gather in a List first and are copied at the end.
        var items = (IList)Activator.CreateInstance(type.IsArray ? typeof(List<>).MakeGenericType(elementType) : type)!;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            try { items.Add(element.Read(ref reader, element.CreateDefault(), depth)); }
            catch (FieldMismatch e)
            {
                // The failed item was not added, so Count is still its index: a bad third item
                // gives [2].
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
