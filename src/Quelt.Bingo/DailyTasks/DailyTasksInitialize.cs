using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.DailyTasks;

/// <summary>The daily tasks' module: builds the lists and the daily reset.</summary>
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
        AdvanceTasksAtGameEnd();
        parameters.Callback();
    }

    /// <summary>
    /// Finished games advance the tasks. The results layer, once it grants a game's results, calls
    /// <see cref="DailyTasksManager.ValidateNonMetaTasks"/> itself; until one is installed the tasks are advanced here.
    /// </summary>
    static void AdvanceTasksAtGameEnd()
    {
        if (GameController.GrantResults != null) return;
        GameController.GrantResults = session =>
        {
            if (session is LevelSession level) DailyTasksManager.ValidateNonMetaTasks(new GameResultsData(level));
            return Task.CompletedTask;
        };
    }
}
