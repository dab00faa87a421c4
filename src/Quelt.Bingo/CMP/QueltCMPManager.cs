using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.CMP.UI;

namespace Quelt.Bingo.CMP;

/// <summary>
/// Decides which consent answer applies to the player, once a run, before ads start: first the platform's consent
/// service for the rules handed to it, otherwise the game's own rules chosen by the player's region, asked in the
/// game's consent pop-up. The answer in force becomes a small summary (<see cref="UniversalResponse"/>) and the
/// consent actions of its rule. Answers are kept in the profile, which the flow's regular saves write.
/// Main thread only.
/// </summary>
public static partial class QueltCMPManager
{
    public const string CMP_EMPTY_RULE = "EmptyRule";
    public const string CMP_POPUP_NAME = "CMPPopUp";

    /// <summary>The alias of every consent pop-up closed during this run.</summary>
    public static List<string> CMP_Popups_Opened { get; } = [];

    /// <summary>The countries an "EU" rule covers, in this order.</summary>
    public static readonly IReadOnlyList<string> EU_COUNTRIES =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT",
        "NL", "PL", "ES", "PT", "RO", "SK", "SI", "SE", "GB", "GF", "PF", "TF", "EL", "UK", "ME", "IS", "AL", "RS", "TR", "MK",
    ];

    static CMP_UniversalResponse? universalResponse;
    static Action? InitCallback;
    static bool isNonResident;
    static CMP_Response nonResidentResponse;
    static List<CMP_Action> Actions = [];
    static List<string> RulesApplied = [];
    static bool HandledByGoogleCMP;
    static QueltUMPData? _consentData;
    static bool adapted;
    static int adaptedGDPRResponse;
    static string readyText = "";
    static bool platformFormShown;
    static CMP_ProfileData? detached;

    // ---- where the manager reads its world; tests put their own in place ----

    // Every hook's default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<CMP_RCData?> RCDataSource = () => RemoteConfigManager.CMP_RCSettings;
        public Func<RegionData?> RegionSource = () => TimeSystem.RegionData;
        public Func<bool> EUDeviceSource = () => QueltDeviceUtils.isEuUser;
        public Func<CMP_ProfileData> ProfileSource = () => Profile.instance?.CMPProfileData ?? (detached ??= new CMP_ProfileData());
    }

    static Hooks hooks = new();

    /// <summary>The "CMP" model of remote configuration.</summary>
    public static Func<CMP_RCData?> RCDataSource { get => hooks.RCDataSource; set => hooks.RCDataSource = value; }

    /// <summary>The trusted clock's region.</summary>
    public static Func<RegionData?> RegionSource { get => hooks.RegionSource; set => hooks.RegionSource = value; }

    /// <summary>The device's EU flag.</summary>
    public static Func<bool> EUDeviceSource { get => hooks.EUDeviceSource; set => hooks.EUDeviceSource = value; }

    /// <summary>The profile's consent record; a record of the run's own when no profile is loaded.</summary>
    public static Func<CMP_ProfileData> ProfileSource { get => hooks.ProfileSource; set => hooks.ProfileSource = value; }

    public static CMP_RCData RCData => RCDataSource() ?? new CMP_RCData();
    public static string CMP_GDPR_ALIAS => RCData.GdprAlias;
    public static string CMP_CCPA_ALIAS => RCData.CcpaAlias;
    public static string CMP_CALIFORNIA_REGIONCODE => RCData.CaliforniaRegionCode;
    public static string RegionIsoCode => RegionSource()?.ISOCode ?? "";
    public static RegionDataType RegionDataType => RegionSource()?.DataType ?? RegionDataType.Unknown;
    public static bool IsEUUserDevice => EUDeviceSource();
    static CMP_ProfileData p => ProfileSource();

    // ---- what other features read ----

    /// <summary>The profile's current answer, or the empty record.</summary>
    public static CMP_Response CurrentResponse => p.IsCurrentResponseSet ? p.GetCurrentResponse() : CMP_Response.Empty;

    public static bool IsCurrentResponseSet => p.IsCurrentResponseSet;

    /// <summary>The consent summary in force; null until an answer has been applied.</summary>
    public static CMP_UniversalResponse? UniversalResponse => universalResponse;

    /// <summary>The platform's consent data of its last answer, or null.</summary>
    public static QueltUMPData? UmpConsentData => _consentData;

    /// <summary>The platform's consent service decided the answer in this run.</summary>
    public static bool IsHandledByPlatform => HandledByGoogleCMP;

    /// <summary>The aliases of the rules whose button actions were applied.</summary>
    public static IReadOnlyList<string> AppliedRules => RulesApplied;

    /// <summary>The actions of the applied answer.</summary>
    public static IReadOnlyList<CMP_Action> AppliedActions => Actions;

    public static bool IsEUUser() => IsCurrentResponseSet ? CurrentResponse.Alias == CMP_GDPR_ALIAS : IsEUUserDevice;

    public static bool IsCCPAUser() => IsCurrentResponseSet ? CurrentResponse.Alias == CMP_CCPA_ALIAS : RegionIsoCode == CMP_CALIFORNIA_REGIONCODE;

    /// <summary>Whether the settings panel offers to ask again.</summary>
    public static bool IsOnDemandPopUpAvalaible()
    {
        if (RulesApplied.Count > 0) return true;
        return HandledByGoogleCMP && GoogleCMP.IsPrivacySettingsButtonRequired();
    }

    /// <summary>Carries an older profile's single GDPR answer over, as the current GDPR answer at this start.</summary>
    public static void AdaptFromOld() => AdaptFromOld(Profile.instance?.GDPRAnswer ?? GDPRAnswerEnum.NoAnswer);

    public static void AdaptFromOld(GDPRAnswerEnum answer)
    {
        if (answer is not (GDPRAnswerEnum.AnswerYes or GDPRAnswerEnum.AnswerNo)) return;
        adapted = true;
        adaptedGDPRResponse = answer == GDPRAnswerEnum.AnswerNo ? 2 : 1;
    }

    // ---- start ----

    public static void InitializeCMP(QueltInitParameters parameters)
    {
        readyText = "";
        platformFormShown = false;
        Action finish = () => QueltDeviceUtils.EnsureMainThread(() =>
        {
            if (HandledByGoogleCMP && platformFormShown) parameters.FireQueltCallback(QueltInitStatus.User_Finished);
            parameters.FireQueltCallback(QueltInitStatus.Ready, null, readyText);
        });
        if (adapted) CarryOverOldAnswer();
        if (RCData.Rules.Any(r => r.HandledByGoogleCMP))
        {
            parameters.FireQueltCallback(QueltInitStatus.Plugin_Started, null, "ump");
            PassCMPControlToGoogle((applied, wasPopUp, types, data, error) => PlatformPathEnded(applied, wasPopUp, types, data, error, parameters, finish), parameters, false);
            return;
        }
        parameters.FireQueltCallback(QueltInitStatus.Plugin_Started, null, "classic");
        ClassicCMPInit(finish, parameters);
    }

    static void CarryOverOldAnswer()
    {
        if (RCData.GetRule(CMP_GDPR_ALIAS) is not { } rule) return;
        var region = RegionIsoCode;
        var applied = (rule.regionCodes ?? []).Select(code => AppliedBy(region, code)).LastOrDefault(a => a.Length > 0) ?? "";
        p.SetResponseAsCurrent(new CMP_Response(CMP_GDPR_ALIAS, adaptedGDPRResponse, applied, region, true, false));
    }

    // The code by which a rule's code takes the region: the code itself, or for "EU" the country of the EU list,
    // as the rules are matched, so the carried-over answer is still valid when the rules check it.
    static string AppliedBy(string region, string code)
    {
        try
        {
            if (code == CMPUtils.EU_CODE) return isEURegion(region) ?? "";
            return CMPUtils.IsRegionContainedInAnotherRegion(region, code) ? code : "";
        }
        catch (FormatException) { return ""; }
    }

    static void PlatformPathEnded(bool applied, bool wasPopUp, List<int> types, QueltUMPData? data, string error, QueltInitParameters parameters, Action finish)
    {
        readyText = error;
        if (!applied)
        {
            parameters.FireQueltCallback(QueltInitStatus.Plugin_Started, null, "classic");
            ClassicCMPInit(finish, parameters);
            return;
        }
        platformFormShown = wasPopUp;
        TakePlatformAnswer(wasPopUp, types, data);
        finish();
    }

    // The platform's answer becomes the summary; a shown form also updates the game's own GDPR answer.
    static void TakePlatformAnswer(bool wasPopUp, List<int> types, QueltUMPData? data)
    {
        _consentData = data;
        HandledByGoogleCMP = true;
        universalResponse = new CMP_UniversalResponse(wasPopUp, types.Contains(1), data);
        if (!wasPopUp) return;
        new GEvent_CMP_UniversalUpdate { IsUMP = true, Response = universalResponse }.FireEvent();
        if (IsEUUserDevice) AddGDPRfromUMPIntoClassic(data);
    }

    /// <summary>Keeps the platform's choice as the current GDPR answer: 1 with personalised ads allowed, else 2.</summary>
    static void AddGDPRfromUMPIntoClassic(QueltUMPData? data)
    {
        var rule = RCData.Rules.FirstOrDefault(r => r.alias == CMP_GDPR_ALIAS);
        if (rule == null) return;
        var region = RegionIsoCode;
        FilteredRule? match;
        try { match = FilterOneRule(rule, region, false, false); }
        catch (FormatException) { match = null; }
        var response = data?.CanShowPersonalizedAds_Google() == true ? 1 : 2;
        p.SetResponseAsCurrent(CMP_Response.CreateResponse(rule, response, match?.RegionApplied ?? region, region, false));
    }

    // ---- the platform path ----

    public delegate void PlatformPathCallback(bool didApply, bool wasPopUp, List<int> typesApplied, QueltUMPData? data, string error);

    /// <summary>Tries the platform-handled rules one by one until one run applies; each run is a consent flow of its own.</summary>
    public static void PassCMPControlToGoogle(PlatformPathCallback callback, QueltInitParameters? parameters, bool runForSettings)
    {
        var candidates = RCData.Rules.Where(r => r.HandledByGoogleCMP).ToList();
        if (candidates.Count == 0)
        {
            callback(false, false, [], null, "");
            return;
        }
        var wasPopUp = false;
        var types = new List<int>();
        void Next()
        {
            var candidate = candidates[0];
            GoogleCMPBehaviour(parameters, runForSettings, (applied, popUp, data, error) =>
            {
                wasPopUp |= popUp;
                if (applied) types.Add(candidate.googleCMPType);
                candidates.RemoveAt(0);
                if (applied || candidates.Count == 0) callback(applied, wasPopUp, types, data, error);
                else Next();
            });
        }
        Next();
    }

    /// <summary>One platform run: the consent flow, or the privacy-options form for settings.</summary>
    public static void GoogleCMPBehaviour(QueltInitParameters? parameters, bool forSettings, Action<bool, bool, QueltUMPData?, string> done)
    {
        var finishedReported = false;
        var version = GoogleCMPAndroid.GetMajorWebviewVersion();
        Trace.Report("CMP: Webview Major Version is: " + version);
        Trace.RegisterCrashReportCustomKey("webview_version", version.ToString(System.Globalization.CultureInfo.InvariantCulture));

        void Finished(string text)
        {
            if (parameters == null || finishedReported) return;
            finishedReported = true;
            parameters.FireQueltCallback(QueltInitStatus.Plugin_Finished, null, text);
        }

        void Success(string log, bool wasPopUp, QueltUMPData data)
        {
            Finished("");
            var isGDPR = GoogleCMP.IsGDPR();
            Trace.RegisterCrashReportCustomKey("cmp_is_GDPR", isGDPR ? "True" : "False");
            Trace.RegisterCrashReportCustomKey("cmp_is_CCPA", "false");
            Trace.RegisterCrashReportCustomKey("cmp_ump_status", "Success");
            Trace.RegisterCrashReportCustomKey("cmp_status", "UMP");
            Trace.RegisterCrashReportCustomKey("can_show_personalized_ads", data.CanShowPersonalizedAds_Google() ? "True" : "False");
            if (isGDPR && wasPopUp) new GEvent_UMP_RuleUpdated { UMPData = data }.FireEvent();
            done(isGDPR, wasPopUp, data, "");
        }

        void Error(int code, string text)
        {
            Finished(text);
            Trace.RegisterCrashReportCustomKey("cmp_ump_status", text);
            done(false, false, null, text);
        }

        if (forSettings)
        {
            GoogleCMP.SettingsPrivacyButtonClicked(Success, Error);
            return;
        }
        GoogleCMP.RunCMPConsent(Success, Error,
            wasPopup => Finished(wasPopup ? "UMP popup" : "UMP no popup"),
            () => parameters?.FireQueltCallback(QueltInitStatus.Waiting_For_User),
            -1);
    }

    // ---- applying an answer ----

    /// <summary>Puts an answer in force: the summary, the actions of its rule's button (or the default ones), then the continuation.</summary>
    public static void ApplyRule(CMP_Response answer)
    {
        var model = RCData;
        universalResponse = new CMP_UniversalResponse(answer, answer.Alias == model.GdprAlias, answer.Alias == model.CcpaAlias);
        if (model.GetRule(answer.Alias) is { } rule && model.ContainsRule(answer.Alias))
        {
            rule.response = answer;
            RulesApplied = CMP_ActionManager.GetActionObjects([rule], out var actions);
            Actions = actions;
        }
        else
        {
            Actions = CMP_ActionManager.GetActionObjects(model.Default_ActionList, new CMP_Response("default", 1, "", "", false, false));
        }
        foreach (var action in Actions) action.DoAction();
        if (universalResponse.isNew) new GEvent_CMP_UniversalUpdate { IsUMP = false, Response = universalResponse }.FireEvent();
        InitCallback?.Invoke();
    }

    // ---- asking again from the settings ----

    /// <summary>Asks consent again: the platform's privacy options, or the pop-up of the rule in force. The new answer is kept; its actions follow at the next start.</summary>
    public static void OnDemandRuleUpdate(Action<CMP_Response>? callback)
    {
        if (!IsOnDemandPopUpAvalaible())
        {
            callback?.Invoke(CMP_Response.Empty);
            return;
        }
        if (HandledByGoogleCMP && GoogleCMP.IsPrivacySettingsButtonRequired())
        {
            PassCMPControlToGoogle((applied, wasPopUp, types, data, _) =>
            {
                if (applied) TakePlatformAnswer(wasPopUp, types, data);
                callback?.Invoke(CMP_Response.Empty);
            }, null, true);
            return;
        }
        var alias = RulesApplied.Count > 0 ? RulesApplied[0] : "";
        var rule = RCData.Rules.FirstOrDefault(r => r.alias == alias);
        var previous = p.Responses.FindLastIndex(r => r.Alias == alias);
        if (rule?.PopUpData is not { } data || previous < 0)
        {
            callback?.Invoke(CMP_Response.Empty);
            return;
        }
        var previousAnswer = p.Responses[previous];
        void Closed(string closedAlias, int response)
        {
            QueltCMP_PopUp.OnClosed -= Closed;
            var answer = new CMP_Response(closedAlias, response, previousAnswer.RegionApplied, RegionIsoCode, true, true);
            p.SetResponseAsCurrent(answer);
            new GEvent_CMP_RuleUpdated { Response = answer, IsGDPR = closedAlias == CMP_GDPR_ALIAS }.FireEvent();
            universalResponse = new CMP_UniversalResponse(closedAlias, response == 1, closedAlias == CMP_GDPR_ALIAS, closedAlias == CMP_CCPA_ALIAS, true);
            new GEvent_CMP_UniversalUpdate { IsUMP = false, Response = universalResponse }.FireEvent();
            callback?.Invoke(answer);
        }
        QueltCMP_PopUp.SetParameters(data);
        QueltCMP_PopUp.CurrentAnswer = previousAnswer.response;
        QueltCMP_PopUp.OnClosed += Closed;
        PopUp_Template.ShowAdvancedPopUp(CMP_POPUP_NAME);
    }

    /// <summary>Forgets the run's consent state; for tests.</summary>
    internal static void ResetForTests()
    {
        CMP_Popups_Opened.Clear();
        universalResponse = null;
        InitCallback = null;
        isNonResident = false;
        nonResidentResponse = CMP_Response.Empty;
        Actions = [];
        RulesApplied = [];
        HandledByGoogleCMP = false;
        _consentData = null;
        adapted = false;
        adaptedGDPRResponse = 0;
        readyText = "";
        platformFormShown = false;
        detached = null;
        hooks = new();
        QueltCMP_PopUp.ResetForTests();
        CMP_Action_NoAds.Reset();
        CMP_Action_MaxCCPAConsent.Reset();
        MediationConsent.Reset();
    }
}
