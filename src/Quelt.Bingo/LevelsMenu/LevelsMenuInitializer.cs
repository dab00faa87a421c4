/*
 * Hooks the map into the game: attaching registers the layout's scene fillers and then the module,
 * whose Initialize has nothing to load and calls back at once.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.LevelsMenu;

/// <summary>Marks the levels map as present; it adds nothing to the start-up object.</summary>
public sealed class LevelsMenuInitializer : QueltInitializer
{
    public const string Name = QueltNames.LevelsMenu;
    public const string ScriptingSymbol = "Q_MAP";

    public static void AttachToInitialization()
    {
        // Register returns early after its first run, so attaching again doesn't add the fillers
        // twice.
        LevelsMenuLayout.Register();
        AttachToQueltInitialization(Name, new LevelsMenuInitializer());
    }

    public override QueltLinker Link => new(Name, true, false, ScriptingSymbol, [QueltNames.GameFlowDataLoad, QueltNames.GameFlowStartGame], QueltLinker.InitType.NoInitialization);

    public override void Initialize(QueltInitParameters parameters) => parameters.Callback();
}
