using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Instances;

/// <summary>The no-ads query handed to every instance.</summary>
public delegate NoAdsSettings GetNoAds_Handler();

/// <summary>
/// One configured ad unit of one format, known by its alias. It decides whether a load may begin (already loading or
/// loaded, no internet, no ads, not initialised, showing), remembers a load asked before it was initialised, keeps
/// the load and show tags that analytics reads, and brings the mediation service's callbacks onto the main loop.
/// An instance never retries a failed load by itself: the preloaders do, with the counters kept here.
/// Every test goes through the virtual members, which the formats narrow.
/// </summary>
public abstract class Ad_Video
{
    public delegate void AdLoadHandler(Ad_Video instance, LoadAdResponse response);

    public delegate void AdHandler(Ad_Video instance);

    public delegate void AdInfoHandler(Ad_Video instance, AdInfo adInfo);

    AdConfig? config;

    /// <summary>Runs a callback on the main loop: the facade's queue, given the text to hold as the stack.</summary>
    public Action<Action<string>, string>? changeThreadAction;

    public GetNoAds_Handler? GetNoAds_Action;

    /// <summary>The stack text of whoever acts for this instance right now; "" otherwise.</summary>
    public string LastStackTrace = "";

    protected volatile bool _showing;
    volatile bool _loading;
    public bool editor_loaded;

    /// <summary>Failed preloads in a row; the preloaders count and reset it.</summary>
    public int FailedPreloads;

    /// <summary>The first load request has been answered, loaded or failed.</summary>
    public volatile bool fristLoadTry;

    /// <summary>Which preloader owns this instance's loads; "" for none.</summary>
    public string PreloadOrigin = "";

    protected AdMetadata? loadMetadata;
    protected AdMetadata? metadata;
    protected string lastMediation = "";
    protected bool loadAfterInit;
    protected bool playAfter_loaded;

    public event AdLoadHandler? OnLoadAttempt;
    public event AdHandler? OnShowAttempt;

    /// <summary>Raised on the thread that delivered the revenue callback of a full-screen ad.</summary>
    public event AdInfoHandler? OnShown_Unsafe;

    /// <summary>Raised on the thread that delivered the revenue callback, every format.</summary>
    public event AdInfoHandler? OnPaidEvent_Unsafe;

    public virtual AdConfig? myConfig => config;

    public virtual AdConfig? GetAdConfig() => myConfig;

    public virtual bool showing
    {
        get => _showing;
        set => _showing = value;
    }

    /// <summary>A load of this instance is under way: set when the service is asked, cleared by its answer.</summary>
    public virtual bool loading
    {
        get => _loading;
        set => _loading = value;
    }

    public abstract Ad_Type GetAdType();

    /// <summary>The format's readiness test: the service holds a ready ad (a banner: its first ad has come).</summary>
    public abstract bool GetLoaded();

    /// <summary>Begins the service's load; calls <paramref name="Loaded"/> or <paramref name="FailedToLoad"/> once, when it answers.</summary>
    public abstract void LoadTheAd(bool playAfter, Action? Loaded, Action? FailedToLoad);

    public string Alias => config?.Alias ?? "";

    public string ID => config?.AdUnitID_Android ?? "";

    public bool NoAdsDependant => config is { NoAdsDependant: true };

    public virtual bool Initialized => ID.Length > 0 && AdManager_Template.Initialized;

    public bool isLoaded => Initialized && GetLoaded();

    public bool isShowing => showing;

    public bool isLoading => loading;

    public bool FirstLoadedOrFailed => fristLoadTry;

    public AdMetadata? LoadMetadata => loadMetadata;

    public AdMetadata? Metadata => metadata;

    public string LastMediationClassName =>
        metadata?.AdInfo is AdInfo { NetworkName.Length: > 0 } info ? info.NetworkName : lastMediation;

    public string GetAdTypeString() => GetAdType() switch
    {
        Ad_Type.Banner => "Banner",
        Ad_Type.Interstitial => "Interstitial",
        Ad_Type.Rewarded => "Rewarded",
        _ => "Ad",
    };

    /// <summary>Stores the configuration, the no-ads query and the hand-over; each format then sets itself up.</summary>
    public virtual void Initialize(AdConfig conf, GetNoAds_Handler? getNoAds, Action<Action<string>, string>? changeThreadAction)
    {
        config = conf;
        GetNoAds_Action = getNoAds;
        this.changeThreadAction = changeThreadAction;
    }

    /// <summary>The format has set itself up: a load asked before now begins, once and without showing.</summary>
    protected void FinishedInitializing() => ChangeThread(() =>
    {
        if (!loadAfterInit) return;
        if (_LoadAd(false, false) == LoadAdResponse.Started) FireOnLoadAttempt(LoadAdResponse.Started);
    });

    /// <summary>Runs <paramref name="callback"/> on the main loop, with <see cref="LastStackTrace"/> set around it.</summary>
    public void ChangeThread(Action? callback)
    {
        if (changeThreadAction == null)
        {
            callback?.Invoke();
            return;
        }
        changeThreadAction(stack =>
        {
            LastStackTrace = stack;
            callback?.Invoke();
            LastStackTrace = "";
        }, "");
    }

    /// <summary>Whether the no-ads rule blocks this instance: any of its three parts, for an instance that depends on it.</summary>
    public virtual bool GetNoAds()
    {
        if (!NoAdsDependant || GetNoAds_Action == null) return false;
        var rule = GetNoAds_Action();
        return rule.ProfileNoAds || rule.BlockedByVersion || rule.BlockedByCMP;
    }

    public virtual LoadAdResponse LoadAd(bool PlayAfterLoad)
    {
        var response = _LoadAd(PlayAfterLoad, false);
        if (response == LoadAdResponse.Started) FireOnLoadAttempt(LoadAdResponse.Started);
        return response;
    }

    /// <summary>The gates in order; <paramref name="preserveInstance"/> is accepted and not used.</summary>
    public virtual LoadAdResponse _LoadAd(bool PlayAfterLoad, bool preserveInstance)
    {
        if (loading) return LoadAdResponse.Loading;
        if (Initialized && GetLoaded()) return LoadAdResponse.Loaded;
        if (!DeviceContext.HasInternet) return LoadAdResponse.NoInternet;
        if (GetNoAds()) return LoadAdResponse.NoAds;
        if (!Initialized)
        {
            loadAfterInit = true;
            return LoadAdResponse.NotInitializedError;
        }
        if (showing) return LoadAdResponse.Showing;
        playAfter_loaded = PlayAfterLoad;
        LoadTheAd(PlayAfterLoad, ShowIfAsked, NothingOnFailure);
        return LoadAdResponse.Started;
    }

    void ShowIfAsked()
    {
        if (playAfter_loaded) Show();
    }

    static readonly Action NothingOnFailure = static () => { };

    public virtual void Show() { }

    /// <summary>A load tag replaces the load tag, a show tag the show tag; an unknown one neither.</summary>
    public void SetMetadata(AdMetadata tag)
    {
        switch (tag.Action)
        {
            case AdMetadataAction.Load: loadMetadata = tag; break;
            case AdMetadataAction.Show: metadata = tag; break;
        }
    }

    /// <summary>Tags are only ever replaced, never cleared.</summary>
    public void ClearMetadata() { }

    /// <summary>Keeps the latest ad info on the show tag (made "unknown" when there is none) and its network's name.</summary>
    public void SetAdInfo(AdInfo? adInfo)
    {
        if (adInfo == null) return;
        metadata ??= new AdMetadata("unknown", AdMetadataAction.Unknown, "unknown", "unknown");
        metadata.AdInfo = adInfo;
        if (!string.IsNullOrEmpty(adInfo.NetworkName)) lastMediation = adInfo.NetworkName;
    }

    /// <summary>On the main loop: keeps the callback's ad info, then raises the format's event with it.</summary>
    protected void OnMainLoopWithInfo(AdInfo adInfo, Action<AdInfo> raise) => ChangeThread(() =>
    {
        SetAdInfo(adInfo);
        raise(adInfo);
    });

    public void FireOnLoadAttempt(LoadAdResponse response) => OnLoadAttempt?.Invoke(this, response);

    public void FireOnShowAttempt() => OnShowAttempt?.Invoke(this);

    public void FireOnShown_Unsafe(AdInfo adInfo) => OnShown_Unsafe?.Invoke(this, adInfo);

    public void FireOnPaidEvent_Unsafe(AdInfo adInfo) => OnPaidEvent_Unsafe?.Invoke(this, adInfo);

    public void Log(string message) { }

    public string getStackTrace() => "";

    public override string ToString() => $"{GetAdTypeString()} {Alias}";
}
