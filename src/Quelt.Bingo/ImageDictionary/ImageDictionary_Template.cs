using Quelt.Bingo.Foundation;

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
