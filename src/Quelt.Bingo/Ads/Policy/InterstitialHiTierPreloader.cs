using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Ads.Policy;


/// <summary>
/// Keeps the high-tier interstitial loaded when its preloading and the high tier are both switched on; progression
/// plays no part. With preloading off the showing policy loads it on demand instead.
/// </summary>
public sealed class InterstitialHiTierPreloader : AdPreloaderBase
{
    public const string HITIER_ALIAS = "InterstitialHiTier";

    public List<string> PreloadInstances;

    public static InterstitialHiTierPreloader? Current { get; private set; }

    public InterstitialHiTierPreloader(PreloadRCSettings settings, List<string> aliases)
        : base(Ad_Type.Interstitial, aliases)
    {
        SetSettings(settings);
        PreloadInstances = aliases;
        foreach (var alias in aliases)
        {
            var ad = AdManager.GetInterstitial(alias);
            if (!settings.preload)
            {
                Log(ad, "Preloading a HiTier Interstitial is disabled", "Debug");
                continue;
            }
            if (RemoteConfigManager.Ads is not { InterstitialHiTierActive: true })
            {
                Log(ad, "Loading a HiTier Interstitial is disabled", "Debug");
                return;
            }
            if (ad == null || string.IsNullOrEmpty(ad.ID)) continue;
            ad.OnInterstitialLoaded += (a, _) => Loaded(a);
            ad.OnInterstitialFailedToLoad += (a, _) => failedLoad(a);
            ad.OnInterstitialClosed += (a, _) => base.PreloadWait(a, PreloadLoadEvent.AdClosed);
            ad.OnInterstitialFailedToShow += (a, _, _) => base.PreloadWait(a, PreloadLoadEvent.FailedToShow);
            if (!ad.isLoaded) Load(ad, "");
        }
    }

    /// <summary>Run when the app loads: the preloader starts once the interstitial format has built its instances.</summary>
    public static void AttachToModule() => InterstitialModule.OnInterstitialModuleFinished += InitializePreload;

    public static void InitializePreload()
    {
        var settings = RemoteConfigManager.Ads?.HiTierInterstitialsPreloads ?? new PreloadRCSettings();
        Current = new InterstitialHiTierPreloader(settings, [HITIER_ALIAS]);
    }

    void Loaded(Ad_Video ad)
    {
        ad.FailedPreloads = 0;
        UnSetLoading(ad);
        Log(ad, "Instance " + ad.Alias + " Loaded!\n" + ad.ID, "Debug");
    }

    void failedLoad(Ad_Video ad)
    {
        UnSetLoading(ad);
        base.PreloadWait(ad, PreloadLoadEvent.FailedToLoad);
    }

    /// <summary>The base load, detached: nothing waits for it and its faults go unreported.</summary>
    public override void Load(Ad_Video ad, string stackTrace)
    {
        try { base.Load(ad, stackTrace); }
        catch (Exception) { }
    }
}
