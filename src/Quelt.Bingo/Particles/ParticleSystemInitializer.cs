/*
 * Starts the particle system once the settings asset has been looked up. AttachToInitialization
 * registers an instance under Name, Link declares the dependency on the resolution checker, and
 * Initialize passes on to StaticInit. The loader's callback there finds the template the settings
 * name, makes one copy, keeps it across scene loads and only then reports back through
 * parameters.Callback.
 */
using System.Numerics;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Particles;

/// <summary>Places every particle manager: one copy of the particle system, kept for the whole run.</summary>
public sealed class ParticleSystemInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.Particles;
    public static readonly bool isRequiredQuelt = true;
    public static readonly string ScriptingSymbol = "Q_PAR";
    public static readonly List<string> Dependencies = [QueltNames.ResolutionChecker];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new ParticleSystemInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], Initialization);

    public override void Initialize(QueltInitParameters parameters) => StaticInit(parameters);

    public static void StaticInit(QueltInitParameters parameters) =>
        parameters.SettingsAssetLoaderHelper<ParticleManagerSettings>(DefaultParticleManager.prefsPathFromResources, asset =>
        {
            // Without its asset the start-up would wait for good; the built-in particle system stands in.
            if (asset == null) Trace.LogWarning("ParticleManagerSettings is missing: using the built-in particle system");
            var settings = asset ?? new ParticleManagerSettings();
            // Settings that name an unknown template throw here, before Callback is reached; the
            // default name is one that ParticleSystemLayout holds.
            var template = ParticleSystemLayout.Find(settings.ParticlesSystemPrefab)
                ?? throw new InvalidOperationException("No particle system called " + settings.ParticlesSystemPrefab);
            var copy = template.Instantiate();
            Scenes.KeepAcrossLoads(copy);
            copy.Scale = Vector2.One;
            // Only the manager on the root, the coin one, receives the settings here.
            copy.Get<DefaultParticleManager>()?.Initialize(settings);
            parameters.Callback();
        });
}
