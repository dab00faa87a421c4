/*
 * Registers the themes module and, on initialisation, requests the settings asset, checks it and
 * passes it to ThemeManager. It also initialises the text presets and loads the background
 * catalogue that ThemeBackgroundADDRManager searches.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Themes;

/// <summary>The themes module: reads "ThemeDic" and builds the registry. It has no dependencies, so it starts first.</summary>
public sealed class ThemeInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.Themes;
    public static readonly bool isRequiredQuelt = true;
    public static readonly string ScriptingSymbol = "Q_THM";
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new ThemeInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [], Initialization);

    public override void Initialize(QueltInitParameters parameters)
    {
        parameters.SettingsAssetLoaderHelper<ThemeDic>(ThemeDic.ResourcePath, asset =>
        {
            if (asset == null) throw new InvalidOperationException("Theme settings \"" + ThemeDic.ResourcePath + "\" are missing");
            // An empty list fails here too, since All is true for no items; a null entry counts as
            // not being the default.
            if (asset.Themes.All(t => t?.themeID != ThemeManager.DEFAULT_THEMEID))
                throw new InvalidOperationException("Theme settings hold no \"" + ThemeManager.DEFAULT_THEMEID + "\"");
            ThemeManager.Init(asset);
            // Reports back only after the registry is built; a failed check throws before this
            // point.
            parameters.Callback();
        });
        ThemeTMPMaterialsManager.Initialize();
        Engine.Assets.AssetCatalog.LoadCatalog(ThemeBackgroundADDRManager.CatalogueFile);
    }
}
