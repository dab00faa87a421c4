/*
 * Declares the delegate types that link ad instances to their listeners. Instances raise events of
 * these shapes, and AdManager_Template re-raises them through static events of the same types with
 * the arguments unchanged, so one handler can serve a single instance or the whole format.
 */
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Instances;

// The shapes of the formats' events and of the facade's global ad events. Every one carries the instance first.

public delegate void AdAppOpenHandler(Ad_Video_AppOpen instance, AdInfo adInfo);

/// <summary>
/// A failed load hands over the error alone, with no AdInfo, whereas the failed-show shapes carry
/// both.
/// </summary>
public delegate void AdAppOpenHandler_FailedToLoad(Ad_Video_AppOpen instance, ErrorInfo errorInfo);

public delegate void AdAppOpenHandler_FailedToShow(Ad_Video_AppOpen instance, ErrorInfo errorInfo, AdInfo adInfo);

public delegate void AdBannerHandler(Ad_Banner instance, AdInfo adInfo);

public delegate void AdBannerHandler_FailedToLoad(Ad_Banner instance, ErrorInfo errorInfo);

/// <summary>
/// Used where there is no ad data to pass: the banner's show and hide calls.
/// </summary>
public delegate void AdBannerHandler_Simple(Ad_Banner instance);

public delegate void AdInterstitialHandler(Ad_Video_Interstitial instance, AdInfo adInfo);

public delegate void AdInterstitialHandler_FailedToLoad(Ad_Video_Interstitial instance, ErrorInfo errorInfo);

public delegate void AdInterstitialHandler_FailedToShow(Ad_Video_Interstitial instance, ErrorInfo errorInfo, AdInfo adInfo);

public delegate void AdRewardedHandler(Ad_Video_Rewarded instance, AdInfo adInfo);

public delegate void AdRewardedHandler_FailedToLoad(Ad_Video_Rewarded instance, ErrorInfo errorInfo);

public delegate void AdRewardedHandler_FailedToShow(Ad_Video_Rewarded instance, ErrorInfo errorInfo, AdInfo adInfo);

public delegate void AdRewardedHandler_EarnedReward(Ad_Video_Rewarded instance, AdReward reward, AdInfo adInfo);

public delegate void AdRewardedHandler_Simple(Ad_Video_Rewarded instance);
