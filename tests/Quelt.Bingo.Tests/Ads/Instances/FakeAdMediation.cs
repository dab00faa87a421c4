/*
 * Plays the ad service for tests. Load, show and banner calls are only recorded, and no ad
 * callback follows on its own: a test raises each one through a Raise method, and handlers run at
 * once on the thread that calls it. The mediation object holds one fake per format and hands out
 * the same objects through the interface properties, so the code under test and the test work on
 * shared state. Full-screen readiness is answered from a queue of scripted answers first, then
 * from a set that an arriving ad fills and a show empties.
 */
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Tests.Ads.Instances;

/// <summary>A mediation service that answers as told and records what it is asked; callbacks are raised by hand.</summary>
sealed class FakeAdMediation : IAdMediation
{
    public bool IsInitialized { get; private set; }

    public event Action<SdkConfiguration>? Initialized;

    public void SetCreativeDebuggerEnabled(bool enabled) { }

    public void Initialize(IReadOnlyList<string> adUnitIds)
    {
        // The flag is set before the event, so a handler that reads it already sees true. The
        // event is raised before this method returns, and the unit list plays no part.
        IsInitialized = true;
        Initialized?.Invoke(new SdkConfiguration(true, "ES", false));
    }

    public void SetHasUserConsent(bool consent) { }

    public void SetDoNotSell(bool doNotSell) { }

    public FakeFullscreen Interstitial { get; } = new("Interstitial");

    public FakeRewarded Rewarded { get; } = new();

    public FakeFullscreen AppOpen { get; } = new("AppOpen");

    public FakeBanners Banner { get; } = new();

    /// <summary>
    /// The same object as Interstitial, seen through the interface: the code under test loads and
    /// shows on it while the test raises callbacks on it.
    /// </summary>
    public IFullscreenAds Interstitials => Interstitial;

    public IRewardedAds Rewardeds => Rewarded;

    public IFullscreenAds AppOpens => AppOpen;

    public IBannerAds Banners => Banner;

    public static AdInfo Info(string unit, string network = "HouseAds", double revenue = 0.01) =>
        new() { AdUnitIdentifier = unit, NetworkName = network, Revenue = revenue };

    public static ErrorInfo NoFill => new(AdErrorCode.NoFill, "no fill");
}

class FakeFullscreen(string format) : IFullscreenAds
{
    public readonly List<string> Loads = [];
    public readonly List<(string Unit, string? Placement)> Shows = [];
    /// <summary>
    /// Units with an ad waiting. RaiseLoaded adds one and Show takes it out, so a loaded ad serves
    /// a single show.
    /// </summary>
    public readonly HashSet<string> Ready = [];

    /// <summary>Answers to readiness questions, taken before <see cref="Ready"/> while any are left.</summary>
    public readonly Queue<bool> ReadyAnswers = new();

    public string Format => format;

    public void Load(string adUnitId) => Loads.Add(adUnitId);

    /// <summary>
    /// A queued answer is used up whatever unit is asked about, and leaves Ready untouched. With
    /// true and false queued, the first question gets yes, the second no, and the third falls back
    /// to the set.
    /// </summary>
    public bool IsReady(string adUnitId) => ReadyAnswers.Count > 0 ? ReadyAnswers.Dequeue() : Ready.Contains(adUnitId);

    public void Show(string adUnitId, string? placement = null, string? customData = null)
    {
        // The show is recorded even when the unit was not ready, and customData is dropped.
        // Neither Displayed nor Hidden follows until the test raises it.
        Shows.Add((adUnitId, placement));
        Ready.Remove(adUnitId);
    }

    public void SetExtraParameter(string adUnitId, string key, object? value) { }

    public event Action<string, AdInfo>? Loaded;
    public event Action<string, ErrorInfo>? LoadFailed;
    public event Action<string, AdInfo>? Displayed;
    public event Action<string, ErrorInfo, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;
    public event Action<string, AdInfo>? Hidden;

    /// <summary>The unit's ad arrives: it is ready, then the loaded callback comes.</summary>
    public void RaiseLoaded(string unit)
    {
        Ready.Add(unit);
        Loaded?.Invoke(unit, FakeAdMediation.Info(unit));
    }

    public void RaiseLoadFailed(string unit) => LoadFailed?.Invoke(unit, FakeAdMediation.NoFill);

    public void RaiseDisplayed(string unit) => Displayed?.Invoke(unit, FakeAdMediation.Info(unit));

    public void RaiseDisplayFailed(string unit) => DisplayFailed?.Invoke(unit, new ErrorInfo(AdErrorCode.DisplayFailed, "no show"), FakeAdMediation.Info(unit));

    public void RaiseClicked(string unit) => Clicked?.Invoke(unit, FakeAdMediation.Info(unit));

    /// <summary>
    /// A test passes its own info when the network or the revenue matters; otherwise it is HouseAds
    /// with 0.01.
    /// </summary>
    public void RaiseRevenuePaid(string unit, AdInfo? info = null) => RevenuePaid?.Invoke(unit, info ?? FakeAdMediation.Info(unit));

    public void RaiseHidden(string unit) => Hidden?.Invoke(unit, FakeAdMediation.Info(unit));

    /// <summary>
    /// An event without handlers is null, hence the 0. Tests compare this number before and after a
    /// load to see one-time listeners come and go.
    /// </summary>
    public int ListenersOfLoaded => Loaded?.GetInvocationList().Length ?? 0;
}

sealed class FakeRewarded() : FakeFullscreen("Rewarded"), IRewardedAds
{
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    /// <summary>
    /// The reward is a fixed 5 gems. It does not close the ad, so a test raises Hidden separately.
    /// </summary>
    public void RaiseReward(string unit) => RewardReceived?.Invoke(unit, new AdReward("gems", 5), FakeAdMediation.Info(unit));
}

sealed class FakeBanners : IBannerAds
{
    /// <summary>
    /// One log for the banner calls, kept in call order as text such as "create b1 BottomCenter".
    /// Tests compare these strings, so a change of wording here breaks them.
    /// </summary>
    public readonly List<string> Calls = [];

    public void Create(string adUnitId, BannerPosition position) => Calls.Add("create " + adUnitId + " " + position);

    public void SetPlacement(string adUnitId, string? placement) => Calls.Add("placement " + adUnitId + " " + placement);

    public void SetBackgroundColor(string adUnitId, float r, float g, float b, float a) => Calls.Add("colour " + adUnitId);

    public void Show(string adUnitId) => Calls.Add("show " + adUnitId);

    public void Hide(string adUnitId) => Calls.Add("hide " + adUnitId);

    public void SetExtraParameter(string adUnitId, string key, object? value) { }

    /// <summary>
    /// A fixed height whatever the width. Times the density of 2 it makes 100 pixels, the figure
    /// the banner height test reckons with.
    /// </summary>
    public float GetAdaptiveHeight(float width) => 50;

    public float ScreenDensity => 2;

    public event Action<string, AdInfo>? Loaded;
    public event Action<string, ErrorInfo>? LoadFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;
    public event Action<string, AdInfo>? Expanded;
    public event Action<string, AdInfo>? Collapsed;

    public void RaiseLoaded(string unit) => Loaded?.Invoke(unit, FakeAdMediation.Info(unit));

    public void RaiseLoadFailed(string unit) => LoadFailed?.Invoke(unit, FakeAdMediation.NoFill);

    public void RaiseOthers(string unit)
    {
        Clicked?.Invoke(unit, FakeAdMediation.Info(unit));
        RevenuePaid?.Invoke(unit, FakeAdMediation.Info(unit));
        Expanded?.Invoke(unit, FakeAdMediation.Info(unit));
        Collapsed?.Invoke(unit, FakeAdMediation.Info(unit));
    }
}
