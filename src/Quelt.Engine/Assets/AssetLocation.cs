namespace Quelt.Engine.Assets;

/// <summary>Where a catalogue asset is: its key, its file in the content folder, its labels.</summary>
public sealed record AssetLocation(string Key, string ContentPath, string Name, IReadOnlyList<string> Labels, AssetKind Kind)
{
    public bool Carries(string key) => Key == key || Labels.Contains(key);
}
