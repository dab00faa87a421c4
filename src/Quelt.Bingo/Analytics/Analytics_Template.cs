using System.Globalization;
using System.Text;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Notifications;
using Quelt.Bingo.Player;
using Quelt.Bingo.Share;
using Quelt.Platform.Analytics;

namespace Quelt.Bingo.Analytics;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The game's door to the cloud analytics service: hard-coded event names sent as they are, and configured events
/// whose names are composed from a record of <see cref="AnalyticsSettings"/>, an extra text, an optional amount and
/// the player's language. Every send waits for the cloud services (<see cref="CloudServicesBootstrap.DoCloudAction"/>)
/// except screen views, which go at once. Hooks: Awake makes it the singleton; <see cref="Initialize"/> keeps the
/// asset and registers the listeners; OnDisable removes them and every ad-instance subscription.
/// </summary>
public abstract class Analytics_Template : Component
{
    public static string prefsPathFromResources = "AnalyticsSettings";

    static Analytics? _instance;

    public static Analytics? instance => SceneSingleton.Resolve(ref _instance);

    public static Analytics? i => instance;

    /// <summary>Receives the name of every event sent, screen views apart; nothing in the game listens.</summary>
    public static event Action<string>? OnCloudAnalyticsFired;

    public static List<IAdInstanceEvents>? inters_instances, rewards_instances, banners_instances, appOpen_instances;

    public object? Anal_Settings_Object;
    public AnalyticsSettings? Settings;

    /// <summary>The counters the configured counter events and the session analytics keep.</summary>
    public abstract SerializedAmountOfAnalyticDictionary? CountDictionary { get; }

    /// <summary>The selected language's short code, "UNK" for an unknown language.</summary>
    public static string lang => Localization.LanguageShortCodes(Localization.SelectedLanguage) is [var first, ..] ? first : "UNK";

    protected override void Awake()
    {
        if (!_instance.IsAlive() && this is Analytics me) _instance = me;
        else if (_instance != this) Destroy();
    }

    public virtual void Initialize(object? settings)
    {
        Anal_Settings_Object = settings;
        if (Settings != null) UnregisterListeners();
        Settings = null;
        if (settings is not AnalyticsSettings asset)
        {
            Trace.LogError("Analytics: the settings asset " + prefsPathFromResources + " is missing or of another kind");
            return;
        }
        Settings = asset;
        RegisterListeners();
    }

    protected virtual void RegisterListeners()
    {
        GEvent_GF_NewUser.RegisterListener(New_User_Listener);
        GEvent_Share.RegisterListener(Share_Listener);
        GEVent_Not_NotificationClicked.RegisterListener(Notifications_Listener);
        GEvent_Day_DailyGiftRecieved.RegisterListener(DailyGift_Listener);
        GEvent_GF_PlayerGoesIntoNewSession.RegisterListener(PlayerGoesIntoSession_Listener);
        GEvent_GF_SceneChange.RegisterListener(SceneChanged_Listener);
        GEvent_GF_PlayerFinishSession.RegisterListener(PlayerFinishesSession_Listener);
    }

    protected virtual void UnregisterListeners()
    {
        GEvent_GF_NewUser.UnregisterListener(New_User_Listener);
        GEvent_Share.UnregisterListener(Share_Listener);
        GEVent_Not_NotificationClicked.UnregisterListener(Notifications_Listener);
        GEvent_Day_DailyGiftRecieved.UnregisterListener(DailyGift_Listener);
        GEvent_GF_PlayerGoesIntoNewSession.UnregisterListener(PlayerGoesIntoSession_Listener);
        GEvent_GF_SceneChange.UnregisterListener(SceneChanged_Listener);
        GEvent_GF_PlayerFinishSession.UnregisterListener(PlayerFinishesSession_Listener);
    }

    protected override void OnDisable()
    {
        if (Settings != null) UnregisterListeners();
        UnRegisterFromAds();
    }

    // ---- sending ----

    /// <summary>Sends an event of exactly that name, without parameters.</summary>
    public static void LaunchCustomEvent(string name) => Send(name, []);

    /// <summary>The same; the config is not used.</summary>
    public static void LaunchCustomEvent(string name, SingleAnalyticConfig? config) => Send(name, []);

    public static void LaunchCustomEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Send(name, parameters);

    static void Send(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var copy = parameters.ToArray();
        CloudServicesBootstrap.DoCloudAction(() => AnalyticsServices.Analytics.LogEvent(name, copy));
        OnCloudAnalyticsFired?.Invoke(name);
    }

    /// <summary>A screen view, sent at once: screen views come before the cloud services are ready.</summary>
    protected static void SendScreenView(string screenName, string screenClass) => AnalyticsServices.Analytics.LogScreenView(screenName, screenClass);

    /// <summary>Sends a configured event with an optional amount and an extra text (empty for none).</summary>
    protected void LaunchEvent(SingleAnalyticConfig config, int? amount, string extraText) =>
        Launch(config, amount, extraText, null, false);

    /// <summary>A counter config: the counter becomes the amount when given (and not <paramref name="UseCounter"/>), else grows by one.</summary>
    protected void LaunchEvent(SingleAnalyticConfig_x config, int? amount, bool UseCounter, string extraText)
    {
        if (!config.Use || CountDictionary is not { } counts) return;
        var old = counts.TryGetValue(config.UniqueID, out var n) ? n : 0;
        var value = amount is { } a && !UseCounter ? a : old + 1;
        counts[config.UniqueID] = value;
        Launch(config, value, extraText, null, false);
    }

    /// <summary>A grouping config: the group is the last whose threshold is not above <paramref name="amountToGroupBy"/>.</summary>
    protected void LaunchEvent(SingleAnaltticConfig_SpecialGrouping config, int? amount, int? amountToGroupBy, bool swapSpecialGrouping)
    {
        var key = "";
        if (amountToGroupBy is { } by)
            foreach (var pair in config.SpecialGroupingDic.OrderBy(p => p.Value))
                if (pair.Value <= by) key = pair.Key;
        Launch(config, amount, "", key, swapSpecialGrouping);
    }

    /// <summary>
    /// Passes the configs whose bounds admit the amount (a bound of 0 or more counts here) to the action, lowest
    /// <see cref="SingleAnalyticConfig.MinConstrain"/> first; unless <paramref name="launchMultiple"/>, only the first.
    /// </summary>
    protected static void LaunchEvent_MultipleAsOnce_Constained(int amount, string extraText, Action<SingleAnalyticConfig> launchAction,
        bool launchMultiple, params SingleAnalyticConfig[] configs)
    {
        foreach (var config in configs.OrderBy(c => c.MinConstrain))
        {
            if (!config.Constrained) continue;
            if (config.MinConstrain >= 0 && amount < config.MinConstrain) continue;
            if (config.MaxConstrain >= 0 && amount > config.MaxConstrain) continue;
            launchAction(config);
            if (!launchMultiple) return;
        }
    }

    void Launch(SingleAnalyticConfig config, int? amount, string extraText, string? groupKey, bool swap)
    {
        if (!config.Use) return;
        bool[] sends = config.Localize switch
        {
            AnalyticsLocalizeType.Yes => [true],
            AnalyticsLocalizeType.No => [false],
            AnalyticsLocalizeType.Both => [false, true],
            _ => [],
        };
        foreach (var withLanguage in sends)
        {
            if (amount is { } a && Filtered(config, a)) continue;
            var (name, parameters) = ComposeName(config, amount, extraText, withLanguage, lang, groupKey, swap);
            if (config.LegacyAnalytic) LaunchCustomEvent(name, config);
            else LaunchCustomEvent(name, parameters);
        }
    }

    /// <summary>Whether a send with this amount is dropped: outside the bounds (1 or more) or not a multiple of <c>ModuleTo</c>.</summary>
    public static bool Filtered(SingleAnalyticConfig config, int amount)
    {
        if (config.Constrained)
        {
            if (config.MinConstrain >= 1 && amount < config.MinConstrain) return true;
            if (config.MaxConstrain >= 1 && amount > config.MaxConstrain) return true;
        }
        return config.ModuleTo >= 1 && amount % config.ModuleTo != 0;
    }

    /// <summary>
    /// The event's name and parameters by the element order. New form: the amount is a parameter. Legacy form:
    /// the amount is written zero-padded, after the config's width has been raised to fit it (for the run).
    /// An element that leaves nothing leaves no separator.
    /// </summary>
    public static (string Name, List<AnalyticsParameter> Parameters) ComposeName(SingleAnalyticConfig config, int? amount, string extraText,
        bool withLanguage, string language, string? groupKey = null, bool swap = false)
    {
        var parameters = new List<AnalyticsParameter>();
        var name = new StringBuilder();
        var special = groupKey != null;
        if (config.LegacyAnalytic && amount is { } raise && raise > 1)
        {
            var width = (int)Math.Ceiling(Math.Log10(raise));
            if (width > config.AmountOfDigits) config.AmountOfDigits = width;
        }
        foreach (var element in config.FormatOrder.ToString().Split('_'))
        {
            if (element == "L" && !withLanguage) continue;
            var separated = name.Length > 0;
            if (separated) name.Append('_');
            switch (element)
            {
                case "N":
                    name.Append(config.Text);
                    if (extraText.Length > 0) name.Append('_').Append(extraText);
                    break;
                case "L":
                    name.Append(language);
                    break;
                case "X" when !config.LegacyAnalytic:
                    if (amount is { } sent) parameters.Add(AnalyticsParameter.Of(config.ParameterName, (long)sent));
                    if (special) name.Append(groupKey);
                    else if (separated) name.Length--;
                    break;
                case "X":
                    WriteLegacyAmount(name, config, amount, groupKey, swap);
                    break;
            }
        }
        return (name.ToString(), parameters);
    }

    static void WriteLegacyAmount(StringBuilder name, SingleAnalyticConfig config, int? amount, string? groupKey, bool swap)
    {
        var width = config.AmountOfDigits;
        var written = amount is { } a && width != 0 ? a.ToString("D" + width.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) : null;
        if (groupKey != null && swap && written != null) name.Append(written);
        if (config is SingleAnalyticConfig_x) name.Append('x');
        if (groupKey != null) name.Append(swap ? "_" + groupKey : groupKey + "_");
        if (written != null)
        {
            if (!swap) name.Append(written);
        }
        else if (name.Length > 0) name.Length--;
    }

    // ---- ad instances ----

    public static void RegisterMediationAd_Interstitial(IAdInstanceEvents instance) => Register(ref inters_instances, instance);

    public static void RegisterMediationAd_Rewarded(IAdInstanceEvents instance) => Register(ref rewards_instances, instance);

    public static void RegisterMediationAd_Banner(IAdInstanceEvents instance) => Register(ref banners_instances, instance);

    public static void RegisterMediationAd_AppOpen(IAdInstanceEvents instance) => Register(ref appOpen_instances, instance);

    static void Register(ref List<IAdInstanceEvents>? list, IAdInstanceEvents instance)
    {
        (list ??= []).Add(instance);
        instance.RevenuePaid += OnRevenuePaid;
        instance.Closed += OnClosed;
    }

    static void OnRevenuePaid(IAdInstanceEvents instance, object adInfo) => i?.PaidEvent(instance, adInfo);

    static void OnClosed(IAdInstanceEvents instance, object adInfo)
    {
        if (instance.Kind == AdInstanceKind.AppOpen) i?.AppOpenClosed(instance, adInfo);
    }

    /// <summary>Unsubscribes every registered ad instance and empties the lists.</summary>
    public static void UnRegisterFromAds()
    {
        foreach (var list in new[] { inters_instances, rewards_instances, banners_instances, appOpen_instances })
        {
            if (list == null) continue;
            foreach (var instance in list)
            {
                instance.RevenuePaid -= OnRevenuePaid;
                instance.Closed -= OnClosed;
            }
            list.Clear();
        }
    }

    void PaidEvent(IAdInstanceEvents instance, object adInfo)
    {
        switch (instance.Kind)
        {
            case AdInstanceKind.Interstitial: InterstitialPaidEvent(instance, adInfo); break;
            case AdInstanceKind.Rewarded: RewardedPaidEvent(instance, adInfo); break;
            case AdInstanceKind.Banner: BannerPaidEvent(instance, adInfo); break;
            case AdInstanceKind.AppOpen: AppOpenPaidEvent(instance, adInfo); break;
        }
    }

    // ---- listeners; the game's class adds its own ----

    public virtual void RewardedTotal_listener(object e) { }
    public virtual void RewardedViewed_listener(object e) { }
    public virtual void AppOpenClosed(IAdInstanceEvents instance, object adInfo) { }
    public virtual void AppOpenPaidEvent(IAdInstanceEvents instance, object adInfo) { }
    public virtual void RewardedPaidEvent(IAdInstanceEvents instance, object adInfo) { }
    public virtual void InterstitialPaidEvent(IAdInstanceEvents instance, object adInfo) { }
    public virtual void BannerPaidEvent(IAdInstanceEvents instance, object adInfo) { }
    public virtual void RewardedCompleted(string metadata) { }

    public virtual void New_User_Listener(GEvent_GF_NewUser e)
    {
        if (Settings != null) LaunchEvent(Settings.NewUser, null, "");
    }

    /// <summary>The screen view of a scene that is not a game scene.</summary>
    public virtual void SetScene(string sceneName, string className) => SendScreenView(sceneName, className);

    /// <summary>The screen view of a game scene: language, scene and the level id with at least four digits.</summary>
    public virtual void SetScene_ID(string sceneName, int levelID, string className) =>
        SendScreenView(lang + "_" + sceneName + "_" + levelID.ToString("D4", CultureInfo.InvariantCulture), className);

    public virtual void Share_Listener(GEvent_Share e)
    {
        if (Settings != null) LaunchEvent(e.HasScreenshot ? Settings.ShareScreenshot : Settings.Share, null, "");
    }

    public virtual void Notifications_Listener(GEVent_Not_NotificationClicked e)
    {
        if (Settings != null) LaunchEvent(Settings.NotificationClicked, null, e.type);
    }

    public virtual void DailyGift_Listener(GEvent_Day_DailyGiftRecieved e)
    {
        if (Settings != null) LaunchEvent(Settings.DailyGiftTaken, e.index, "");
    }

    public virtual void PlayerGoesIntoSession_Listener(GEvent_GF_PlayerGoesIntoNewSession e) => LaunchCustomEvent("Game_Init");

    public virtual void SceneChanged_Listener(GEvent_GF_SceneChange e) => SetScene(e.sceneName, "GameFlow");

    public virtual void PlayerFinishesSession_Listener(GEvent_GF_PlayerFinishSession e) => LaunchCustomEvent("Game_End");

    /// <summary>Back to a new run's state: a new boot, or a test.</summary>
    internal static void Reset()
    {
        _instance = null;
        OnCloudAnalyticsFired = null;
        Analytics.ResetGemsBalance();
        inters_instances = rewards_instances = banners_instances = appOpen_instances = null;
    }
}
