/*
 * Starts UserValueManager and reports completion in the same call, even when the manager found no
 * remote configuration data and did not start listening.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.UserValue;

/// <summary>The player-value tally module: parses the tables and starts listening; ready at once.</summary>
public sealed class UserValueInitializer : QueltInitializer
{
    public const string Name = QueltNames.UserValue;
    public const string version = "1.0.1";
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_USV";
    public static readonly List<string> Dependencies = [QueltNames.Analytics, QueltNames.RemoteConfig, QueltNames.GameFlowDataLoad];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new UserValueInitializer());

    /// <summary>
    /// Each read builds a new link with its own copy of Dependencies, so changing that copy leaves
    /// the shared list intact.
    /// </summary>
    public override QueltLinker Link =>
        new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, Initialization);

    public override void Initialize(QueltInitParameters parameters)
    {
        UserValueManager.Initialize(false);
        parameters.Callback();
    }
}
