/*
 * Registers one instance of itself under its name, describes that module through a link built from
 * its static fields, and answers initialization by calling back at once, inside the same call.
 */
namespace Quelt.Bingo.Foundation;

/// <summary>The toast module: nothing to start, it only names the feature.</summary>
public sealed class ToastInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.Toast;
    public static readonly string version = "2.0";
    public static readonly bool isRequiredQuelt = false;
    public static readonly string ScriptingSymbol = "Q_TST";
    public static readonly List<string> Dependencies = [];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.NoInitialization;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new ToastInitializer());

    /// <summary>
    /// Each read builds a new link with its own copy of Dependencies.
    /// </summary>
    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, Initialization);

    public override void Initialize(QueltInitParameters parameters) => parameters.Callback();
}
