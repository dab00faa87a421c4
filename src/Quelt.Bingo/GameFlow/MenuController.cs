using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The lobby's controller: tells the flow the lobby opened, quits on a second back press within three seconds,
/// and opens the lobby's pop-ups.
/// </summary>
public sealed class MenuController : Component
{
    static MenuController? _instance;

    public bool BackToExit = true;
    public string BackToExit_Localization_Key = "<BACKTOEXIT>";
    public float BackToExit_Time = 3f;
    public bool BackToExit_firstClick;

    /// <summary>The profile was new when this lobby opened: the first lobby after a fresh install.</summary>
    public bool FirstTimeGame;

    GameFlow? boundFlow;
    Routine? clear;

    /// <summary>Shows a short message; the lobby's toast view installs itself here.</summary>
    public static Action<string> ShowToast { get; set; } = _ => { };

    /// <summary>Translates a key; the localization installs itself here.</summary>
    public static Func<string, string> Translate { get; set; } = Localization.TranslateNoError;

    /// <summary>What the lobby's first-visit analytics key holds.</summary>
    public string IsNewUser => FirstTimeGame ? "True" : "False";

    public static MenuController? i => SceneSingleton.Resolve(ref _instance);

    protected override void Awake()
    {
        FirstTimeGame = GameFlow.i?.Profile?.NewProfile ?? false;
        if (!_instance.IsAlive()) _instance = this;
        GameFlow.i?.MenuLoaded();
    }

    protected override void OnEnable()
    {
        if (!BackToExit) return;
        BackToExit_firstClick = false;
        boundFlow = GameFlow.Existing;
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress += AndroidBack;
    }

    protected override void OnDisable()
    {
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress -= AndroidBack;
        boundFlow = null;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    void AndroidBack(bool anyPopUp)
    {
        if (anyPopUp) return;
        if (BackToExit_firstClick)
        {
            GameLoop.RequestQuit();
            return;
        }
        BackToExit_firstClick = true;
        clear?.Stop();
        clear = StartRoutine(ClearAfter());
        ShowToast(Translate(BackToExit_Localization_Key));
    }

    System.Collections.IEnumerator ClearAfter()
    {
        yield return Wait.RealSeconds(BackToExit_Time);
        BackToExit_firstClick = false;
    }

    // Every navigation of the menu first dismisses the terms notice.
    public void ShowQuestUI() { CMP.Cookies.CloseIfShown(); PopUp_Template.ShowAdvancedPopUp(PopUp.QUEST_ADV_POPUP); }
    public void ShowRouletteUI() { CMP.Cookies.CloseIfShown(); PopUp_Template.ShowAdvancedPopUp(PopUp.ROULETTE_ADV_POPUP); }
    public void ShowMarketUI() { CMP.Cookies.CloseIfShown(); PopUp_Template.ShowAdvancedPopUp(PopUp.MARKET_ADV_POPUP); }
    public void ShowSettings() { CMP.Cookies.CloseIfShown(); PopUp_Template.ShowAdvancedPopUp(PopUp.SETTINGS_ADV_POPUP); }
    public void GoToLevelsMenu() { CMP.Cookies.CloseIfShown(); GameFlow.i?.ChangeScene(GameFlow.LevelsMenuScene, LoadingMode.ASync, null); }

    public void LoadLevelsMenuDirectly()
    {
        CMP.Cookies.CloseIfShown();
        if (GameFlow.i is { } flow) flow.ChangeScene(flow.levelsMenuSceneName, flow.MenuToMenuLevels_LoadingScreen, null);
    }

    /// <summary>The achievements button: this game has no achievements screen, so it opens nothing.</summary>
    public void ShowAchivementsUI() => CMP.Cookies.CloseIfShown();

    public void ButtonTest1() => FlowLog.Log("Debug1");
    public void ButtonTest2() => FlowLog.Log("Debug2");
    public void ButtonTest3() => FlowLog.Log("Debug3");
}
