namespace Quelt.Engine.Data;

/// <summary>Makes <see cref="FieldJson"/> read and write a private field, as it does public ones.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SerializeFieldAttribute : Attribute;
