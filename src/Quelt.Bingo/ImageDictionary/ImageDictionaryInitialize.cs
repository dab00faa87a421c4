/*
 * Plugs the picture and colour dictionary into start-up: AttachToInitialization registers an
 * instance under the module's name, and Initialize loads the settings asset, publishes it as the
 * shared dictionary and then reports back through the callback.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.ImageDictionary;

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
            // A null asset leaves the shared instance as it was, so its getter can still try a
            // load; the callback runs either way.
            if (asset != null) ImageDictionary.SetSingletonInstanceTo(asset);
            parameters.Callback();
        });

    const string prefsPathFromResources = ImageDictionary_Template.prefsPathFromResources;
}
