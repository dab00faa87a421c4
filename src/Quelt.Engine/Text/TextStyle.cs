namespace Quelt.Engine.Text;

/// <summary>A named bundle of label settings that a label can take in one step.</summary>
public sealed record TextStyle(float Size, FontWeight Weight = FontWeight.Black, Color? Color = null, string? Material = null,
    TextMaterial? Look = null, float MinSize = 0, float LineSpacing = 1f);

/// <summary>The registry of named text styles.</summary>
public static class TextStyles
{
    static readonly Dictionary<string, TextStyle> byName = new(StringComparer.Ordinal);

    public static void Register(string name, TextStyle style) => byName[name] = style;

    public static TextStyle? Find(string? name) => name != null && byName.TryGetValue(name, out var s) ? s : null;
}
