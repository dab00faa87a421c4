using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.DailyTasks;

/// <summary>The daily tasks' module: builds the lists and the daily reset. Finished games reach the tasks through
/// the results layer, which calls <see cref="DailyTasksManager.ValidateNonMetaTasks"/> once a game's record is built.</summary>
public sealed class DailyTasksInitialize : QueltInitializer
{
    public const string Name = QueltNames.DailyTasks;
    public const bool isRequiredQuelt = true;
    public const string ScriptingSymbol = "Q_DTK";
    public static readonly List<string> Dependencies = [QueltNames.TimeSystem, QueltNames.Localization, QueltNames.PopUps, QueltNames.GameFlowDataLoad];

    public static void AttachToInitialization()
    {
        DailyTasksLayout.Register();
        AttachToQueltInitialization(Name, new DailyTasksInitialize());
    }

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        DailyTasksManager.Init();
        parameters.Callback();
    }
}
