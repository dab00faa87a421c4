// Stand-ins for the ad tags, the creation hooks and the ads analytics until they land on this branch; delete then.
namespace Quelt.Bingo.Ads
{
    public abstract partial class AdManager_Template
    {
        public static event Action<Ad_Video, LoadAdResponse>? OnAdLoadAttempt;

        public static void RegisterAdForLoadAttempt(Ad_Video ad) => ad.OnLoadAttempt += (a, r) => OnAdLoadAttempt?.Invoke(a, r);
    }
}
