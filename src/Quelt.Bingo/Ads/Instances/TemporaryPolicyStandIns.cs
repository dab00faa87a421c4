// Stand-ins for the ad tags, the creation hooks and the ads analytics until they land on this branch; delete then.
namespace Quelt.Bingo.Ads.Instances
{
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
        public object? AdInfo;
    }
}

namespace Quelt.Bingo.Ads.Bidding
{
    public static class AdMediationExtraManager
    {
        public static void CallBannerCreateExtras(Ad_Video ad, Action? callback) => callback?.Invoke();

        public static void CallInterstitialCreateExtras(Ad_Video ad, Action? callback) => callback?.Invoke();

        public static void CallRewardedCreateExtras(Ad_Video ad, Action? callback) => callback?.Invoke();
    }
}

namespace Quelt.Bingo.Ads.Analytics
{
    public static class AdsInternalAnalytics
    {
        public static void RegisterAdInstance(Ad_Video_AppOpen instance) { }

        public static void RegisterAdInstance(Ad_Banner instance) { }

        public static void RegisterAdInstance(Ad_Video_Interstitial instance) { }

        public static void RegisterAdInstance(Ad_Video_Rewarded instance) { }
    }
}

namespace Quelt.Bingo.Ads
{
    public abstract partial class AdManager_Template
    {
        public static event Action<Ad_Video, LoadAdResponse>? OnAdLoadAttempt;

        public static void RegisterAdForLoadAttempt(Ad_Video ad) => ad.OnLoadAttempt += (a, r) => OnAdLoadAttempt?.Invoke(a, r);
    }
}
