/*
 * Registers crash reporting with the start-up sequence: AttachToInitialization hands over one
 * instance under the module's name, and that instance's Initialize adds the manager component and
 * reports completion.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Analytics;

/// <summary>The crash-report keys' module: the manager on the start-up object, and the readable user ids.</summary>
public sealed class CrashReportInitializer : QueltInitializer
{
    public const string Name = QueltNames.CrashReporting;
    public const string version = "1.1";
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_CRP";
    public static readonly List<string> Dependencies = [QueltNames.CloudServices];

    public static void AttachToInitialization()
    {
        // Profile receives the generator as a delegate, set at attachment rather than in
        // Initialize.
        Profile.CrashReportIDGenerator = CrashReportNameIDGenerator.GenerateID;
        AttachToQueltInitialization(Name, new CrashReportInitializer());
    }

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        parameters.startupObject.Add(new CrashReportManager());
        // Called at once, since the manager waits for the loaded profile in its own routine.
        parameters.Callback();
    }
}
