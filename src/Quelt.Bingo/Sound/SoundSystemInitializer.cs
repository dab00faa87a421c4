/*
 * Builds the "_SoundSystem" element at start-up and fills its system and store from two settings
 * assets that are loaded separately. Each loader callback sets its own flag and calls Finished,
 * which reports back through parameters.Callback only when both are done.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Sound;

/// <summary>Starts "_SoundSystem" with its store and channels, at the player's master volumes.</summary>
public sealed class SoundSystemInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.SoundSystem;
    public static readonly bool isRequiredQuelt = false;
    public static readonly string ScriptingSymbol = "Q_SND";
    public static readonly List<string> Dependencies = [QueltNames.GameFlowDataLoad];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new SoundSystemInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], Initialization);

    public override void Initialize(QueltInitParameters parameters)
    {
        var root = new Element("_SoundSystem");
        Scenes.KeepAcrossLoads(root);
        var store = root.Add(new SoundStore());
        var system = root.Add(new SoundSystem());
        // Registered before the assets arrive, so callers can already find the system; until then
        // it has no channels or store, and alias calls return null.
        SoundSystem.i = system;
        // The two loads may finish in either order, so whichever comes second triggers the
        // callback.
        bool systemDone = false, storeDone = false;
        void Finished()
        {
            if (systemDone && storeDone) parameters.Callback();
        }
        parameters.SettingsAssetLoaderHelper<SoundSettings>(SoundSystem.prefsPathFromResources, settings =>
        {
            if (settings == null) Trace.LogWarning("SoundSystemSettings is missing: the sound system starts with its defaults");
            system.Initialize(settings ?? new SoundSettings(), store);
            // Must follow Initialize, which copies the asset's own master volumes and creates the
            // channels that receive these.
            system.InitializeVolumes(ToolkitProfile.MasterSoundVolume(), ToolkitProfile.MasterMusicVolume());
            systemDone = true;
            Finished();
        });
        parameters.SettingsAssetLoaderHelper<SoundStoreSettings>(SoundStore.prefsPathFromResources, settings =>
        {
            store.Initialize(settings);
            storeDone = true;
            Finished();
        });
    }
}
