/*
 * Registers a module that describes itself through Link and has no work to wait for, so its
 * callback runs before Initialize returns.
 */
namespace Quelt.Bingo.Foundation;

/// <summary>The developers' console module: part of the module table, Ready at once, nothing to show players.</summary>
public sealed class DebugConsoleInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.DebugConsole;
    public static readonly string version = "2.3.1";
    public static readonly bool isRequiredQuelt = false;
    public static readonly string ScriptingSymbol = "Q_DBG";
    public static readonly List<string> Dependencies = [];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new DebugConsoleInitializer());

    /// <summary>
    /// The spread builds a new list on each read, so changing the list passed to one link leaves
    /// the shared Dependencies as it was.
    /// </summary>
    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, Initialization);

    public override void Initialize(QueltInitParameters parameters) => parameters.Callback();
}
