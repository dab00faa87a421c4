using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Policy;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.VideoAd;

namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// Puts the game's side of advertising in place when the app loads: the video offers' screens, the rewarded-video
/// chooser's start, and the answers that the screens ask of the ads (interstitial checks at their moves, the
/// start-up ad at the end of the splash, whether a gem video is left today).
/// </summary>
public static class AdsGameHooks
{
    public static void AttachToInitialization()
    {
        CurrencyAdsLayout.Register();
        SmartRewardedVideo.AttachToModule();
        BetServices.RewardedVideosLeft = () => VideoAdButton.canVideo;
        BetServices.MinimizedForAd = () => AdManager_Template.MinimizedForAd;
        BetServices.AdCheck_SetScene = scene => AdManager.AdCheck_SetScene(scene, CheckStepParameters.DefaultAdCheck).Shown;
        BetServices.AdScene_NoShow = scene => AdManager.AdCheck_SetScene(scene, showAfterLoad: false);
        RoomSceneManager.LobbyAdCheck = skip =>
        {
            if (!skip && AdManager.CURRENT_SCENE != AdManager.ADCHECK_HOME) AdManager.AdCheck_SetScene(AdManager.ADCHECK_HOME, CheckStepParameters.DefaultAdCheck);
        };
        GameFlow_Template.ResumedGameAdCheck = () => AdManager.AdCheck_SetScene(AdManager.ADCHECK_GAMEPLAY, CheckStepParameters.none);
        GameFlow_Template.HasInitialDynamicAd = StartupAd.HasInitialDynamicAd;
        GameFlow_Template.ShowInitialDynamicAd = (after, loaded) => StartupAd.ShowInitialDynamicAd(_ => after(), loaded);
    }
}
