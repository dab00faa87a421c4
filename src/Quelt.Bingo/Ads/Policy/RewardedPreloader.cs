/*
 * Loads each rewarded instance once at construction, then lets its events drive reloading: a close
 * or failure goes to PreloadWait, and a success clears the failure count.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;

namespace Quelt.Bingo.Ads.Policy;

using Quelt.Bingo.RemoteConfig;

/// <summary>
/// Keeps rewarded instances loaded, in the shape of the interstitial preloaders. The game creates none: its
/// rewarded-video chooser loads its videos itself.
/// </summary>
public sealed class RewardedPreloader : AdPreloaderBase
{
    public List<string> PreloadInstances;

    public RewardedPreloader(PreloadRCSettings settings, List<string> aliases)
        : base(Ad_Type.Rewarded, aliases)
    {
        SetSettings(settings);
        PreloadInstances = aliases;
        if (!settings.preload) return;
        foreach (var alias in aliases)
        {
            // The instances must be registered in AdManager before construction, since an unknown
            // alias is skipped for good.
            var ad = AdManager.GetRewarded(alias);
            if (ad == null) continue;
            ad.OnRewardedLoaded += (a, _) => Loaded(a);
            ad.OnRewardedFailedToLoad += (a, _) => failedLoad(a);
            ad.OnRewardedClosed += (a, _) => PreloadWait(a, PreloadLoadEvent.AdClosed);
            ad.OnRewardedFailedToShow += (a, _, _) => PreloadWait(a, PreloadLoadEvent.FailedToShow);
            // Called after subscribing, so an event raised during the call is heard; this first
            // load bypasses the base class's gates.
            ad.LoadAd(false);
        }
    }

    void Loaded(Ad_Video ad)
    {
        UnSetLoading(ad);
        ad.FailedPreloads = 0;
    }

    void failedLoad(Ad_Video ad)
    {
        // Must come first, because PreloadWait returns at once for an instance still marked as
        // loading.
        UnSetLoading(ad);
        PreloadWait(ad, PreloadLoadEvent.FailedToLoad);
    }
}
