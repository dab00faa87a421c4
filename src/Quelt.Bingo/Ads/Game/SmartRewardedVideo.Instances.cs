/*
 * Loads, shows and reports three video sources behind one chooser. Initialize waits for the ad
 * modules, resolves the instances, registers the listeners and starts the preloads; later loads go
 * through Load, and retries through WaitAndInternet. The listeners turn the instances' events into
 * the chooser's own, reporting the end of a load only for the selected type. Show marks the type
 * in showing, and its reward and close are reported against that mark. ResolveInstances also ends
 * the ease-in period, so loads, shows and listeners call it before they act.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Game;

// The three instances behind the chooser: their loads, shows and events.
public static partial class SmartRewardedVideo
{
    /// <summary>
    /// Filled by ResolveInstances and kept from then on; null until the config returns an instance.
    /// </summary>
    public static Ad_Video_Rewarded? NormalRewarded { get; private set; }
    public static Ad_Video_Rewarded? HiTierRewarded { get; private set; }
    public static Ad_Video_Interstitial? EaseInRewarded { get; private set; }

    // The type whose show this chooser started, until that show has closed: its reward and close are reported
    // for it even when the selected type moves meanwhile, and once each.
    static RewardType? showing;
    /// <summary>
    /// Keeps a second reward event of the same show from paying twice.
    /// </summary>
    static bool showRewarded;

    // ---- start-up ----

    public static void AttachToModule()
    {
        RewardedsModule.OnRewardedModuleFinished -= StartInitialize;
        RewardedsModule.OnRewardedModuleFinished += StartInitialize;
    }

    static void StartInitialize() => _ = Initialize();

    /// <summary>
    /// Polls every 100 ms until both modules are ready, since the chooser uses rewarded units and,
    /// for ease-in, an interstitial. An exception in the set-up is caught and lowers
    /// smartRewardedInitialzed again, so that a failed set-up is not left marked as done.
    /// </summary>
    public static async Task Initialize()
    {
        while (AdModulesManager.ModulesContext is not { IsInitialized_Rewarded: true, IsInitialized_Interstitial: true })
            await GameTask.Delay(100, realtime: true);
        smartRewardedInitialzed = true;
        try
        {
            ResolveInstances();
            RegisterListeners();
            IsHiTier = false;
            if (!SmartRewardedVideoConfig.Preload) return;
            // While ease-in ranks above the high tier, the high tier is not preloaded;
            // ResolveInstances loads it when the period ends.
            if (SmartRewardedVideoConfig.HiTierHasPriorityOverEaseIn || !IsEaseIn) _ = WaitUntilTrue(() => CanPreload, LoadHiTierRewarded);
            if (IsEaseIn) _ = WaitUntilTrue(() => CanPreload, LoadEaseInRewarded, 1);
            else _ = WaitUntilTrue(() => CanPreload, LoadNormalRewarded);
            OnInitialized?.Invoke(string.Join(",", new[] { EaseInRewarded?.Alias, HiTierRewarded?.Alias, NormalRewarded?.Alias }.Where(a => !string.IsNullOrEmpty(a))));
            OnSelectedTypeChanged?.Invoke(_selectedType.ToString());
        }
        catch (Exception e)
        {
            smartRewardedInitialzed = false;
            Trace.LogWarning_NoReport("SmartRewardedVideo: set-up failed: " + e.Message);
        }
    }

    /// <summary>
    /// Polls the predicate, then waits the extra delay if it is not negative: 1 becomes 1000 ms,
    /// and the default -1 adds no wait.
    /// </summary>
    static async Task WaitUntilTrue(Func<bool> predicate, Action callback, double delaySeconds = -1)
    {
        while (!predicate()) await GameTask.Delay(100, realtime: true);
        if (delaySeconds >= 0) await GameTask.Delay((int)Math.Round(delaySeconds * 1000, MidpointRounding.ToEven), realtime: true);
        callback();
    }

    static void RegisterListeners()
    {
        foreach (var instance in new[] { HiTierRewarded, NormalRewarded })
        {
            // Both rewarded units are required: this exception ends in the catch of Initialize. A
            // missing interstitial is tolerated below.
            if (instance == null) throw new InvalidOperationException("rewarded instance missing");
            instance.OnRewardedLoaded += Listener_RewardLoaded;
            instance.OnRewardedUserEarnedReward += Listener_RewardEarnedReward;
            instance.OnRewardedClosed += Listener_RewardedClosed;
            instance.OnRewardedFailedToShow += Listener_RewardedFailedShow;
            instance.OnRewardedFailedToLoad += Listener_RewardFailedToLoad;
        }
        // The close event is left to ShowEaseInRewarded: the interstitial can also show outside
        // the chooser, and that close must not count as a reward.
        if (IsEaseIn && EaseInRewarded is { } easeIn)
        {
            easeIn.OnInterstitialLoaded += Listener_InterstitialLoaded;
            easeIn.OnInterstitialFailedToShow += Listener_InterstitialFailedShow;
            easeIn.OnInterstitialFailedToLoad += Listener_InterstitialFailedToLoad;
        }
        SubbedToEaseIn = IsEaseIn;
    }

    static void UnSubFromEaseIn()
    {
        if (EaseInRewarded is { } easeIn)
        {
            easeIn.OnInterstitialLoaded -= Listener_InterstitialLoaded;
            easeIn.OnInterstitialFailedToLoad -= Listener_InterstitialFailedToLoad;
            easeIn.OnInterstitialClosed -= Listener_InterstitialClosed;
            easeIn.OnInterstitialFailedToShow -= Listener_InterstitialFailedShow;
        }
        SubbedToEaseIn = false;
    }

    public static void ResolveInstances()
    {
        if (!Initialized) return;
        EaseInRewarded ??= SmartRewardedVideoConfig.GetEaseInInterstitialInstance();
        NormalRewarded ??= SmartRewardedVideoConfig.GetNormalRewarded();
        HiTierRewarded ??= SmartRewardedVideoConfig.GetHiTierRewarded();
        // Gets past this point at the first call after the period has ended, and not again,
        // because UnSubFromEaseIn clears SubbedToEaseIn.
        if (!SubbedToEaseIn || IsEaseIn) return;
        // With priority, Initialize already preloads the high tier during the period, so only the
        // normal unit needs a load now.
        if (SmartRewardedVideoConfig.HiTierHasPriorityOverEaseIn) Log("EaseIn Period is Over!", "Debug", HiTierRewarded);
        else
        {
            Log("EaseIn Period is Over, now is HiTier Time", "Debug", HiTierRewarded);
            // Uses the underscored loader: the public one calls ResolveInstances, and with
            // SubbedToEaseIn still true the two would call each other without end.
            _LoadHiTierRewarded();
        }
        Log("EaseIn Period is Over!", "Debug", NormalRewarded);
        _LoadNormalRewarded();
        UnSubFromEaseIn();
    }

    // ---- the selected type ----

    static RewardType CalculateCurrentType()
    {
        // A lock freezes the choice until UnlockType, whatever has loaded meanwhile.
        if (Locked) return _selectedType;
        // The high tier counts only once loaded. Example: loaded during ease-in, it wins with
        // HiTierHasPriorityOverEaseIn set and loses to EaseIn without it.
        if (IsHiTier && SmartRewardedVideoConfig.HiTierHasPriorityOverEaseIn) return RewardType.HiTier;
        if (IsEaseIn) return RewardType.EaseIn;
        return IsHiTier ? RewardType.HiTier : RewardType.Normal;
    }

    public static void ResolveSelectedType()
    {
        var type = CalculateCurrentType();
        if (type == _selectedType) return;
        // Raised before the field changes: a handler gets the new name as its argument but still
        // reads the old type from the chooser.
        OnSelectedTypeChanged?.Invoke(type.ToString());
        Log("Selected Type now is: " + type, "Debug");
        _selectedType = type;
    }

    static Ad_Video? InstanceOf(RewardType type) => type switch
    {
        RewardType.EaseIn => EaseInRewarded,
        RewardType.HiTier => HiTierRewarded,
        _ => NormalRewarded,
    };

    // A stand-in interstitial that the no-ads rule blocks would not show: it counts as not loaded.
    static bool Ready(RewardType type) => InstanceOf(type) is { isLoaded: true } instance && !(type == RewardType.EaseIn && instance.GetNoAds());

    // ---- loads ----

    public static void LoadAd()
    {
        // With a Service set nothing is loaded here; Show likewise hands over to it.
        if (Service != null || !Initialized) return;
        // HiTier has no case: it is selected only after its video has loaded, and its reloads are
        // planned by the listeners.
        switch (_selectedType)
        {
            case RewardType.Normal: LoadNormalRewarded(); break;
            case RewardType.EaseIn: LoadEaseInRewarded(); break;
        }
    }

    public static void LoadHiTierRewarded()
    {
        if (!Initialized) return;
        ResolveInstances();
        _LoadHiTierRewarded();
    }

    public static void LoadNormalRewarded()
    {
        if (!Initialized) return;
        ResolveInstances();
        _LoadNormalRewarded();
    }

    public static void LoadEaseInRewarded()
    {
        if (!Initialized) return;
        ResolveInstances();
        _LoadEaseInRewarded();
    }

    static void _LoadHiTierRewarded()
    {
        if (!Initialized) return;
        if (!SmartRewardedVideoConfig.RewardedHiTierActive)
        {
            Log("Rewarded HiTier is not active, we do not load", "Warning", HiTierRewarded);
            return;
        }
        Load(RewardType.HiTier, HiTierRewarded, "HiTier", SmartRewardedVideoConfig.HiTierFailCooldown, WAIT_ALIAS_HITIER, LoadHiTierRewarded);
    }

    static void _LoadNormalRewarded()
    {
        if (!Initialized) return;
        Load(RewardType.Normal, NormalRewarded, "Default", SmartRewardedVideoConfig.NormalFailCooldown, WAIT_ALIAS_NORMAL, LoadNormalRewarded);
    }

    static void _LoadEaseInRewarded()
    {
        if (!Initialized) return;
        // The interstitial can carry another preload origin; then it is left alone. Only an
        // unmarked one, or one marked by this chooser, is loaded.
        if (EaseInRewarded is not { } easeIn || !(string.IsNullOrEmpty(easeIn.PreloadOrigin) || easeIn.PreloadOrigin == EASEIN_PRELOAD_ORIGIN)) return;
        Load(RewardType.EaseIn, easeIn, "EaseIn", SmartRewardedVideoConfig.EaseInFailCooldown, WAIT_ALIAS_EASEIN, LoadEaseInRewarded);
    }

    static void Load(RewardType type, Ad_Video? instance, string concept, int failCooldown, string waitAlias, Action retry)
    {
        if (instance == null) return;
        instance.SetMetadata(AdTags.Load(concept));
        var r = instance.LoadAd(false);
        var name = type == RewardType.EaseIn ? "EaseIn" : type.ToString();
        switch (r)
        {
            // An immediate refusal plans its retry here; the failure of a load that did start
            // comes through LoadFailed.
            case LoadAdResponse.NotInitializedError or LoadAdResponse.Error:
                _ = WaitAndInternet(failCooldown, waitAlias, retry);
                Log("Failed Load " + name + " Called with result: " + r + "\nWill try again in " + failCooldown + " seconds", "Error", instance);
                return;
            case LoadAdResponse.Started:
                OnStartedLoading?.Invoke(type);
                // Marks the load as the chooser's own only while the count is below the period
                // minus one: with a period of 3, at 0 and 1 seen but not at 2.
                if (type == RewardType.EaseIn)
                    instance.PreloadOrigin = SmartRewardedVideoConfig.AmountOfRewardedsSeen < SmartRewardedVideoConfig.EaseInPeriodRewardedAmount - 1 ? EASEIN_PRELOAD_ORIGIN : "";
                break;
        }
        Log("Load " + name + " Called with result: " + r, "Debug", instance);
    }

    /// <summary>At most one pending reload an alias: after the seconds, and once the device is online.</summary>
    static async Task WaitAndInternet(int seconds, string waitAlias, Action callback)
    {
        // A second request for the same alias is dropped together with its delay and callback; the
        // pending one does the reload.
        if (waitAliases.Contains(waitAlias)) return;
        waitAliases.Add(waitAlias);
        await GameTask.Delay(seconds * 1000, realtime: true);
        while (!DeviceContext.HasInternet) await GameTask.Delay(100, realtime: true);
        // Freed before the callback, which may fail at once and ask for the same alias again; if
        // it were still listed, that request would be dropped and the retries would stop.
        waitAliases.Remove(waitAlias);
        callback();
    }

    // ---- shows ----

    public static bool Show(string metadata)
    {
        if (Service != null) return Service.Show(metadata);
        if (!Initialized) return false;
        ResolveInstances();
        if (string.IsNullOrEmpty(metadata)) Trace.LogError("SmartRewarded.Show metadata es nulo");
        return _selectedType switch
        {
            RewardType.HiTier => ShowHiTierRewarded(metadata),
            RewardType.Normal => ShowNormalRewarded(metadata),
            _ => ShowEaseInRewarded(metadata),
        };
    }

    static bool ShowNormalRewarded(string metadata) => ShowRewarded(RewardType.Normal, NormalRewarded, "Default", "Normal", metadata);

    static bool ShowHiTierRewarded(string metadata) => ShowRewarded(RewardType.HiTier, HiTierRewarded, "HiTier", "HiTier", metadata);

    static bool ShowRewarded(RewardType type, Ad_Video_Rewarded? instance, string concept, string name, string metadata)
    {
        ResolveInstances();
        // False comes without a close or failure event, so the caller must react to the result
        // itself, as RewardedButton.ShowReward does.
        if (instance is not { isLoaded: true })
        {
            Log("Show " + name + " Called but it was not loaded in Time! This should never happen", "Error", instance);
            return false;
        }
        instance.SetMetadata(AdTags.Show(concept, metadata));
        // Set before Show, so that an event raised during the call already finds its type in
        // showing.
        Started(type);
        instance.Show();
        Log("Show " + name + " Called", "Debug", instance);
        return true;
    }

    static bool ShowEaseInRewarded(string metadata)
    {
        ResolveInstances();
        if (EaseInRewarded is not { } easeIn || !Ready(RewardType.EaseIn))
        {
            Log("Show EaseIn Called but it was not loaded in Time! This should never happen", "Error", EaseInRewarded);
            return false;
        }
        // Subscribed for this one show, since here the close of the interstitial counts as the
        // reward; removing first keeps it single.
        easeIn.OnInterstitialClosed -= Listener_InterstitialClosed;
        easeIn.OnInterstitialClosed += Listener_InterstitialClosed;
        Log("Show EaseInRewarded Called", "Debug", easeIn);
        easeIn.SetMetadata(AdTags.Show("EaseIn", metadata));
        Started(RewardType.EaseIn);
        easeIn.Show();
        return true;
    }

    static void Started(RewardType type)
    {
        showing = type;
        showRewarded = false;
    }

    // A reward is reported once, for the show that this chooser started.
    static void ReportReward(RewardType type, AdMetadata metadata)
    {
        // Example: with HiTier showing, a reward of the normal unit is ignored, and so is a second
        // one of the high tier.
        if (showing != type || showRewarded) return;
        showRewarded = true;
        OnRewarded?.Invoke(type, metadata);
    }

    static bool ReportClose(RewardType type)
    {
        if (showing != type) return false;
        // Cleared before the event, so that a handler which starts a new show keeps its own mark.
        showing = null;
        OnClosed?.Invoke(type);
        return true;
    }

    // ---- listeners ----

    static RewardType TypeOf(Ad_Video_Rewarded instance) => ReferenceEquals(instance, HiTierRewarded) ? RewardType.HiTier : RewardType.Normal;

    static void Listener_RewardLoaded(Ad_Video_Rewarded instance, AdInfo adInfo)
    {
        ResolveInstances();
        var hiTier = ReferenceEquals(instance, HiTierRewarded);
        if (hiTier)
        {
            // Unlocked first, because a locked chooser keeps its type and the new video would not
            // be selected.
            UnlockType();
            IsHiTier = true;
            ResolveSelectedType();
            OnHiTierLoaded?.Invoke();
            Log("HiTier Loaded", "Debug", instance);
        }
        ResolveSelectedType();
        if (ReferenceEquals(instance, NormalRewarded))
        {
            // Only the selected type ends the wait of the listening buttons; otherwise this is
            // logged as a background load.
            if (_selectedType == RewardType.Normal)
            {
                OnStoppedLoading?.Invoke(true, RewardType.Normal);
                Log("Normal Loaded", "Debug", instance);
            }
            else Log("Normal Loaded in background\nWhich means Normal loaded, but it is not the selected type", "Debug", instance);
        }
        // During ease-in without priority the high tier is not selected, so its arrival does not
        // raise OnStoppedLoading.
        if (hiTier && _selectedType == RewardType.HiTier) OnStoppedLoading?.Invoke(true, RewardType.HiTier);
    }

    static void Listener_InterstitialLoaded(Ad_Video_Interstitial instance, AdInfo adInfo)
    {
        ResolveInstances();
        ResolveSelectedType();
        if (_selectedType == RewardType.EaseIn)
        {
            OnStoppedLoading?.Invoke(true, RewardType.EaseIn);
            Log("EaseIn Loaded!", "Debug", instance);
        }
        else Log("EaseIn Loaded in background\nWhich means EaseIn loaded, but it is not the selected type", "Debug", instance);
    }

    static void Listener_RewardFailedToLoad(Ad_Video_Rewarded instance, ErrorInfo error) => OnOurRewardedFailure(instance, LoadFailed);

    static void Listener_InterstitialFailedToLoad(Ad_Video_Interstitial instance, ErrorInfo error)
    {
        ResolveInstances();
        if (!ReferenceEquals(instance, EaseInRewarded))
        {
            ResolveSelectedType();
            return;
        }
        LoadFailed(RewardType.EaseIn, instance);
    }

    // A failure of one of our rewarded units: a high tier that failed is no longer counted as there.
    static void OnOurRewardedFailure(Ad_Video_Rewarded instance, Action<RewardType, Ad_Video> handle)
    {
        ResolveInstances();
        if (!IsOurs(instance))
        {
            ResolveSelectedType();
            return;
        }
        var type = TypeOf(instance);
        // Cleared before the handler, whose last step can then select another type; until that
        // step the handler still compares with the old selection.
        if (type == RewardType.HiTier) IsHiTier = false;
        handle(type, instance);
    }

    static bool IsOurs(Ad_Video_Rewarded instance) => ReferenceEquals(instance, NormalRewarded) || ReferenceEquals(instance, HiTierRewarded);

    /// <summary>
    /// Outside the ease-in period the ease-in cooldown is 0, which ScheduleRetry takes as no retry.
    /// </summary>
    static (int cooldown, string alias, Action load, string name) Retry(RewardType type) => type switch
    {
        RewardType.HiTier => (SmartRewardedVideoConfig.HiTierFailCooldown, WAIT_ALIAS_HITIER, LoadHiTierRewarded, "HiTier"),
        RewardType.EaseIn => (IsEaseIn ? SmartRewardedVideoConfig.EaseInFailCooldown : 0, WAIT_ALIAS_EASEIN, LoadEaseInRewarded, "EaseIn"),
        _ => (SmartRewardedVideoConfig.NormalFailCooldown, WAIT_ALIAS_NORMAL, LoadNormalRewarded, "Normal"),
    };

    static bool ScheduleRetry(RewardType type)
    {
        var (cooldown, alias, load, _) = Retry(type);
        if (cooldown <= 0) return false;
        _ = WaitAndInternet(cooldown, alias, load);
        return true;
    }

    static void LoadFailed(RewardType type, Ad_Video instance)
    {
        var (cooldown, _, _, name) = Retry(type);
        var retried = ScheduleRetry(type);
        if (_selectedType == type)
        {
            OnStoppedLoading?.Invoke(false, type);
            Log(name + " Failed ToLoad!", "Debug", instance);
        }
        else Log(name + " Failed ToLoad in background\nWhich means " + name + " failed to load, but it is not the selected type", "Warning", instance);
        if (retried) Log(name + " Waiting " + cooldown + " seconds to load again", type == RewardType.HiTier ? "Warning" : "Debug", instance);
        ResolveSelectedType();
    }

    static void Listener_RewardedFailedShow(Ad_Video_Rewarded instance, ErrorInfo error, AdInfo adInfo) => OnOurRewardedFailure(instance, ShowFailed);

    static void Listener_InterstitialFailedShow(Ad_Video_Interstitial instance, ErrorInfo error, AdInfo adInfo)
    {
        ResolveInstances();
        // The close listener belongs to one stand-in show: after a failed one the next ordinary interstitial is no reward.
        instance.OnInterstitialClosed -= Listener_InterstitialClosed;
        if (!ReferenceEquals(instance, EaseInRewarded))
        {
            ResolveSelectedType();
            return;
        }
        ShowFailed(RewardType.EaseIn, instance);
    }

    static void ShowFailed(RewardType type, Ad_Video instance)
    {
        var (cooldown, _, _, name) = Retry(type);
        var retried = ScheduleRetry(type);
        // A failure of a show that the chooser did not start can plan a retry but is not reported
        // to the buttons.
        if (showing == type)
        {
            OnFailedToShow?.Invoke(type);
            // A failed show also counts as closed: RewardPanel listens for the close and frees its
            // buttons on it, while RewardedButton has dropped its close listener by then.
            ReportClose(type);
            Log(name + " Failed ToShow!", "Warning", instance);
        }
        if (retried) Log(name + " Waiting " + cooldown + " seconds to load again", type == RewardType.HiTier ? "Warning" : "Debug", instance);
        ResolveSelectedType();
    }

    static void Listener_RewardEarnedReward(Ad_Video_Rewarded instance, AdReward reward, AdInfo adInfo)
    {
        ResolveInstances();
        // Counts each reward of a registered unit, also for a show that the chooser did not start.
        SmartRewardedVideoConfig.AmountOfRewardedsSeen += 1;
        if (ReferenceEquals(instance, HiTierRewarded))
        {
            // The high tier is used up, so the selection can move on; showing keeps the type, and
            // the reward is still reported as HiTier.
            IsHiTier = false;
            ResolveSelectedType();
            if (showing == RewardType.HiTier) Log("HiTier Triggered a Reward!", "Debug", instance);
            ReportReward(RewardType.HiTier, instance.Metadata ?? AdTags.Untagged);
        }
        else if (ReferenceEquals(instance, NormalRewarded))
        {
            if (showing == RewardType.Normal) Log("Normal Triggered a Reward!", "Debug", instance);
            ReportReward(RewardType.Normal, instance.Metadata ?? AdTags.Untagged);
        }
        ResolveSelectedType();
        ResolveInstances();
    }

    static void Listener_InterstitialClosed(Ad_Video_Interstitial instance, AdInfo adInfo)
    {
        // Detached at once, so a later ordinary close of the same interstitial pays nothing.
        instance.OnInterstitialClosed -= Listener_InterstitialClosed;
        ResolveInstances();
        SmartRewardedVideoConfig.AmountOfRewardedsSeen += 1;
        if (showing == RewardType.EaseIn)
        {
            ResolveSelectedType();
            ReportReward(RewardType.EaseIn, instance.Metadata ?? AdTags.Untagged);
            Log("EaseIn Triggered a Reward!", "Debug", instance);
            ReportClose(RewardType.EaseIn);
            Log("EaseIn Closed", "Debug", instance);
        }
        // A cooldown of 0 plans no reload here, and neither does a finished period, which is read
        // after the count above went up.
        if (SmartRewardedVideoConfig.EaseInCooldown > 0 && IsEaseIn)
        {
            _ = WaitAndInternet(SmartRewardedVideoConfig.EaseInCooldown, WAIT_ALIAS_EASEIN, LoadEaseInRewarded);
            Log("EaseIn Waiting " + SmartRewardedVideoConfig.EaseInCooldown + " seconds to load again", "Debug", instance);
        }
        UnlockType();
        ResolveSelectedType();
        ResolveInstances();
    }

    static void Listener_RewardedClosed(Ad_Video_Rewarded instance, AdInfo adInfo)
    {
        ResolveInstances();
        var hiTier = ReferenceEquals(instance, HiTierRewarded);
        var type = hiTier ? RewardType.HiTier : RewardType.Normal;
        var cooldown = hiTier ? SmartRewardedVideoConfig.HiTierCooldown : SmartRewardedVideoConfig.NormalCooldown;
        // The next load is planned at the close, with each unit's own cooldown; 0 plans none.
        if (cooldown > 0) _ = WaitAndInternet(cooldown, hiTier ? WAIT_ALIAS_HITIER : WAIT_ALIAS_NORMAL, hiTier ? LoadHiTierRewarded : LoadNormalRewarded);
        ReportClose(type);
        Log(type + " Closed", "Debug", instance);
        // Also covers a close without a reward, where Listener_RewardEarnedReward did not clear
        // it.
        if (hiTier) IsHiTier = false;
        if (cooldown > 0) Log(type + " Waiting " + cooldown + " seconds to load again", "Debug", instance);
        UnlockType();
        ResolveSelectedType();
        ResolveInstances();
    }

    static void Log(string message, string level, Ad_Video? instance = null)
    {
        // Each message goes out twice: under the instance's alias, or Manager without one, and
        // under All.
        OnLog?.Invoke(instance?.Alias ?? "Manager", message, level);
        OnLog?.Invoke("All", message, level);
    }
}
