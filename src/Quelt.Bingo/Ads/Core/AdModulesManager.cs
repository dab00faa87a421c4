using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>
/// Runs the ad modules: attaches them when the app loads, asks them for their ad configurations before the
/// mediation service starts, then starts them group by group, each group once every module of the one before has
/// reported. A start never waits on nothing: with no module to ask the ids are answered empty, and a module whose
/// start throws is reported and counted as finished.
/// </summary>
public static class AdModulesManager
{
    public const string prefsPathFromResources = AdModulesSettings.pathFromResources;

    const int PollMilliseconds = 100;
    const double SlowSeconds = 5, VerySlowSeconds = 60;

    static AdModulesSettings? _mySettings;

    // Modules by name in attach order, so that settings read later (a fresh copy of the asset) get them bound too.
    static readonly List<(string Name, AdModule Module)> attached = [];

    public static AdModulesContext? ModulesContext;
    public static bool AllModulesFinished;
    public static List<string> ModulesReady = [];
    public static List<string> ModulesToLoad = [];

    /// <summary>The settings in use: those last handed to a start, else "AdModules" read at once.</summary>
    public static AdModulesSettings? Settings => _mySettings ??= SettingsAssets.Load<AdModulesSettings>(prefsPathFromResources);

    /// <summary>
    /// Attaches a module: the asset's link of that name gets it (the asset's active flag, group and order win),
    /// otherwise the module's own link is appended. Without a link list the module is not attached.
    /// </summary>
    public static void AttachInitialization(string moduleName, AdModule module)
    {
        if (Settings is not { Links: { } links }) return;
        if (attached.All(a => a.Name != moduleName)) attached.Add((moduleName, module));
        Bind(links, moduleName, module);
    }

    static void Bind(List<AdModuleLink> links, string name, AdModule module)
    {
        if (links.FirstOrDefault(l => l.moduleName == name) is { } link) link.module = module;
        else
        {
            var own = module.Link;
            own.module = module;
            links.Add(own);
        }
    }

    /// <summary>Holds <paramref name="settings"/> as the settings in use, with every attached module bound to it.</summary>
    static List<AdModuleLink> Use(AdModulesSettings settings)
    {
        _mySettings = settings;
        settings.Links ??= [];
        foreach (var (name, module) in attached)
            if (settings.Links.FirstOrDefault(l => l.moduleName == name) is not { module: not null }) Bind(settings.Links, name, module);
        return settings.Links;
    }

    /// <summary>
    /// Asks every active module for its configurations, merges the remote key of each alias into them (in place)
    /// and answers the distinct Android ad-unit ids in order of first appearance, once every module has answered.
    /// </summary>
    public static void CollectAdUnitIDs(AdModulesSettings settings, Action<List<string>> callback, AdManager? manager,
        AdSettingsLoader? loader, AdKeysRCSettings? keys)
    {
        var links = Use(settings);
        ModulesReady = [];
        var asked = links.Where(l => l.active && l.type != AdModuleType.NoInit && l.module != null).ToList();
        var ids = new List<string>();
        if (asked.Count == 0)
        {
            callback(ids);
            return;
        }
        var outstanding = asked.Count;
        foreach (var link in asked)
        {
            var answered = false;
            void Answer(List<AdConfig>? configs)
            {
                if (answered) return;
                answered = true;
                foreach (var config in configs ?? [])
                {
                    if (config == null || string.IsNullOrEmpty(config.Alias)) continue;
                    AdConfig.Merge(config, keys?.GetKey(config.Alias));
                    if (!string.IsNullOrEmpty(config.AdUnitID_Android) && !ids.Contains(config.AdUnitID_Android)) ids.Add(config.AdUnitID_Android);
                }
                if (--outstanding == 0) callback(ids);
            }
            var parameters = new AdModuleInitParametersPreInit
            {
                ManagerInstance = manager,
                Context = new AdModulesContext(links, false),
                LoadSettingsAsset = loader,
                Callback = Answer,
            };
            try { link.module!.GetAdUnitID(parameters); }
            catch (Exception e)
            {
                Trace.LogError("Ads: Modules " + link.moduleName + " failed to give its ad units " + e.Message + "\nStackTrace: " + e.StackTrace);
                Answer(null);
            }
        }
    }

    /// <summary>Starts the modules group by group; <paramref name="callback"/> runs once every group has finished.</summary>
    public static void InitializeModules(AdModulesSettings settings, Action? callback, AdManager? manager, AdSettingsLoader? loader, bool offlineInit)
    {
        var links = Use(settings);
        var context = new AdModulesContext(links, offlineInit);
        ModulesContext = context;
        ModulesReady = [];
        ModulesToLoad = links.Where(l => l.active).Select(l => l.moduleName).ToList();
        AllModulesFinished = false;
        var groups = Enum.GetValues<AdModuleType>().Where(t => t != AdModuleType.NoInit).Order()
            .Select(t => links.Where(l => l.active && l.type == t).OrderBy(l => l.order).ToList())
            .ToList();
        new GroupRun(groups, context, manager, loader, callback).Next();
    }

    /// <summary>One start of the modules: the groups still to go, and how many of the current one are out.</summary>
    sealed class GroupRun(List<List<AdModuleLink>> groups, AdModulesContext context, AdManager? manager, AdSettingsLoader? loader, Action? callback)
    {
        int group = -1, outstanding;

        public void Next()
        {
            while (++group < groups.Count)
            {
                var entry = groups[group];
                if (entry.Count == 0) continue;
                outstanding = entry.Count;
                var started = group;
                foreach (var link in entry) Start(link, () => Reported(link, started));
                return;
            }
            AllModulesFinished = true;
            callback?.Invoke();
        }

        void Reported(AdModuleLink link, int ofGroup)
        {
            if (context.TotalList.FirstOrDefault(l => l.moduleName == link.moduleName) is { } known) context.InitializedList.Add(known);
            if (ModulesToLoad.Remove(link.moduleName)) ModulesReady.Add(link.moduleName);
            if (ofGroup == group && --outstanding == 0) Next();
        }

        void Start(AdModuleLink link, Action report)
        {
            if (link.module == null)
            {
                report();
                return;
            }
            var finished = false;
            var reported = false;
            var waiting = false;
            void ReportOnce()
            {
                if (reported) return;
                reported = true;
                report();
            }
            var parameters = new AdModuleInitParameters
            {
                ManagerInstance = manager,
                // A module that finishes after its start returned is reported on the next turn of the main loop, not
                // at the next look of the slow-start watch.
                Callback = () =>
                {
                    finished = true;
                    if (waiting) MainLoop.Post(ReportOnce);
                },
                LoadSettingsAsset = loader,
                Context = context,
            };
            var startedAt = Time.Realtime;
            try { link.module.Initialize(parameters); }
            catch (Exception e)
            {
                Trace.LogError("Ads: Modules " + link.moduleName + " failed to initialize " + e.Message + "\nStackTrace: " + e.StackTrace);
                // Counted as finished: a module that will never call back must not hold the whole ads start-up.
                finished = true;
            }
            if (finished) ReportOnce();
            else
            {
                waiting = true;
                _ = Poll(link.moduleName, startedAt, () => finished, ReportOnce);
            }
        }

        static async Task Poll(string name, double startedAt, Func<bool> finished, Action report)
        {
            while (true)
            {
                await GameTask.Delay(PollMilliseconds, realtime: true);
                var waited = Time.Realtime - startedAt;
                if (waited > SlowSeconds) Trace.LogWarning("Ads: AdModule " + name + " is taking longer than expected to initialize");
                if (waited > VerySlowSeconds) Trace.LogWarning("Ads: AdModule " + name + " is taking much longer than expected to initialize");
                if (finished())
                {
                    report();
                    return;
                }
            }
        }
    }

    internal static void ResetForTests()
    {
        _mySettings = null;
        attached.Clear();
        ModulesContext = null;
        AllModulesFinished = false;
        ModulesReady = [];
        ModulesToLoad = [];
    }
}
