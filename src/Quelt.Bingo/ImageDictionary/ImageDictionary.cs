using Quelt.Bingo.Foundation;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.ImageDictionary;

/// <summary>The one dictionary of pictures and colours by key ("Daily_" + a reward key, a colour + "_DTText"...).</summary>
public abstract class ImageDictionary_Template
{
    public const string folder = "content/settings";
    public const string fileName = "ImageDictionary.json";
    public const string AssetLocation = folder + "/" + fileName;
    public const string prefsPathFromResources = "ImageDictionary";

    protected static ImageDictionary? _instance;

    /// <summary>The loaded dictionary; a look-up before the module ran reads the asset itself.</summary>
    public static ImageDictionary? instance => _instance ??= SettingsAssets.Load<ImageDictionary>(prefsPathFromResources);

    public static void SetSingletonInstanceTo(ImageDictionary? dictionary) => _instance = dictionary;
}

public sealed class ImageDictionary : ImageDictionary_Template
{
    public ImageSerDic ImagesDictionary = new();
    public ColorSerDic ColorsDictionary = new();

    /// <summary>The picture of a key (exact, case-sensitive), or none.</summary>
    public static Sprite? GetImage(string key) => instance?.ImagesDictionary.Get(key);

    /// <summary>The colour of a key; opaque black when absent.</summary>
    public static Color GetColor(string key) => instance?.ColorsDictionary.Get(key) ?? Color.Black;
}

/// <summary>Key to picture, saved as entries of key and art path; each picture loads on first use.</summary>
public sealed class ImageSerDic
{
    public bool unfolded;
    public List<ImageEntry> entries = [];

    [NonSerialized]
    Dictionary<string, Sprite?>? loaded;

    public bool ContainsKey(string key) => entries.Any(e => e.key == key);

    public Sprite? Get(string key)
    {
        loaded ??= [];
        if (loaded.TryGetValue(key, out var sprite)) return sprite;
        var entry = entries.FirstOrDefault(e => e.key == key);
        sprite = entry == null ? null : Sprite.Find(entry.art) ?? Sprite.Load(entry.art);
        loaded[key] = sprite;
        return sprite;
    }

    /// <summary>Puts a picture under a key at run time (tests and generated pictures).</summary>
    public void Set(string key, Sprite sprite)
    {
        loaded ??= [];
        loaded[key] = sprite;
        if (!ContainsKey(key)) entries.Add(new ImageEntry { key = key, art = "" });
    }
}

public sealed class ImageEntry
{
    public string key = "";

    /// <summary>Content path of the art, such as "art/icons/coin.svg".</summary>
    public string art = "";
}

public sealed class ColorSerDic
{
    public bool unfolded;
    public List<ColorEntry> entries = [];

    public Color? Get(string key) => entries.FirstOrDefault(e => e.key == key) is { } e && Color.TryHex(e.color, out var c) ? c : null;
}

public sealed class ColorEntry
{
    public string key = "";
    public string color = "#000000";
}

/// <summary>A named set of pictures.</summary>
public sealed class ImageDictionary_wrapper
{
    public string Alias = "New ImageDicctionary";
    public ImageSerDic Dictionary = new();
}

public sealed class ImageDictionaryInitialize : QueltInitializer
{
    public static readonly string Name = QueltNames.ImageDictionary;
    public static readonly bool isRequiredQuelt = false;
    public static readonly string ScriptingSymbol = "Q_IDC";
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new ImageDictionaryInitialize());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [], Initialization);

    public override void Initialize(QueltInitParameters parameters) =>
        parameters.SettingsAssetLoaderHelper<ImageDictionary>(prefsPathFromResources, asset =>
        {
            if (asset != null) ImageDictionary.SetSingletonInstanceTo(asset);
            parameters.Callback();
        });

    const string prefsPathFromResources = ImageDictionary_Template.prefsPathFromResources;
}
