using Quelt.Engine.Text;

namespace Quelt.Bingo.Themes;

/// <summary>
/// The text-material presets that themes name by suffix: materials registered as the font prefix followed by a
/// suffix. An exact name wins; otherwise the first material whose name contains the suffix.
/// </summary>
public static class ThemeTMPMaterialsManager
{
    public const string TMP_FONT_RESOURCES_LOCATION = "Fonts & Materials/";
    public const string DEFAULT_TMP_FONT_PREFIX = "Marvin W01 Regular SDF - ";

    public static List<KeyValuePair<string, TextMaterial>>? MaterialDic { get; private set; }

    /// <summary>
    /// Takes every text material, in registration order; of equal names the first wins. The kit's materials are
    /// registered first, so a theme's presets find them however early the themes start.
    /// </summary>
    public static void Initialize()
    {
        Style.KitText.Register();
        var list = new List<KeyValuePair<string, TextMaterial>>();
        foreach (var name in TextMaterials.Names)
            if (list.All(p => p.Key != name) && TextMaterials.Find(name) is { } m) list.Add(new(name, m));
        MaterialDic = list;
    }

    public static TextMaterial? GetTMPPresetMaterial(string sufix)
    {
        if (MaterialDic == null) Initialize();
        var exact = DEFAULT_TMP_FONT_PREFIX + sufix;
        foreach (var (name, m) in MaterialDic!)
            if (name == exact) return m;
        foreach (var (name, m) in MaterialDic!)
            if (name.Contains(sufix, StringComparison.Ordinal)) return m;
        return null;
    }

    /// <summary>The registered name of a material found by suffix, for labels that pick materials by name.</summary>
    public static string? GetTMPPresetName(string sufix)
    {
        var m = GetTMPPresetMaterial(sufix);
        return m == null ? null : MaterialDic!.First(p => ReferenceEquals(p.Value, m)).Key;
    }

    internal static void Reset() => MaterialDic = null;
}
