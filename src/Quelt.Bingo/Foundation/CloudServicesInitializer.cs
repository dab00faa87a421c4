/*
 * Registers a module whose start puts a CloudServicesBootstrap on the start-up object and hands it
 * the callback, so completion is signalled from there.
 */
namespace Quelt.Bingo.Foundation;

/// <summary>The cloud services module: runs their start-up check before anything may use them.</summary>
public sealed class CloudServicesInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.CloudServices;
    public static readonly string version = "2";
    public static readonly bool isRequiredQuelt = false;
    public static readonly string ScriptingSymbol = "Q_CLD";
    public static readonly List<string> Dependencies = [];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize_SDK;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new CloudServicesInitializer());

    public override QueltLinker Link =>
        new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, Initialization);

    /// <summary>
    /// The callback comes about 100 ms after the check answers, pass or fail, so it does not prove
    /// the services usable; DependenciesValid tells that.
    /// </summary>
    public override void Initialize(QueltInitParameters parameters) =>
        parameters.startupObject.Add(new CloudServicesBootstrap()).Initialize(parameters.Callback);
}
