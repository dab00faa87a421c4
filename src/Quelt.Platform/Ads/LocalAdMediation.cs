using System.Globalization;

namespace Quelt.Platform.Ads;

/// <summary>
/// The desktop's mediation service: house ads for the game's own rooms and features, drawn full screen in the
/// window with the game suspended under them. Every unit it was started with fills after <see cref="LoadDelay"/>
/// seconds while the machine is online; what the networks would decide (no fill, a failing show, the network's
/// name, the revenue and its precision) is settable. Callbacks reach their listeners through <see cref="Deliver"/>,
/// by default on the main loop at the start of the next frame, in the order they were raised.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    readonly HashSet<string> units = [];
    readonly FullscreenUnits interstitials, rewardeds, appOpens;
    readonly BannerUnits banners;
    int nextCreative;

    public LocalAdMediation()
    {
        interstitials = new FullscreenUnits(this, "Interstitial", rewarded: false);
        rewardeds = new FullscreenUnits(this, "Rewarded", rewarded: true);
        appOpens = new FullscreenUnits(this, "AppOpen", rewarded: false);
        banners = new BannerUnits(this);
    }

    /// <summary>Seconds from a load to its answer.</summary>
    public double LoadDelay { get; set; } = 0.5;

    /// <summary>Loads answer <see cref="AdErrorCode.NoFill"/>.</summary>
    public bool NoFill { get; set; }

    /// <summary>Shows fail with <see cref="AdErrorCode.DisplayFailed"/> in place of drawing the ad.</summary>
    public bool ShowFailure { get; set; }

    /// <summary>The start reports a failed configuration, and nothing loads.</summary>
    public bool StartFails { get; set; }

    public string NetworkName { get; set; } = "HouseAds";

    /// <summary>US dollars an impression earns.</summary>
    public double Revenue { get; set; } = 0.0025;

    public string RevenuePrecision { get; set; } = "estimated";

    public string CountryCode { get; set; } = "";

    /// <summary>Seconds a rewarded ad must be watched before it pays; closing it sooner pays nothing.</summary>
    public double RewardedSeconds { get; set; } = 5;

    /// <summary>Seconds after which an ad that has nothing more to show closes by itself; 0 or less never.</summary>
    public double AutoCloseSeconds { get; set; } = 8;

    /// <summary>What a watched rewarded ad says was earned.</summary>
    public AdReward Reward { get; set; } = new("reward", 1);

    /// <summary>Whether the network answers: the machine's reachability unless a test says otherwise.</summary>
    public Func<bool> Reachable { get; set; } = () => AppInfo.Reachable;

    public IReadOnlyList<HouseAdCreative> Creatives { get; set; } = HouseAdCreative.Defaults;

    public HouseAdTexts Texts { get; set; } = HouseAdTexts.English;

    /// <summary>Ad units whose ads are still pictures; the others play as short videos, with a progress bar.</summary>
    public HashSet<string> StillUnits { get; } = [];

    /// <summary>Hands a callback to its listeners; by default on the main loop, at the start of the next frame.</summary>
    public Action<Action> Deliver { get; set; } = MainLoop.Post;

    public bool HasUserConsent { get; private set; }

    public bool DoNotSell { get; private set; }

    /// <summary>The ad on the screen, or null.</summary>
    public HouseAdScreen? Screen { get; private set; }

    /// <summary>The ad units the service was started with.</summary>
    public IReadOnlyCollection<string> Units => units;

    public bool IsInitialized { get; private set; }

    public event Action<SdkConfiguration>? Initialized;

    public void SetCreativeDebuggerEnabled(bool enabled) { }

    public void Initialize(IReadOnlyList<string> adUnitIds)
    {
        foreach (var id in adUnitIds) units.Add(id);
        var configuration = new SdkConfiguration(!StartFails, CountryCode.Length > 0 ? CountryCode : AppInfo.Region, IsTestModeEnabled: true);
        Deliver(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke(configuration);
        });
    }

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public IFullscreenAds Interstitials => interstitials;

    public IRewardedAds Rewardeds => rewardeds;

    public IFullscreenAds AppOpens => appOpens;

    public IBannerAds Banners => banners;

    /// <summary>The extra parameters last set on a unit of a format ("Interstitial", "Rewarded", "AppOpen", "Banner").</summary>
    public IReadOnlyDictionary<string, object?> ExtraParameters(string format, string adUnitId) => format switch
    {
        "Interstitial" => interstitials.Extras(adUnitId),
        "Rewarded" => rewardeds.Extras(adUnitId),
        "AppOpen" => appOpens.Extras(adUnitId),
        _ => banners.Extras(adUnitId),
    };

    /// <summary>Closes the ad on the screen as its close button does; a rewarded ad pays when it was watched long enough.</summary>
    public void CloseShownAd() => Screen?.Close();

    bool CanServe(string adUnitId) => IsInitialized && !StartFails && units.Contains(adUnitId);

    AdInfo InfoFor(string adUnitId, string format, string? placement) => new()
    {
        AdUnitIdentifier = adUnitId,
        AdFormat = format,
        NetworkName = NetworkName,
        NetworkPlacement = format + "_" + adUnitId,
        Placement = placement ?? "",
        Revenue = Revenue,
        RevenuePrecision = RevenuePrecision,
        CreativeIdentifier = "house-" + nextCreative.ToString(CultureInfo.InvariantCulture),
        WaterfallInfo = new WaterfallInfo { Name = "house", TestName = "local", LatencyMillis = (long)(LoadDelay * 1000) },
    };

    // Waits the load delay on the main loop's real-time clock; the answer then goes out through Deliver.
    void LoadLater(Action answer) => MainLoop.Run(() => _ = Later(answer));

    async Task Later(Action answer)
    {
        await GameTask.Delay((int)Math.Round(LoadDelay * 1000), realtime: true);
        answer();
    }

    HouseAdCreative NextCreative()
    {
        var creatives = Creatives.Count > 0 ? Creatives : HouseAdCreative.Defaults;
        var creative = creatives[nextCreative % creatives.Count];
        nextCreative++;
        return creative;
    }

    sealed class FullscreenUnits(LocalAdMediation owner, string format, bool rewarded) : IRewardedAds
    {
        readonly HashSet<string> loading = [], ready = [];
        readonly Dictionary<string, Dictionary<string, object?>> extras = [];

        public IReadOnlyDictionary<string, object?> Extras(string adUnitId) => extras.TryGetValue(adUnitId, out var e) ? e : new();

        public void Load(string adUnitId)
        {
            if (!owner.CanServe(adUnitId))
            {
                owner.Deliver(() => LoadFailed?.Invoke(adUnitId, new ErrorInfo(AdErrorCode.UnknownUnit, "The service was not started with " + adUnitId)));
                return;
            }
            lock (loading)
            {
                // A load under way answers for both.
                if (!loading.Add(adUnitId)) return;
            }
            owner.LoadLater(() =>
            {
                lock (loading) loading.Remove(adUnitId);
                if (!owner.Reachable()) owner.Deliver(() => LoadFailed?.Invoke(adUnitId, new ErrorInfo(AdErrorCode.NoNetwork, "No network connection")));
                else if (owner.NoFill) owner.Deliver(() => LoadFailed?.Invoke(adUnitId, new ErrorInfo(AdErrorCode.NoFill, "No fill")));
                else
                {
                    lock (ready) ready.Add(adUnitId);
                    var info = owner.InfoFor(adUnitId, format, null);
                    owner.Deliver(() => Loaded?.Invoke(adUnitId, info));
                }
            });
        }

        public bool IsReady(string adUnitId)
        {
            lock (ready) return ready.Contains(adUnitId);
        }

        public void Show(string adUnitId, string? placement = null, string? customData = null)
        {
            var info = owner.InfoFor(adUnitId, format, placement);
            bool wasReady;
            lock (ready) wasReady = ready.Remove(adUnitId);
            if (!wasReady) Fail(AdErrorCode.NotReady, "No ad is ready for " + adUnitId);
            else if (owner.Screen != null) Fail(AdErrorCode.AlreadyShowing, "Another ad is on the screen");
            else if (owner.ShowFailure) Fail(AdErrorCode.DisplayFailed, "The ad could not be drawn");
            else MainLoop.Run(() => Open(adUnitId, info));

            void Fail(AdErrorCode code, string message) => owner.Deliver(() => DisplayFailed?.Invoke(adUnitId, new ErrorInfo(code, message), info));
        }

        void Open(string adUnitId, AdInfo info)
        {
            var watch = rewarded ? owner.RewardedSeconds : 0;
            var still = !rewarded && owner.StillUnits.Contains(adUnitId);
            owner.Screen = HouseAdScreen.Open(owner.NextCreative(), owner.Texts, watch, owner.AutoCloseSeconds, still, clicked: () =>
                owner.Deliver(() => Clicked?.Invoke(adUnitId, info)), closed: watched =>
            {
                owner.Screen = null;
                var reward = owner.Reward;
                if (rewarded && watched) owner.Deliver(() => RewardReceived?.Invoke(adUnitId, reward, info));
                owner.Deliver(() => Hidden?.Invoke(adUnitId, info));
            });
            owner.Deliver(() => Displayed?.Invoke(adUnitId, info));
            owner.Deliver(() => RevenuePaid?.Invoke(adUnitId, info));
        }

        public void SetExtraParameter(string adUnitId, string key, object? value)
        {
            if (!extras.TryGetValue(adUnitId, out var e)) extras[adUnitId] = e = [];
            e[key] = value;
        }

        public event Action<string, AdInfo>? Loaded;
        public event Action<string, ErrorInfo>? LoadFailed;
        public event Action<string, AdInfo>? Displayed;
        public event Action<string, ErrorInfo, AdInfo>? DisplayFailed;
        public event Action<string, AdInfo>? Clicked;
        public event Action<string, AdInfo>? RevenuePaid;
        public event Action<string, AdInfo>? Hidden;
        public event Action<string, AdReward, AdInfo>? RewardReceived;
    }

    /// <summary>
    /// Banners: the desktop draws none, but a created banner fills like any unit (its first ad after the load delay,
    /// while online) so that the game's banner layout can be exercised.
    /// </summary>
    sealed class BannerUnits(LocalAdMediation owner) : IBannerAds
    {
        readonly HashSet<string> created = [], shown = [];
        readonly Dictionary<string, Dictionary<string, object?>> extras = [];

        public IReadOnlyDictionary<string, object?> Extras(string adUnitId) => extras.TryGetValue(adUnitId, out var e) ? e : new();

        public bool IsShown(string adUnitId) => shown.Contains(adUnitId);

        public void Create(string adUnitId, BannerPosition position)
        {
            if (!owner.CanServe(adUnitId))
            {
                owner.Deliver(() => LoadFailed?.Invoke(adUnitId, new ErrorInfo(AdErrorCode.UnknownUnit, "The service was not started with " + adUnitId)));
                return;
            }
            if (!created.Add(adUnitId)) return;
            owner.LoadLater(() =>
            {
                if (!owner.Reachable()) owner.Deliver(() => LoadFailed?.Invoke(adUnitId, new ErrorInfo(AdErrorCode.NoNetwork, "No network connection")));
                else if (owner.NoFill) owner.Deliver(() => LoadFailed?.Invoke(adUnitId, new ErrorInfo(AdErrorCode.NoFill, "No fill")));
                else
                {
                    var info = owner.InfoFor(adUnitId, "Banner", null);
                    owner.Deliver(() => Loaded?.Invoke(adUnitId, info));
                    owner.Deliver(() => RevenuePaid?.Invoke(adUnitId, info));
                }
            });
        }

        public void SetPlacement(string adUnitId, string? placement) { }

        public void SetBackgroundColor(string adUnitId, float r, float g, float b, float a) { }

        public void Show(string adUnitId)
        {
            if (created.Contains(adUnitId)) shown.Add(adUnitId);
        }

        public void Hide(string adUnitId) => shown.Remove(adUnitId);

        public void SetExtraParameter(string adUnitId, string key, object? value)
        {
            if (!extras.TryGetValue(adUnitId, out var e)) extras[adUnitId] = e = [];
            e[key] = value;
        }

        /// <summary>As a phone's adaptive banner: 50 points high, 90 on a tablet-wide screen.</summary>
        public float GetAdaptiveHeight(float width) => width >= 728 ? 90 : 50;

        public float ScreenDensity => Quelt.Engine.Screen.Dpi / 160f;

        public event Action<string, AdInfo>? Loaded;
        public event Action<string, ErrorInfo>? LoadFailed;
#pragma warning disable CS0067 // the desktop's banners are never clicked, expanded nor collapsed
        public event Action<string, AdInfo>? Clicked;
        public event Action<string, AdInfo>? Expanded;
        public event Action<string, AdInfo>? Collapsed;
#pragma warning restore CS0067
        public event Action<string, AdInfo>? RevenuePaid;
    }
}
