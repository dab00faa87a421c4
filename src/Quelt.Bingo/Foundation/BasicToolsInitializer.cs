/*
 * Describes the shared tools to the initialization system through Link, and registers an instance
 * under its name when AttachToInitialization is called.
 */
namespace Quelt.Bingo.Foundation;

/// <summary>The shared tools' module: nothing to start; other modules name it as a dependency.</summary>
public sealed class BasicToolsInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.BasicTools;
    public static readonly bool isRequiredQuelt = false;
    public static readonly string ScriptingSymbol = "QUELT";
    public static readonly List<string> Dependencies = [];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.NoInitialization;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new BasicToolsInitializer());

    /// <summary>
    /// Spreads the dependencies into a new collection, so the static list itself is not handed out.
    /// </summary>
    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], Initialization);

    /// <summary>
    /// Calls back at once, since there is no work to wait for; without the call, whoever waits on
    /// it would not hear that this module is done.
    /// </summary>
    public override void Initialize(QueltInitParameters parameters) => parameters.Callback();
}
