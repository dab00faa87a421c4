using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// Where the rewarded-video chooser finds its settings and its saved count. With preloading off every cooldown
/// reads 0, so a close or a failure schedules no reload.
/// </summary>
public static class SmartRewardedVideoConfig
{
    public const string EaseInAlias = "Video";
    public const string HiTierAlias = "RewardedHiTier";

    public static Ad_Video_Interstitial? GetEaseInInterstitialInstance() => AdManager_Template.GetInterstitial(EaseInAlias);

    public static Ad_Video_Rewarded? GetNormalRewarded() => AdManager_Template.GetDefaultRewarded();

    public static Ad_Video_Rewarded? GetHiTierRewarded() => AdManager_Template.GetRewarded(HiTierAlias);

    public static SmartRewardedVideoRCSettings RCSettings => RemoteConfigManager.Ads?.SmartVideoRewarded ?? Defaults;

    static readonly SmartRewardedVideoRCSettings Defaults = new();

    /// <summary>The player's count of rewarded views, saved with the profile.</summary>
    public static int AmountOfRewardedsSeen
    {
        get => Profile.instance?.AmountOfRewardedsSeen ?? 0;
        set
        {
            if (Profile.instance is { } profile) profile.AmountOfRewardedsSeen = value;
        }
    }

    public static bool HiTierHasPriorityOverEaseIn => RCSettings.hiTierHasPriorityOverEaseIn;
    public static bool RewardedHiTierActive => RCSettings.rewardedHiTierActive;
    public static bool Preload => RCSettings.preload;
    public static int EaseInPeriodRewardedAmount => RCSettings.easeInPeriodRewardedAmount;

    public static int HiTierFailCooldown => Preload ? RCSettings.hiTierFailCooldown : 0;
    public static int EaseInFailCooldown => Preload ? RCSettings.easeInFailCooldown : 0;
    public static int NormalFailCooldown => Preload ? RCSettings.normalFailCooldown : 0;
    public static int NormalCooldown => Preload ? RCSettings.normalCooldown : 0;
    public static int EaseInCooldown => Preload ? RCSettings.easeInCooldown : 0;
    public static int HiTierCooldown => Preload ? RCSettings.hiTierCooldown : 0;

    /// <summary>The ease-in period: the first views, in which an interstitial stands in for the rewarded video.</summary>
    public static bool IsEasyIn => AmountOfRewardedsSeen < EaseInPeriodRewardedAmount;
}
