/*
 * Keeps one static list of rating sub-modules and counts their ready callbacks by name against
 * those active when the start began, so a module registered later waits for the next
 * InitializeAll.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.RateCheck.Modules;

/// <summary>Starts every active rating sub-module and reports once all of them are ready.</summary>
public static class RateCheckModulesManager
{
    static readonly List<RateCheckModule> modules = [new InAppRateModule(), new OldRateModule()];

    public static IReadOnlyList<RateCheckModule> Modules => modules;

    public static void Register(RateCheckModule module)
    {
        // The first module of a name wins, since the ready count tells modules apart by name
        // alone.
        if (modules.All(m => m.ModuleName != module.ModuleName)) modules.Add(module);
    }

    public static void InitializeAll(RateCheckManager manager, SettingsAssetLoader? loader, RateCheckAppFocusHelper focusHelper, Action allReady)
    {
        // Fixed before any module starts: with two active, a callback from inside the first
        // Initialize counts 1 of 2 and cannot finish early.
        var active = modules.Where(m => m.IsActive).ToList();
        var ready = new HashSet<string>();
        // With none active no callback would come, so readiness is reported here.
        if (active.Count == 0)
        {
            allReady();
            return;
        }
        foreach (var module in active)
        {
            module.Initialize(new RateCheckModuleInitParameters(manager, () =>
            {
                if (!ready.Add(module.ModuleName))
                {
                    Trace.LogError("RateCheck: Module " + module.ModuleName + " is repeated");
                    return;
                }
                if (ready.Count == active.Count) allReady();
            }, loader, focusHelper));
        }
    }
}
