using System.Collections;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.UI;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;
using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// Escape with no pop-up open shows a toast; a second Escape within <see cref="BackToExit_Time"/> seconds quits.
/// The splash holds one, so a player can leave while the game is still loading. It listens to the flow's back-key
/// notice, binding as soon as the flow exists (the splash is up before the flow has started).
/// </summary>
public sealed class BackToExitManager : Component
{
    public bool BackToExit = true;
    public string BackToExit_Localization_Key = "<BACKTOEXIT>";
    public float BackToExit_Time = 3;
    public bool BackToExit_firstClick;

    /// <summary>Shows a short message: the device's toast, unless the scene holding the manager puts its own.</summary>
    public static Action<string> ShowToast { get; set; } = Toast.ShowToast;

    /// <summary>Quits the game.</summary>
    public static Action Quit { get; set; } = GameLoop.RequestQuit;

    GameFlow? boundFlow;
    Routine? window;

    protected override void OnEnable()
    {
        if (!BackToExit) return;
        BackToExit_firstClick = false;
        Bind();
    }

    protected override void Update()
    {
        if (BackToExit && boundFlow == null) Bind();
    }

    protected override void OnDisable()
    {
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress -= BackToExit_method;
        boundFlow = null;
    }

    void Bind()
    {
        boundFlow = GameFlow.Existing;
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress += BackToExit_method;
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
