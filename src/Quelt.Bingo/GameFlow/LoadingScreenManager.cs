using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// This game's overlay: slides in, waits for the registered starters (the clock), for the game screen to be
/// ready and for an interstitial that is showing, then slides out.
/// </summary>
public sealed class LoadingScreenManager : LoadingScreenManager_Template
{
    public required PanelAnimator myAnimator;
    public static bool WaitInterstitial;
    public static float TimeToWaitForInsterstitial = 8f;
    public static List<Action?> WaitForOthers_Starter { get; } = [];
    public static Action? WaitForOthers_Finisher;

    /// <summary>Whether the game screen is still getting ready; the game controller answers it.</summary>
    public static Func<bool> GameScreenBusy { get; set; } = () => GameController.i is { IsReady: false };

    public static void WaitForOthers_AddStarter(Action act) => WaitForOthers_Starter.Add(act);

    protected override async Task ShowLoadingVisuals()
    {
        myAnimator.SetBool("active", true);
        await GameTask.Delay(500, realtime: true);
    }

    protected override void ShowCompletionVisuals() { }

    protected override async Task AfterStart()
    {
        await WaitForStarters();
        while (GameScreenBusy()) await GameTask.Delay(10, realtime: true);
        // The new scene is in and ready under the overlay: what its loading left behind goes back now, unseen.
        MemoryNotices.Covered();
        if (WaitInterstitial) await WaitForInterstitial();
        else
        {
            myAnimator.SetBool("active", false);
            await GameTask.Delay(250, realtime: true);
        }
    }

    static async Task WaitForStarters()
    {
        if (WaitForOthers_Starter.Count == 0) return;
        var counter = WaitForOthers_Starter.Count;
        WaitForOthers_Finisher = () => counter--;
        foreach (var starter in WaitForOthers_Starter.ToArray()) starter?.Invoke();
        while (counter > 0) await GameTask.Delay(10, realtime: true);
    }

    async Task WaitForInterstitial()
    {
        var counter = 0f;
        while (WaitInterstitial && counter < 3.0f)
        {
            counter += 0.05f;
            await GameTask.Delay(5, realtime: true);
            FlowLog.Log("Waiting Interstitial");
        }
        SetFinished();
        if (!WaitInterstitial) FlowLog.Log("Interstitial was Shown, disabling Loading Screen");
        WaitInterstitial = false;
    }
}
