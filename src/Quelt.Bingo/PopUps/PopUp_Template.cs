/*
 * Opens and closes dialogs for the rest of the game, from two stores of objects under one pool
 * object. Initialize creates that object, reads both settings sources a frame later, fills the
 * modal pools and then preloads advanced pop-ups. A modal show picks a preset, takes or makes a
 * free PopUpObject and leaves the rest to it. An advanced pop-up is registered once per alias,
 * built at start-up or on its first request, and reopened from then on. State is static and shared
 * by all callers; the component instance carries the back-key subscription.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.PopUps;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The pop-up facade. One pool object, kept across scene loads, holds this component, the pooled modal pop-ups
/// and every advanced pop-up. Everything but the component itself is static, so any code can open a dialog.
/// </summary>
public class PopUp_Template : Component
{
    static PopUp? _local;

    /// <summary>
    /// Null until Initialize has read SettingsSource; ShowPopUp by alias returns null until then.
    /// </summary>
    public static PopUpSettings? Settings;
    public static AdvancedPopUpSettings? AdvSettings;
    public static Element? PoolObject;
    /// <summary>
    /// The modal objects made so far, by template alias. A list grows when a show finds no free
    /// object in it.
    /// </summary>
    public static Dictionary<string, List<PopUpObject>>? PrefabsPool;
    public static Dictionary<string, int>? AmountOfPrefabs;
    /// <summary>
    /// Set after a failed settings check as well as after success, so Initialize_Pools does its
    /// work once.
    /// </summary>
    public static bool initializated;

    /// <summary>
    /// Holds one entry per alias, in order of registration, which also decides between equal
    /// priorities on a back press. While it is null, the calls that show or close advanced pop-ups
    /// do nothing.
    /// </summary>
    public static List<KeyValuePair<string, AdvancedPopUp>>? AdvancedPopUps;
    /// <summary>
    /// Aliases whose on-demand load is running. OnDemandInstantiateAdvancedPopUp adds one before it
    /// waits and removes it afterwards, whether or not the load worked.
    /// </summary>
    public static List<string> loadingPopUps = [];
    public static List<string> showAfterLoadPopUps = [];

    /// <summary>Where the module finds its settings; tests and the game's content set these.</summary>
    public static Func<PopUpSettings?> SettingsSource { get; set; } = PopUpContent.Modal;
    public static Func<AdvancedPopUpSettings?> AdvancedSource { get; set; } = () => AdvancedPopUpSettings.Game;
    /// <summary>
    /// If this gives null, CreatePoolObject logs an error and start-up ends without pools.
    /// </summary>
    public static Func<Template?> PoolTemplate { get; set; } = () => PopUpLayouts.PoolTemplate;

    public static PopUp? local => SceneSingleton.Resolve(ref _local);

    public static PopUp? i => local;

    GameFlow? boundFlow;

    /// <summary>
    /// The flow may not exist yet. AttachToFlow ignores null, and the flow attaches itself later.
    /// </summary>
    protected override void OnEnable() => AttachToFlow(GameFlow.Existing);

    protected override void OnDisable()
    {
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress -= CloseAllAdvancedPopUps_AndroidBack;
        // Forgotten as well as unsubscribed, because AttachToFlow skips a flow it already knows
        // and would not listen again after a re-enable.
        boundFlow = null;
    }

    /// <summary>Listens to the back key of <paramref name="flow"/>; the flow calls this when it appears later.</summary>
    public void AttachToFlow(GameFlow? flow)
    {
        // Subscribing twice to the same flow would let one back press close two pop-ups.
        if (flow == null || flow == boundFlow || !IsActiveAndEnabled) return;
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress -= CloseAllAdvancedPopUps_AndroidBack;
        boundFlow = flow;
        flow.OnAndroidBackButtonPress += CloseAllAdvancedPopUps_AndroidBack;
    }

    /// <summary>Forgets every pool and pop-up, for a fresh start in tests.</summary>
    internal static void ResetForTests()
    {
        // Only references are dropped here: no element is destroyed, and the three source
        // delegates keep their values.
        _local = null;
        Settings = null;
        AdvSettings = null;
        PoolObject = null;
        PrefabsPool = null;
        AmountOfPrefabs = null;
        initializated = false;
        AdvancedPopUps = null;
        loadingPopUps = [];
        showAfterLoadPopUps = [];
    }

    // ---- module start-up ----

    public static async Task Initialize(Action<FlowModuleStatus> report)
    {
        // The pool object has to exist before anything else, as both kinds of pop-up become its
        // children.
        CreatePoolObject();
        FlowLog.Log($"[{GetDetailedTime()}] PopUps: Init");
        report(FlowModuleStatus.Load_Started);
        if (PoolObject == null) return;

        await GameTask.NextFrame();
        Settings = SettingsSource();
        if (Settings == null) FlowLog.Error("PopUp Initialization Failed: Settings couldnt be loaded");
        AdvSettings = AdvancedSource();
        if (AdvSettings == null) FlowLog.Error("PopUp Initialization Failed: Advanced Settings couldnt be loaded");
        report(FlowModuleStatus.Load_Finished);
        FlowLog.Log($"[{GetDetailedTime()}] PopUps: SettingsLoaded");
        // Only missing modal settings stop here; without the advanced ones the modal pools are
        // still built.
        if (Settings == null) return;

        Initialize_Pools();
        // Initialize_Pools may just have made a bare pool object in place of a dead one, and that
        // has no PopUp component yet.
        var facade = PoolObject.Get<PopUp>() ?? PoolObject.Add(new PopUp());
        await facade.InitializeAdvancedPopUps(() => report(FlowModuleStatus.Ready));
    }

    static void CreatePoolObject()
    {
        // A living pool object is kept with its pop-ups, so a repeated start-up does not make a
        // second one.
        if (PoolObject.IsAlive()) return;
        var template = PoolTemplate();
        if (template == null)
        {
            FlowLog.Error("PopUp: Cannot find Pool Prefab");
            return;
        }
        PoolObject = template.Instantiate();
        PoolObject.Name = "PopUpPool";
        Scenes.KeepAcrossLoads(PoolObject);
        _local = PoolObject.Get<PopUp>() ?? PoolObject.Add(new PopUp());
    }

    public static void Initialize_Pools()
    {
        if (initializated) return;
        if (!PoolObject.IsAlive())
        {
            PoolObject = new Element("PopUpPool") { Components = { new Canvas { SortOrder = 100 } } };
            Scenes.KeepAcrossLoads(PoolObject);
        }
        PrefabsPool ??= [];
        AmountOfPrefabs ??= [];
        // The first test also covers Settings being null, so the later ones can read its lists.
        // Only the first problem found is logged.
        var problem = Settings?.Prefabs == null || Settings.Presets == null ? "Settings may be corrupted"
            : Settings.Prefabs.Count == 0 ? "No Prebas to create"
            : Settings.Presets.Count == 0 ? "No Presets to create" : null;
        if (problem != null)
        {
            FlowLog.Error("PopUp Initialization Failed: " + problem);
            initializated = true;
            return;
        }
        foreach (var entry in Settings!.Prefabs!) PoolEntry(entry);
        FlowLog.Log($"[{GetDetailedTime()}] PopUps: Standart Done");
        initializated = true;
    }

    static void PoolEntry(PopUpPrefab? entry)
    {
        if (entry == null)
        {
            FlowLog.Error("Error Inesperado");
            return;
        }
        if (entry.Prefab == null)
        {
            FlowLog.Error($"PopUp: the prefab entry '{entry.Alias}' has no template and is skipped");
            return;
        }
        var list = new List<PopUpObject>();
        for (var n = 0; n < entry.PopUpsToInitialize; n++)
        {
            var made = SpawnASinglePrefab(entry);
            if (made == null)
            {
                FlowLog.Error($"PopUp: the template of '{entry.Alias}' lacks a PopUpObject component; the entry is skipped");
                // Further copies of the same template would lack the component too, so one failure
                // ends the entry.
                break;
            }
            list.Add(made);
        }
        // An entry that asks for zero copies gets no key here; GetFreePrefab adds the list on the
        // first show.
        if (list.Count > 0) PrefabsPool![entry.Alias] = list;
    }

    static PopUpObject? SpawnASinglePrefab(PopUpPrefab entry)
    {
        AmountOfPrefabs ??= [];
        // Counts the copies per alias over start-up and later growth together, so the names in one
        // pool stay distinct.
        var count = AmountOfPrefabs.GetValueOrDefault(entry.Alias) + 1;
        AmountOfPrefabs[entry.Alias] = count;
        var made = entry.Prefab!.Instantiate(PoolObject);
        made.Name = entry.Alias + "_PopUp_" + (count + 1);
        return made.Get<PopUpObject>();
    }

    // ---- modal pop-ups ----

    /// <summary>Shows the preset of <paramref name="alias"/>; <paramref name="response"/> hears this show's answer.</summary>
    public static PopUpObject? ShowPopUp(string alias, Action<PopUpResponse>? response)
    {
        var preset = Settings?.GetPreset(alias);
        return preset == null ? null : Show(preset, response);
    }

    public static PopUpObject? ShowPopUp(PopUpPreset preset) => Show(preset, preset.ResponseCallback);

    static PopUpObject? Show(PopUpPreset preset, Action<PopUpResponse>? response)
    {
        var obj = GetFreePrefab(preset.AliasOfThePrefabToUse);
        if (obj == null) return null;
        FlowLog.Report("Modal PopUp " + preset.Alias + " Opened");
        // Placed after its siblings on each show, because a reused object would otherwise keep the
        // place it was created in.
        obj.Element.SetAsLastSibling();
        obj.Show(preset, response);
        return obj;
    }

    /// <summary>
    /// Returns a copy, so a caller can alter texts or the callback and pass it to ShowPopUp without
    /// changing the settings. It never returns null: without settings it gives a plain new preset.
    /// </summary>
    public static PopUpPreset GetPreset(string alias) =>
        Settings?.GetPreset(alias) is { } p ? new PopUpPreset(p) : new PopUpPreset();

    static PopUpObject? GetFreePrefab(string alias)
    {
        var entry = Settings?.GetPrefab(alias);
        if (entry == null)
        {
            FlowLog.Error("PopUp Error: Prefab with alias " + alias + " Does not Exits.");
            return null;
        }
        if (PrefabsPool == null)
        {
            FlowLog.Error("PopUp: Error Getting a free Prefab With Alias: " + alias + ". Dictionary is Empty! Something went wrong");
            return null;
        }
        // Takes the last free object in the list and passes over destroyed ones. With two
        // "Default" objects both open or still closing, a third show falls through, makes a third
        // object and leaves it in the pool for later.
        if (PrefabsPool.TryGetValue(alias, out var list) && list.LastOrDefault(o => o.IsAlive() && !o.InUse) is { } free)
            return free;
        if (entry.Prefab == null || !PoolObject.IsAlive()) return null;
        var made = SpawnASinglePrefab(entry);
        if (made == null)
        {
            FlowLog.Error($"PopUp: the template of '{alias}' lacks a PopUpObject component; the entry is skipped");
            return null;
        }
        // The alias has no list yet if nothing was made for it at start-up.
        if (!PrefabsPool.TryGetValue(alias, out list)) PrefabsPool[alias] = list = [];
        list.Add(made);
        return made;
    }

    public static bool IsAnyPopUpActive() => IsStandartPopUpActive() || IsAdvancedPopUpActive();

    public static bool IsStandartPopUpActive()
    {
        if (local == null)
        {
            FlowLog.Error("PopUp: No hay local!, error gordo...");
            return false;
        }
        // A modal pop-up that is playing its closing clip still counts as active, since InUse
        // follows MainPanel.
        return PrefabsPool != null && PrefabsPool.Values.Any(l => l.Any(o => o.IsAlive() && o.InUse));
    }

    public static string GetDetailedTime(DateTime? at = null)
    {
        var t = at ?? WallClock.LocalNow;
        // Five past nine and 7.042 seconds gives "09:05:07.042". The invariant culture keeps the
        // colons whatever the system's regional settings are.
        return t.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
    }

    // ---- advanced pop-ups ----

    public Task InitializeAdvancedPopUps(Action act)
    {
        // Starts the registry anew, so aliases registered earlier are forgotten. From here on it
        // is not null, and show requests are accepted.
        AdvancedPopUps = [];
        var list = AdvSettings?.AdvancedPopUp;
        if (list == null) return Task.CompletedTask;
        // Loops over a snapshot, so the settings list may change while templates are built and
        // pop-ups open.
        foreach (var (alias, template) in list.ToArray())
        {
            var start = Time.Realtime;
            // Null means not wanted at start-up or not buildable now; ShowAdvancedPopUp then
            // builds the pop-up when it is asked for.
            if (Preloaded(template) is not { } made) continue;
            ProcessInstantiatedAdvancedPopUp(made, alias);
            FlowLog.Log($"[{GetDetailedTime()}] PopUps: {alias} loaded {Elapsed(start)}");
            if (showAfterLoadPopUps.Contains(alias))
            {
                ShowAdvancedPopUp(alias);
                showAfterLoadPopUps.Remove(alias);
            }
        }
        FlowLog.Log($"[{GetDetailedTime()}] PopUps: Advanced Done");
        act();
        return Task.CompletedTask;
    }

    // Each template is built once, unattached, to ask whether it wants to be made at start-up; the copy of one that
    // does is the one kept, hidden in the pool, and the others are let go.
    static Element? Preloaded(Template template)
    {
        Element built;
        try { built = template.Instantiate(); }
        catch (Exception e)
        {
            // A template that cannot be built now is left to its first request.
            Diagnostics.Report(e, "reading pop-up " + template.Name);
            return null;
        }
        // Comparing with true also rejects a template without an AdvancedPopUp component, where
        // the left side is null.
        if (built.Get<AdvancedPopUp>()?.Preload != true || !PoolObject.IsAlive())
        {
            built.Destroy();
            return null;
        }
        try
        {
            // Switched off before it joins the pool, so it does not appear there until Open
            // switches it on.
            built.SetActive(false);
            built.SetParent(PoolObject);
            return built;
        }
        catch (Exception e)
        {
            Diagnostics.Report(e, "creating pop-up " + template.Name);
            built.Destroy();
            return null;
        }
    }

    static async Task<Element?> CreateAsync(Template template)
    {
        if (!PoolObject.IsAlive()) return null;
        // Failures become null instead of an exception, because the caller clears the alias from
        // loadingPopUps only after this returns; otherwise later requests would wait for a load
        // that is over.
        try
        {
            var made = await template.InstantiateAsync(null);
            made.SetActive(false);
            made.SetParent(PoolObject);
            return made;
        }
        catch (Exception e)
        {
            Diagnostics.Report(e, "creating pop-up " + template.Name);
            return null;
        }
    }

    public static AdvancedPopUp? ProcessInstantiatedAdvancedPopUp(Element instance, string key)
    {
        instance.Scale = System.Numerics.Vector2.One;
        var popup = instance.Get<AdvancedPopUp>();
        if (popup == null) return null;
        AdvancedPopUps ??= [];
        // A newly built pop-up takes the place of an older one under the same key, such as one
        // that has been destroyed.
        AdvancedPopUps.RemoveAll(p => p.Key == key);
        AdvancedPopUps.Add(new(key, popup));
        // The pop-up is registered by now, so one without a Canvas can still be found by alias;
        // the null only tells this caller of the problem.
        if (instance.Get<Canvas>() == null)
        {
            FlowLog.Error("PopUps: Advanced Popup " + key + " Prefab Does NOT have a Canvas on it's root");
            return null;
        }
        return popup;
    }

    // The time since a load began, as the load lines write it ("0s 250ms ").
    static string Elapsed(double start) => Foundation.Extensions.ToString_SecondsMilliseconds_hmsFormat(TimeSpan.FromSeconds(Time.Realtime - start));

    /// <summary>The live advanced pop-up registered under an alias, or null.</summary>
    public static AdvancedPopUp? GetAdvancedPopUp(string alias) => Registered(alias);

    /// <summary>
    /// With no match, FirstOrDefault gives an empty pair whose Value is null, so the pattern fails.
    /// A destroyed pop-up also counts as missing, which makes ShowAdvancedPopUp build it again.
    /// </summary>
    static AdvancedPopUp? Registered(string alias) =>
        AdvancedPopUps?.FirstOrDefault(p => p.Key == alias).Value is { } p && p.IsAlive() ? p : null;

    public static void ShowAdvancedPopUp(string alias)
    {
        if (local == null || AdvancedPopUps == null) return;
        // Tested before the registry and the template: a second load of the same alias would build
        // a second copy, so the request is only noted.
        if (loadingPopUps.Contains(alias))
        {
            showAfterLoadPopUps.Add(alias);
            return;
        }
        if (Registered(alias) is { } ready)
        {
            Open(alias, ready);
            return;
        }
        if (AdvSettings?.Get(alias) is { } template)
        {
            // Not awaited: the call returns at once and the pop-up opens when its load ends. A
            // null has already been logged by the load.
            _ = OnDemandInstantiateAdvancedPopUp(template, alias, p => { if (p != null) Open(alias, p); });
            return;
        }
        FlowLog.Error(AdvSettings == null
            ? "PopUp: Advanced PopUp '" + alias + "' AdvSettings is null"
            : "PopUp: Advanced PopUp '" + alias + "' not found");
    }

    static void Open(string alias, AdvancedPopUp popup)
    {
        FlowLog.Report("PopUp " + alias + " Opened");
        popup.Element.SetAsLastSibling();
        // Switched on before InitializePopUp, so the set-up runs on an active element.
        popup.Element.SetActive(true);
        popup.InitializePopUp();
    }

    public static async Task OnDemandInstantiateAdvancedPopUp(Template template, string alias, Action<AdvancedPopUp?> act)
    {
        var start = Time.Realtime;
        loadingPopUps.Add(alias);
        var made = await CreateAsync(template);
        // Whatever the outcome, the alias is no longer being made, so a later request tries again.
        loadingPopUps.Remove(alias);
        if (made == null)
        {
            FlowLog.Report($"[{GetDetailedTime()}] PopUps: {alias} on demand loaded: could not be loaded {Elapsed(start)}");
            FlowLog.Error("PopUps: " + alias + " on demand loaded: could not be loaded");
            act(null);
            return;
        }
        // Falls back to the component itself, so a pop-up without a root Canvas still opens. The
        // result is null only if there is no AdvancedPopUp component at all.
        var popup = ProcessInstantiatedAdvancedPopUp(made, alias) ?? made.Get<AdvancedPopUp>();
        FlowLog.Log($"[{GetDetailedTime()}] PopUps: {alias} loaded {Elapsed(start)}");
        FlowLog.Report($"[{GetDetailedTime()}] PopUps: {alias} on demand loaded {Elapsed(start)}");
        act(popup);
    }

    public static void ShowAdvancedPopUp(AdvancedPopUp popup)
    {
        if (local == null || AdvancedPopUps == null) return;
        var name = popup.Element.Name;
        foreach (var (alias, p) in AdvancedPopUps)
        {
            // Cuts the seven characters of "(Clone)", so "Shop(Clone)" is compared as "Shop". The
            // name of the pop-up passed in is compared as it stands.
            var own = p.Element.Name.EndsWith("(Clone)", StringComparison.Ordinal) ? p.Element.Name[..^7] : p.Element.Name;
            if (own != name) continue;
            ShowAdvancedPopUp(alias);
            // Leaving at once matters: the show may change AdvancedPopUps, and going on with the
            // loop over a changed list would throw.
            return;
        }
        FlowLog.Error("PopUp: Advanced PopUp not found");
    }

    public static void CloseAdvancedPopUp(string PopUpID)
    {
        if (local == null || AdvancedPopUps == null) return;
        if (Registered(PopUpID) is { Element.IsLive: true } p) p.ClosePopUp();
    }

    public static void CloseAllAdvancedPopUps(bool unused = false)
    {
        if (local == null || AdvancedPopUps == null) return;
        // Loops over a copy, since closing a pop-up may change the registry.
        foreach (var (_, p) in AdvancedPopUps.ToArray())
            if (p.IsAlive() && p.Element.ActiveSelf) p.ClosePopUp();
    }

    public static bool IsAdvancedPopUpActive()
    {
        if (local == null)
        {
            FlowLog.Error("PopUp: No hay local!, error gordo...");
            return false;
        }
        return AdvancedPopUps != null && AdvancedPopUps.Any(p => p.Value.IsAlive() && p.Value.Element.ActiveSelf);
    }

    public static bool IsAdvancedPopUpActive(string alias)
    {
        if (local == null)
        {
            FlowLog.Error("PopUp: No hay local!, error gordo...");
            return false;
        }
        return Registered(alias) is { Element.ActiveSelf: true };
    }

    /// <summary>One back press closes the open, closable advanced pop-up of the lowest priority.</summary>
    public void CloseAllAdvancedPopUps_AndroidBack(bool unused)
    {
        if (AdvancedPopUps == null) return;
        // Sorting comes first and the test afterwards, so a pop-up that cannot be closed is passed
        // over: with open priorities 1, 2 and 2, where the first is not closable, the earlier
        // registered of the two others closes.
        var first = AdvancedPopUps
            .Select(p => p.Value)
            .OrderBy(p => p.AndroidClosePriority) // stable: equal priorities keep registration order
            .FirstOrDefault(p => p.IsAlive() && p.Element.ActiveSelf && p.AndroidBackClosable);
        first?.ClosePopUpByAndroidBack();
    }
}
