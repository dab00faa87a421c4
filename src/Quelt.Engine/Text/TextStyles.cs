/*
 * Maps case-sensitive names to styles in one static dictionary; registering a name again replaces
 * its style, and finding an unknown or null name gives null.
 */
namespace Quelt.Engine.Text;

/// <summary>The registry of named text styles.</summary>
public static class TextStyles
{
    static readonly Dictionary<string, TextStyle> byName = new(StringComparer.Ordinal);

    public static void Register(string name, TextStyle style) => byName[name] = style;

    public static TextStyle? Find(string? name) => name != null && byName.TryGetValue(name, out var s) ? s : null;
}
