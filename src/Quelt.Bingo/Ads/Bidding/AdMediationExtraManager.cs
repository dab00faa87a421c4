using Quelt.Bingo.Ads.Instances;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>A hook run before an ad instance is created; it calls <paramref name="finished"/> exactly once.</summary>
public delegate void ExtraDelegate(Ad_Video ad, Action finished);

/// <summary>
/// The hooks that prepare an ad instance before its creation goes on (the bidding extras attach a bid to it), per
/// format. Hooks are never removed; one registered twice runs twice. A run calls its callback once every hook of
/// the format has finished, at once when there is none.
/// </summary>
public static class AdMediationExtraManager
{
    public static List<ExtraDelegate>? BannerCreateList;
    public static List<ExtraDelegate>? InterstitialCreateList;
    public static List<ExtraDelegate>? RewardedCreateList;

    public static void AddExtraBannerCreate(ExtraDelegate callback) => (BannerCreateList ??= []).Add(callback);

    public static void AddExtraInterstitialCreate(ExtraDelegate callback) => (InterstitialCreateList ??= []).Add(callback);

    public static void AddExtraRewardedCreate(ExtraDelegate callback) => (RewardedCreateList ??= []).Add(callback);

    public static void CallBannerCreateExtras(Ad_Video ad, Action? callback) => Run(BannerCreateList, ad, callback);

    public static void CallInterstitialCreateExtras(Ad_Video ad, Action? callback) => Run(InterstitialCreateList, ad, callback);

    public static void CallRewardedCreateExtras(Ad_Video ad, Action? callback) => Run(RewardedCreateList, ad, callback);

    static void Run(List<ExtraDelegate>? hooks, Ad_Video ad, Action? callback)
    {
        if (hooks == null || hooks.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        // A snapshot: a hook registered while this run goes on belongs to the next instance, not to this count.
        var snapshot = hooks.ToArray();
        var left = snapshot.Length;
        foreach (var hook in snapshot)
            hook(ad, () =>
            {
                if (--left == 0) callback?.Invoke();
            });
    }

    internal static void ResetForTests()
    {
        BannerCreateList = null;
        InterstitialCreateList = null;
        RewardedCreateList = null;
    }
}
