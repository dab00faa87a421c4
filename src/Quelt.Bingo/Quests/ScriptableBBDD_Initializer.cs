using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Quests;

/// <summary>The table store's module: loads "BBDD/BBDD" and prepares it.</summary>
public sealed class ScriptableBBDD_Initializer : QueltInitializer
{
    public const string Name = QueltNames.ScriptableBBDD;
    public const string ScriptingSymbol = "Q_SBD";

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new ScriptableBBDD_Initializer());

    public override QueltLinker Link => new(Name, true, false, ScriptingSymbol, [], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters) =>
        parameters.SettingsAssetLoaderHelper<ScriptableBBDD>(BBDDManager.ResourcePath, store =>
        {
            // A missing store throws here, which the controller reports as this module's failure.
            BBDDManager.Initialize(store ?? throw new InvalidOperationException("The table store " + BBDDManager.ResourcePath + " is missing"));
            parameters.Callback();
        });
}
