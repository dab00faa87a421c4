/*
 * Connects the roulette to the game in two steps: AttachToInitialization registers the pop-up's
 * layout, the free-spin check and this module, and Initialize later starts the timer and adds the
 * loot manager that supplies the wheel's prize tables.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Rooms;

namespace Quelt.Bingo.Roulette;

/// <summary>The roulette's module: builds the free spin's daily timer and puts the roulette pop-up in the list.</summary>
public sealed class RouletteInitializer : QueltInitializer
{
    public const string Name = QueltNames.RouletteTools;
    public const string ScriptingSymbol = "Q_ROU";
    public static readonly List<string> Dependencies = [QueltNames.BasicTools, QueltNames.TimeSystem, QueltNames.RemoteConfig, QueltNames.GameFlowDataLoad];

    public static void AttachToInitialization()
    {
        RouletteLayout.Register();
        PlayerActivitiesManager.RouletteAvailable = () => RouletteTimeManager.isAvalaible;
        // Removing the handler before adding it keeps a single subscription if this method runs
        // again, so one returning free spin sends one notice.
        RouletteTimeManager.OnRouletteIsAvalaible -= FreeSpinBack;
        RouletteTimeManager.OnRouletteIsAvalaible += FreeSpinBack;
        AttachToQueltInitialization(Name, new RouletteInitializer());
    }

    static void FreeSpinBack(bool consecutive) => PlayerActivitiesManager.NotifyRouletteTurnedFree();

    public override QueltLinker Link => new(Name, true, false, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        RouletteTimeManager.Init();
        parameters.startupObject.Add(new RouletteLootManager());
        // Reports completion last, once the timer is started and the loot manager added.
        parameters.Callback();
    }
}
