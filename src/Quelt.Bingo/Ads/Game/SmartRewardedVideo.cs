using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Game;

/// <summary>Which of the three videos is "the" rewarded video: the stand-in interstitial, the normal or the high tier.</summary>
public enum RewardType
{
    EaseIn = 0,
    Normal = 1,
    HiTier = 2,
}

/// <summary>
/// The one way the game offers rewarded videos. Behind it stand three ad instances; it picks the one that counts as
/// the rewarded video (<see cref="selectedType"/>), keeps each loaded by itself (preload at start, reload after a
/// close, retry after a failure, each after its cooldown and once online) and reports through its static events.
/// A caller subscribes to <see cref="OnRewarded"/> and <see cref="OnClosed"/> just before <see cref="Show"/>, pays
/// on the first and cleans up on the second: each show reports at most one reward, before its one close.
/// </summary>
public static partial class SmartRewardedVideo
{
    public const string EASEIN_PRELOAD_ORIGIN = "SmartVideoRewarded";
    public const string WAIT_ALIAS_HITIER = "HiTier";
    public const string WAIT_ALIAS_NORMAL = "Normal";
    public const string WAIT_ALIAS_EASEIN = "EaseIn";

    static RewardType _selectedType = RewardType.Normal;

    /// <summary>The type that <see cref="isLoaded"/>, <see cref="LoadAd"/> and <see cref="Show"/> work on.</summary>
    public static RewardType selectedType => Service?.SelectedType ?? _selectedType;
    public static bool IsHiTier { get; private set; }
    public static bool Locked { get; private set; }
    static bool smartRewardedInitialzed;
    public static bool SubbedToEaseIn { get; private set; }
    static readonly List<string> waitAliases = [];

    public static event Action? OnHiTierLoaded;
    public static event Action<RewardType>? OnStartedLoading;
    public static event Action<bool, RewardType>? OnStoppedLoading;
    public static event Action<RewardType>? OnFailedToShow;
    public static event Action<RewardType>? OnClosed;
    public static event Action<RewardType, AdMetadata>? OnRewarded;
    public static event Action<string>? OnInitialized;
    public static event Action<string>? OnSelectedTypeChanged;
    public static event Action<string, string, string>? OnLog;

    /// <summary>What a test puts in place of the real chooser; null in the game.</summary>
    public interface IRewardedVideos
    {
        bool Initialized { get; }
        bool IsLoaded { get; }
        RewardType SelectedType { get; }
        bool Show(string placement);
    }

    public static IRewardedVideos? Service { get; set; }

    public static RewardType SelectedType => selectedType;

    public static bool IsEaseIn => SmartRewardedVideoConfig.IsEasyIn;

    public static bool Initialized => Service?.Initialized ?? (AdManager_Template.Initialized && smartRewardedInitialzed
        && AdModulesManager.ModulesContext is { IsInitialized_Rewarded: true, IsInitialized_Interstitial: true });

    /// <summary>The first loads wait for this: online, the high-tier unit set up, and the banner's first load done.</summary>
    public static bool CanPreload => DeviceContext.HasInternet && HiTierRewarded is { Initialized: true } && AdPreloaderBase.BannerLoadFinished;

    /// <summary>Whether the video of the selected type can be shown now.</summary>
    public static bool isLoaded
    {
        get
        {
            if (Service != null) return Service.IsLoaded;
            if (!Initialized) return false;
            ResolveSelectedType();
            return Ready(_selectedType);
        }
    }


    public static IReadOnlyList<string> WaitAliases => waitAliases;


    public static void LockType() => Locked = true;

    public static void UnlockType() => Locked = false;


    // ---- raising, also for tests that stand in for the ads ----

    internal static void RaiseRewarded(RewardType type, AdMetadata? metadata = null) => OnRewarded?.Invoke(type, metadata ?? AdTags.Untagged);

    internal static void RaiseClosed(RewardType type) => OnClosed?.Invoke(type);

    internal static void RaiseHiTierLoaded() => OnHiTierLoaded?.Invoke();

    internal static void RaiseStoppedLoading(bool success, RewardType type) => OnStoppedLoading?.Invoke(success, type);

    internal static void RaiseStartedLoading(RewardType type) => OnStartedLoading?.Invoke(type);

    internal static void RaiseFailedToShow(RewardType type) => OnFailedToShow?.Invoke(type);


    internal static void RaiseInitialized(string aliases) { OnInitialized?.Invoke(aliases); OnSelectedTypeChanged?.Invoke(_selectedType.ToString()); }

    internal static void ResetForTests()
    {
        Service = null;
        _selectedType = RewardType.Normal;
        NormalRewarded = HiTierRewarded = null;
        EaseInRewarded = null;
        showing = null;
        showRewarded = false;
        IsHiTier = Locked = smartRewardedInitialzed = SubbedToEaseIn = false;
        waitAliases.Clear();
        OnHiTierLoaded = null;
        OnStartedLoading = null;
        OnStoppedLoading = null;
        OnFailedToShow = null;
        OnClosed = null;
        OnRewarded = null;
        OnInitialized = null;
        OnSelectedTypeChanged = null;
        OnLog = null;
    }
}
