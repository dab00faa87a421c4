namespace Quelt.Engine.Data;

/// <summary>
/// Called by <see cref="FieldJson"/> on every object it writes or reads, nested ones and list elements included:
/// before writing (an outer object before its fields), and after reading (inner objects before the outer one).
/// Types keep what the serializer cannot hold (dictionaries, dates) in parallel arrays or numbers through these.
/// </summary>
public interface ISerializationHooks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
