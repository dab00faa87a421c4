namespace Quelt.Engine.Text;

/// <summary>The registry of named text materials.</summary>
public static class TextMaterials
{
    static readonly Dictionary<string, TextMaterial> byName = new(StringComparer.Ordinal);

    public static void Register(string name, TextMaterial material) => byName[name] = material;

    /// <summary>The material of that name, or null when none is registered.</summary>
    public static TextMaterial? Find(string? name) => name != null && byName.TryGetValue(name, out var m) ? m : null;

    public static IEnumerable<string> Names => byName.Keys;
}
