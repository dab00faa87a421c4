namespace Quelt.Platform.Ads;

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

/// <summary>The answers to a load, which every format gives by ad-unit id.</summary>
public interface IAdLoadEvents
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, ErrorInfo>? LoadFailed;
}

/// <summary>One full-screen format: interstitial, rewarded or app-open ads.</summary>
public interface IFullscreenAds : IAdLoadEvents
{
    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    /// <summary>Shows the unit's ready ad; without one the show fails through <see cref="DisplayFailed"/>.</summary>
    void Show(string adUnitId, string? placement = null, string? customData = null);

    /// <summary>An extra value handed to the networks with the unit's next loads.</summary>
    void SetExtraParameter(string adUnitId, string key, object? value);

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
public interface IBannerAds : IAdLoadEvents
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

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? RevenuePaid;

    event Action<string, AdInfo>? Expanded;

    event Action<string, AdInfo>? Collapsed;
}
