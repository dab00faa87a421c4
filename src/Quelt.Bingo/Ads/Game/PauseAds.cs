using System.Collections;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Policy;

namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// What the in-game pause asks of the ads: coming back to the window may bring an interstitial at the resume, and
/// leaving it starts the quiet time again. The pause panel calls these while it can pause.
/// </summary>
public static class PauseAds
{
    const CheckStepParameters FocusChecks = (CheckStepParameters)67, ResumeChecks = (CheckStepParameters)75;
    const float ResumeWait = 0.5f;

    /// <summary>The window came back during a game: an interstitial that is due starts loading for the resume.</summary>
    public static void FocusRegained()
    {
        var answer = AdManager.AdCheck_CustomCheck(AdManager.ADCHECK_PAUSE, AdManager.ADCHECK_GAMEPLAY, FocusChecks);
        if (answer.Check) answer.VideoInstance?.LoadAd(false);
    }

    /// <summary>The window went away during a game.</summary>
    public static void FocusLost() => AdManager_Template.FireTimersReset();

    /// <summary>The resume: a due interstitial shows when it is loaded within half a second.</summary>
    public static IEnumerator Resume()
    {
        var answer = AdManager.AdCheck_CustomCheck(AdManager.ADCHECK_PAUSE, AdManager.ADCHECK_GAMEPLAY, ResumeChecks);
        if (!answer.Check) yield break;
        var video = answer.VideoInstance;
        var waited = 0f;
        while (video is { isLoaded: false } && waited < ResumeWait)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
        if (video is not { isLoaded: true })
        {
            Fire(answer, "Check OK - Ad was not loaded", false);
            yield break;
        }
        AdManager.i?.SetLoadingScreenToWait();
        video.Show();
        Fire(answer, "Check OK - Shown", true);
        Fire(answer, "Pause Interstitial Shown", true);
    }

    static void Fire(CheckResults answer, string status, bool shown) => new GEvent_Ads_AdOnIntCheck
    {
        Key = AdManager.ADCHECK_PAUSE + "_" + AdManager.ADCHECK_GAMEPLAY,
        VideoAlias = answer.VideoInstance?.Alias ?? "All",
        Checks = answer.Checks,
        CheckPointResult = answer.PointResult,
        Status = status,
        Check = answer.Check,
        Shown = shown,
    }.FireEvent();
}
