using System.Collections;

namespace Quelt.Bingo.UI;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// Escape with no pop-up open shows a toast; a second Escape within the window quits. The game flow calls
/// <see cref="BackToExit_method"/> from its back-key notice.
/// </summary>
public sealed class BackToExitManager : Component
{
    public bool BackToExit = true;
    public string BackToExit_Localization_Key = "<BACKTOEXIT>";
    public float BackToExit_Time = 3;
    public bool BackToExit_firstClick;

    /// <summary>The back-key notice: (subscribe, unsubscribe) of a handler told whether a pop-up is open.</summary>
    public static (Action<Action<bool>> Subscribe, Action<Action<bool>> Unsubscribe)? BackKey { get; set; }

    /// <summary>Shows a short message; set by the toast feature.</summary>
    public static Action<string> ShowToast { get; set; } = _ => { };

    /// <summary>Quits the game.</summary>
    public static Action Quit { get; set; } = GameLoop.RequestQuit;

    Routine? window;

    protected override void OnEnable()
    {
        if (!BackToExit) return;
        BackToExit_firstClick = false;
        BackKey?.Subscribe(BackToExit_method);
    }

    protected override void OnDisable()
    {
        if (BackToExit) BackKey?.Unsubscribe(BackToExit_method);
    }

    public void BackToExit_method(bool HayPopUp)
    {
        if (HayPopUp) return;
        if (BackToExit_firstClick)
        {
            Quit();
            return;
        }
        BackToExit_firstClick = true;
        window?.Stop();
        window = StartRoutine(ClearAfter());
        ShowToast(Localization.TranslateNoError(BackToExit_Localization_Key));
    }

    IEnumerator ClearAfter()
    {
        yield return Wait.RealSeconds(BackToExit_Time);
        BackToExit_firstClick = false;
    }
}
