using Quelt.Bingo.Ads.Instances;

namespace Quelt.Bingo.Ads.Policy;


/// <summary>
/// The answer of every interstitial check. <see cref="Check"/>: every gating step passed, so an ad was due;
/// <see cref="Shown"/>: an interstitial was shown now, and the caller waits for its close before going on.
/// </summary>
public sealed class CheckResults
{
    public bool Check;
    public bool Shown;
    public Ad_Video_Interstitial? VideoInstance;
    public CheckStepParameters Checks;
    public CheckFailedEnum StepFailed;
    public CheckPointResult PointResult;

    public CheckResults(bool check, bool shown, Ad_Video_Interstitial? videoInstance, CheckStepParameters checks,
        CheckFailedEnum stepFailed, CheckPointResult pointResult)
    {
        Check = check;
        Shown = shown;
        VideoInstance = videoInstance;
        Checks = checks;
        StepFailed = stepFailed;
        PointResult = pointResult;
    }

    public bool IsVideo => PointResult == CheckPointResult.Video;
    public bool IsStatic => PointResult == CheckPointResult.Static;
    public bool IsHiTier => PointResult == CheckPointResult.HiTier;

    public override string ToString() =>
        "Check: " + Check + " Shown: " + Shown + " Point: " + PointResult + " Failed: " + StepFailed + " Steps: " + Checks;
}
