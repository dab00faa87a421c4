/*
 * Maps an object to JSON field by field through reflection, handing each value to the shape of its
 * field's type. Collect picks the fields on first use, and both directions share the resulting
 * array. Writing calls OnBeforeSerialize before it takes the field values, and reading calls
 * OnAfterDeserialize after it has set them. Depth grows by one per object level, which ends a
 * cycle in the data with an exception.
 */
using System.Reflection;
using System.Text.Json;

namespace Quelt.Engine.Data;

internal sealed class ObjectShape(Type type) : FieldShape
{
    // Nulls of a class that holds its own type expand into default objects only this deep; real data nests freely.
    const int DefaultExpansionDepth = 10;
    const int MaximumDepth = 64;

    /// <summary>
    /// Lazy, because Collect asks for the shapes of the field types, and a type may hold itself.
    /// </summary>
    readonly Lazy<Member[]> members = new(() => Collect(type));

    sealed record Member(string Name, JsonEncodedText Key, FieldInfo Field, FieldShape Shape);

    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        if (depth > MaximumDepth) throw new FieldJsonException($"{type.Name} nests deeper than {MaximumDepth} levels: is there a cycle?");
        if (value == null)
        {
            // A null at depth 10 is still written as a default object; at 11 it becomes {}, which
            // ends the expansion of a self-holding class.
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
        // Filling the existing object lets fields absent from the JSON keep their values; a null
        // token changes none of them.
        var target = existing ?? CreateDefault();
        if (reader.TokenType == JsonTokenType.StartObject) ReadMembers(ref reader, target, depth);
        else if (reader.TokenType != JsonTokenType.Null) throw Mismatch("an object", ref reader);
        (target as ISerializationHooks)?.OnAfterDeserialize();
        // A struct was filled inside its box, so the caller must store what is returned.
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
                // Steps over a whole nested value, whose own keys would otherwise be taken for
                // members of this object.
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
            // The modulo wraps the search: with three fields and the last just found, next is 3
            // and the search starts at 0.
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
        // DeclaredOnly takes each class in the chain by itself, which finds private fields of base
        // classes and lists no field twice. Base fields come first.
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return chain
            .SelectMany(t => t.GetFields(Declared).OrderBy(f => f.MetadataToken))
            .Where(f => (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), true)) && !f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly && !f.IsLiteral)
            .Select(f => Of(f.FieldType) is { } shape ? new Member(f.Name, JsonText.Key(f.Name), f, shape) : null)
            .OfType<Member>()
            .ToArray();
    }
}
