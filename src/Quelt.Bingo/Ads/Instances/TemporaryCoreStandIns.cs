// Stand-ins for the ads core and the mediation interface until they land on this branch; delete this file then.
#pragma warning disable CS0067
namespace Quelt.Platform.Ads
{

    /// <summary>
    /// What the mediation service says about a served ad: its unit, format, the network that filled it and what it
    /// earned. The ads framework passes it through unchanged.
    /// </summary>
    public sealed class AdInfo
    {
        public string AdUnitIdentifier { get; init; } = "";

        /// <summary>"Interstitial", "Rewarded", "AppOpen" or "Banner".</summary>
        public string AdFormat { get; init; } = "";

        public string NetworkName { get; init; } = "";

        public string NetworkPlacement { get; init; } = "";

        public string Placement { get; init; } = "";

        /// <summary>Revenue of the impression in US dollars; -1 when it is not known.</summary>
        public double Revenue { get; init; }

        /// <summary>"exact", "publisher_defined", "estimated" or "undefined".</summary>
        public string RevenuePrecision { get; init; } = "";

        public string CreativeIdentifier { get; init; } = "";

        public string DspName { get; init; } = "";

        public WaterfallInfo WaterfallInfo { get; init; } = new();

        public override string ToString() => $"{AdFormat} {AdUnitIdentifier} by {NetworkName} ({Revenue} USD, {RevenuePrecision})";
    }

    /// <summary>How the mediation service went through its networks for one ad.</summary>
    public sealed class WaterfallInfo
    {
        public string Name { get; init; } = "";

        public string TestName { get; init; } = "";

        public long LatencyMillis { get; init; }
    }

    /// <summary>What a rewarded ad says the player earned: a label and an amount.</summary>
    public sealed record AdReward(string Label, long Amount);

    /// <summary>Where the mediation service keeps a banner on the screen.</summary>
    public enum BannerPosition
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        Centered = 3,
        CenterLeft = 4,
        CenterRight = 5,
        BottomLeft = 6,
        BottomCenter = 7,
        BottomRight = 8,
    }

    /// <summary>Why a load or a show failed: a numeric code, a message and the code's name.</summary>
    public sealed class ErrorInfo(AdErrorCode code, string message)
    {
        public AdErrorCode Code { get; } = code;

        public string Message { get; } = message;

        /// <summary>The symbolic name of the code, such as "NoFill".</summary>
        public string CodeName => Code.ToString();

        public override string ToString() => $"{(int)Code} {CodeName}: {Message}";
    }

    /// <summary>The mediation service's error codes.</summary>
    public enum AdErrorCode
    {
        Unspecified = -1,

        /// <summary>No network had an ad for the unit.</summary>
        NoFill = 204,

        /// <summary>The device could not reach the network.</summary>
        NoNetwork = -100,

        /// <summary>The networks did not answer in time.</summary>
        Timeout = -101,

        /// <summary>A show was asked for a unit with no ready ad.</summary>
        NotReady = -200,

        /// <summary>A show was asked while another full-screen ad was up.</summary>
        AlreadyShowing = -201,

        /// <summary>The ad could not be drawn.</summary>
        DisplayFailed = -202,

        /// <summary>The unit is not one the service was started with, or the service has not started.</summary>
        UnknownUnit = -300,
    }

    /// <summary>
    /// The ad-mediation service: started once with the ad units the game will use, then per format loads, readiness
    /// tests and shows by ad-unit id. Every callback carries the ad-unit id first, is multicast to every listener of
    /// its format, comes later than the call that caused it and may come on another thread; a listener may remove
    /// itself while it is being called. A show ends in Hidden or in DisplayFailed, never in both or neither; its
    /// callbacks come in the order Displayed, RevenuePaid, RewardReceived (rewarded ads), Hidden. A unit is no longer
    /// ready once its ad has been shown.
    /// </summary>
    public interface IAdMediation
    {
        /// <summary>True once <see cref="Initialized"/> has been raised.</summary>
        bool IsInitialized { get; }

        /// <summary>Raised once, when the start that <see cref="Initialize"/> asked for has finished, successfully or not.</summary>
        event Action<SdkConfiguration>? Initialized;

        void SetCreativeDebuggerEnabled(bool enabled);

        /// <summary>Starts the service for these ad units; only they can be loaded later.</summary>
        void Initialize(IReadOnlyList<string> adUnitIds);

        /// <summary>Whether the player agreed to personalised ads.</summary>
        void SetHasUserConsent(bool consent);

        /// <summary>Whether the player asked that their data not be sold.</summary>
        void SetDoNotSell(bool doNotSell);

        IFullscreenAds Interstitials { get; }

        IRewardedAds Rewardeds { get; }

        IFullscreenAds AppOpens { get; }

        IBannerAds Banners { get; }
    }

    /// <summary>One full-screen format: interstitial, rewarded or app-open ads.</summary>
    public interface IFullscreenAds
    {
        void Load(string adUnitId);

        bool IsReady(string adUnitId);

        /// <summary>Shows the unit's ready ad; without one the show fails through <see cref="DisplayFailed"/>.</summary>
        void Show(string adUnitId, string? placement = null, string? customData = null);

        /// <summary>An extra value handed to the networks with the unit's next loads.</summary>
        void SetExtraParameter(string adUnitId, string key, object? value);

        event Action<string, AdInfo>? Loaded;

        event Action<string, ErrorInfo>? LoadFailed;

        event Action<string, AdInfo>? Displayed;

        event Action<string, ErrorInfo, AdInfo>? DisplayFailed;

        event Action<string, AdInfo>? Clicked;

        event Action<string, AdInfo>? RevenuePaid;

        event Action<string, AdInfo>? Hidden;
    }

    /// <summary>Rewarded ads: a full-screen format that also says when the player has earned the reward.</summary>
    public interface IRewardedAds : IFullscreenAds
    {
        /// <summary>Comes before <see cref="IFullscreenAds.Hidden"/> of the same show, and only for a show watched to its end.</summary>
        event Action<string, AdReward, AdInfo>? RewardReceived;
    }

    /// <summary>Banners: created once per unit at a position, then shown and hidden; loaded means its first ad has come.</summary>
    public interface IBannerAds
    {
        void Create(string adUnitId, BannerPosition position);

        void SetPlacement(string adUnitId, string? placement);

        void SetBackgroundColor(string adUnitId, float r, float g, float b, float a);

        void Show(string adUnitId);

        void Hide(string adUnitId);

        void SetExtraParameter(string adUnitId, string key, object? value);

        /// <summary>The height, in density-independent points, of an adaptive banner as wide as <paramref name="width"/> points.</summary>
        float GetAdaptiveHeight(float width);

        /// <summary>Screen pixels per density-independent point.</summary>
        float ScreenDensity { get; }

        event Action<string, AdInfo>? Loaded;

        event Action<string, ErrorInfo>? LoadFailed;

        event Action<string, AdInfo>? Clicked;

        event Action<string, AdInfo>? RevenuePaid;

        event Action<string, AdInfo>? Expanded;

        event Action<string, AdInfo>? Collapsed;
    }

    /// <summary>What the mediation service reports once, when it has finished starting.</summary>
    public sealed record SdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode, bool IsTestModeEnabled);
    public static class AdMediation
    {
        public static IAdMediation Current { get; set; } = null!;
    }
}

namespace Quelt.Bingo.Ads
{
    using System.Collections;
    using Quelt.Platform.Ads;

    public abstract partial class AdManager_Template : Component
    {
        static AdManager? _instance;
        static readonly Queue<Action?> _executionQueue = new();
        public static SdkConfiguration? maxSdkConfigForThisSession;
        public static bool MinimizedForAd;
        public static event Action? AdTimersShouldReset;
        public static event Action? OnAppUnpaused;
        public static event Action<Ad_Video, LoadAdResponse>? OnAdLoadAttempt;
        public static IAdMediation Sdk => AdMediation.Current;
        public static AdManager? i { get => instance; set => instance = value; }
        public static AdManager? instance
        {
            get => _instance.IsAlive() ? _instance : _instance = Scenes.FindFirst<AdManager>();
            set => _instance = value;
        }
        public static bool Initialized => maxSdkConfigForThisSession is { IsSuccessfullyInitialized: true };
        public static bool NoAds => i is { } manager && manager.No_Ads_Profile;
        public static AdKeysRCSettings adKeys => new();
        public static bool UseBanner => i is { } manager && manager.USE_BANNER;
        public static Func<NoAdsSettings> NoAdsRule = () => new(NoAds, false, false);
        public static NoAdsSettings GetNoAds() => NoAdsRule();
        public static void FireTimersReset() => AdTimersShouldReset?.Invoke();
        public static void RaiseAppUnpaused() => OnAppUnpaused?.Invoke();
        public static void RegisterAdForLoadAttempt(Ad_Video ad) => ad.OnLoadAttempt += (a, r) => OnAdLoadAttempt?.Invoke(a, r);
        public static void Enqueue(IEnumerator routine)
        {
            lock (_executionQueue) _executionQueue.Enqueue(() => i?.StartRoutine(routine));
        }
        public static void Enqueue(Action<string> callback, string stackTrace) => Enqueue(Once(callback, stackTrace));
        static IEnumerator Once(Action<string> callback, string stackTrace)
        {
            callback(stackTrace);
            yield return null;
        }
        public abstract bool No_Ads_Profile { get; }
        public abstract bool USE_BANNER { get; }
        public abstract bool ShouldBeBanner(bool log);
        protected override void Update()
        {
            lock (_executionQueue)
                while (_executionQueue.Count > 0) _executionQueue.Dequeue()?.Invoke();
        }
        public static void ResetForTests()
        {
            _instance = null;
            lock (_executionQueue) _executionQueue.Clear();
            maxSdkConfigForThisSession = null;
            MinimizedForAd = false;
            AdTimersShouldReset = null;
            OnAppUnpaused = null;
            NoAdsRule = () => new(NoAds, false, false);
        }
    }

    public class AdManager : AdManager_Template
    {
        public bool noAdsProfile;
        public bool useBanner;
        public bool shouldBeBanner;
        public override bool No_Ads_Profile => noAdsProfile;
        public override bool USE_BANNER => useBanner;
        public override bool ShouldBeBanner(bool log) => shouldBeBanner;
    }

    public readonly record struct NoAdsSettings(bool ProfileNoAds, bool BlockedByVersion, bool BlockedByCMP)
    {
        public bool Any => ProfileNoAds || BlockedByVersion || BlockedByCMP;
    }

    public enum BannerType
    {
        CurrentOrientationAdaptative = 0,
        PortraitAdaptative = 1,
        LandscapeAdaptative = 2,
    }

    public struct AdCustomSize
    {
        public int x;
        public int y;

        public AdCustomSize(int x, int y)
        {
            this.x = x;
            this.y = y;
        }
    }

    public class AdConfig_Banner : AdConfig
    {
        public BannerType BannerSize = BannerType.PortraitAdaptative;
        public BannerPosition BannerPosition = BannerPosition.BottomCenter;
        public AdCustomSize CustomSize = new(-1, 50);
        public Color BannerBackColor = new(0, 0, 0, 1);
    }

    public sealed class AdSettings_Banner
    {
        public const string pathFromResources = "BannerConfigs";
        public List<AdConfig_Banner> BannerConfigs = [];
    }

    public sealed class AdSettings_Interstitial
    {
        public const string pathFromResources = "InterstitialConfigs";
        public List<AdConfig> InterstitialConfigs = [];
    }

    public sealed class AdSettings_Rewarded
    {
        public const string pathFromResources = "RewardedsConfigs";
        public List<AdConfig> RewardedConfigs = [];
    }

    public sealed class AdSettings_AppOpen
    {
        public const string pathFromResources = "AppOpenConfigs";
        public List<AdConfig> AppOpenConfigs = [];
    }

    public sealed class AdModulesContext
    {
        public bool OfflineInit;
        public HashSet<string> Ready = [];
        public bool IsInitialized(string name) => Ready.Contains(name);
        public bool IsInitialized_Interstitial => IsInitialized("Interstitial") && AdManager_Template.Initialized;
        public bool IsInitialized_Banner => IsInitialized("Banner") && AdManager_Template.Initialized;
        public bool IsInitialized_Rewarded => IsInitialized("Rewardeds") && AdManager_Template.Initialized;
        public bool IsInitialized_AppOpen => IsInitialized("AppOpenAds") && AdManager_Template.Initialized;
    }

    public static class AdModulesManager
    {
        public static AdModulesContext ModulesContext = new();
    }

    public delegate void ExtraDelegate(Ad_Video ad, Action finished);

    public static class AdMediationExtraManager
    {
        public static void CallBannerCreateExtras(Ad_Video ad, Action? callback) => callback?.Invoke();
        public static void CallInterstitialCreateExtras(Ad_Video ad, Action? callback) => callback?.Invoke();
        public static void CallRewardedCreateExtras(Ad_Video ad, Action? callback) => callback?.Invoke();
    }

    public enum AdMetadataAction
    {
        Unknown = 0,
        Load = 1,
        Show = 2,
    }

    public sealed class AdMetadata(string source, AdMetadataAction action, string concept, string metadata)
    {
        public string Source = source;
        public AdMetadataAction Action = action;
        public string Concept = concept;
        public string Metadata = metadata;
        public AdInfo? AdInfo;
    }

    public static class AdsInternalAnalytics
    {
        public static void RegisterAdInstance(Ad_Video_Interstitial ad) { }
        public static void RegisterAdInstance(Ad_Video_Rewarded ad) { }
        public static void RegisterAdInstance(Ad_Banner ad) { }
        public static void RegisterAdInstance(Ad_Video_AppOpen ad) { }
    }
}
