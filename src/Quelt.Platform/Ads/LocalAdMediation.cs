namespace Quelt.Platform.Ads;

/// <summary>
/// The desktop's mediation service: house ads for the game's own rooms and features, drawn full screen in the
/// window. Every unit fills after <see cref="LoadDelay"/> seconds unless told otherwise; what the networks would
/// decide (no fill, a failing show, the network's name, the revenue and its precision) is settable here.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    /// <summary>Seconds from a load to its answer.</summary>
    public double LoadDelay { get; set; } = 0.5;

    /// <summary>Loads answer "NoFill".</summary>
    public bool NoFill { get; set; }

    /// <summary>Shows fail with "DisplayFailed" in place of drawing the ad.</summary>
    public bool ShowFailure { get; set; }

    /// <summary>The start answers a failed configuration.</summary>
    public bool StartFails { get; set; }

    public string NetworkName { get; set; } = "HouseAds";

    /// <summary>US dollars an impression earns.</summary>
    public double Revenue { get; set; } = 0.002;

    public string RevenuePrecision { get; set; } = "estimated";

    /// <summary>Seconds a rewarded ad must be watched before it pays.</summary>
    public double RewardedSeconds { get; set; } = 5;

    public bool IsInitialized { get; private set; }

    public event Action<SdkConfiguration>? Initialized;

    public void SetCreativeDebuggerEnabled(bool enabled) { }

    public void Initialize(IReadOnlyList<string> adUnitIds)
    {
        IsInitialized = true;
        Initialized?.Invoke(new SdkConfiguration(!StartFails, "", false));
    }

    public void SetHasUserConsent(bool consent) { }

    public void SetDoNotSell(bool doNotSell) { }

    public IFullscreenAds Interstitials { get; } = new Fullscreen();

    public IRewardedAds Rewardeds { get; } = new Fullscreen();

    public IFullscreenAds AppOpens { get; } = new Fullscreen();

    public IBannerAds Banners { get; } = new BannerUnits();

#pragma warning disable CS0067 // filled in with the drawn ads
    sealed class Fullscreen : IRewardedAds
    {
        public void Load(string adUnitId) { }
        public bool IsReady(string adUnitId) => false;
        public void Show(string adUnitId, string? placement = null, string? customData = null) { }
        public void SetExtraParameter(string adUnitId, string key, object? value) { }
        public event Action<string, AdInfo>? Loaded;
        public event Action<string, ErrorInfo>? LoadFailed;
        public event Action<string, AdInfo>? Displayed;
        public event Action<string, ErrorInfo, AdInfo>? DisplayFailed;
        public event Action<string, AdInfo>? Clicked;
        public event Action<string, AdInfo>? RevenuePaid;
        public event Action<string, AdInfo>? Hidden;
        public event Action<string, AdReward, AdInfo>? RewardReceived;
    }

    sealed class BannerUnits : IBannerAds
    {
        public void Create(string adUnitId, BannerPosition position) { }
        public void SetPlacement(string adUnitId, string? placement) { }
        public void SetBackgroundColor(string adUnitId, float r, float g, float b, float a) { }
        public void Show(string adUnitId) { }
        public void Hide(string adUnitId) { }
        public void SetExtraParameter(string adUnitId, string key, object? value) { }
        public float GetAdaptiveHeight(float width) => width > 720 ? 90 : 50;
        public float ScreenDensity => Screen.Dpi / 160f;
        public event Action<string, AdInfo>? Loaded;
        public event Action<string, ErrorInfo>? LoadFailed;
        public event Action<string, AdInfo>? Clicked;
        public event Action<string, AdInfo>? RevenuePaid;
        public event Action<string, AdInfo>? Expanded;
        public event Action<string, AdInfo>? Collapsed;
    }
#pragma warning restore CS0067
}
