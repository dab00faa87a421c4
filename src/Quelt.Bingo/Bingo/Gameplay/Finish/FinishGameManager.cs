using System.Collections;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.UI;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Bingo.Gameplay.Finish;

/// <summary>
/// The end of a game: when the session reports the finish, a countdown runs to its closing time (the finish button
/// ends it early), then the free-daubs offer, then the results. When no card is active any more the player may
/// finish before the room's bingos run out. Leaving through the exit dialog stops all of it.
/// Hooks: enable registers the listeners; the session start sets the buttons; disable stops the routines.
/// </summary>
public sealed class FinishGameManager : GC_Satellite
{
    static FinishGameManager? current;
    bool backOK = true;

    /// <summary>Whether the back button of the live game screen is shown (the back key may open the exit dialog).</summary>
    public static bool IsBackButtonOK
    {
        get => current is not { IsDestroyed: false, Element.IsLive: true } live || live.backOK;
        private set { if (current != null) current.backOK = value; }
    }

    public required Element FinishButton, FinishCountDownGO, BoosterButton, EndGameDaubsGO;

    /// <summary>The game screen's exit button, hidden while the match finishes.</summary>
    public required Element BackButton;
    public required MultiText timerText;
    public required FinishedGameAnimation finishAnimation;
    public bool finishedOnce;
    bool _animationFired;
    Routine? finishing;

    /// <summary>The game controller's end-of-game step; a test may give its own.</summary>
    public Action LevelFinished { get; set; } = () => GameController.i?.LevelFinished();

    static FinishGameAnimationRCSettings Banner => RemoteConfigManager.GeneralGameplay?.FinishGameAnimation ?? new FinishGameAnimationRCSettings();

    // A new game screen starts with its back button.
    protected override void Awake()
    {
        current = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    protected override void RegisterListeners()
    {
        GEvent_CardBoardPlayerBingoCalled.RegisterListener(OnBingo);
        GEvent_CardBoardPlayerBingoCalled_HCWrong.RegisterListener(OnWrongBingo);
        GEvent_GameEarlyFinishActive.RegisterListener(OnEarlyFinish);
        GEvent_GameFinished.RegisterListener(OnGameFinished);
        GEvent_Controller_AbortGameBehaviour.RegisterListener(OnAbort);
    }

    protected override void UnRegisterListeners()
    {
        GEvent_CardBoardPlayerBingoCalled.UnregisterListener(OnBingo);
        GEvent_CardBoardPlayerBingoCalled_HCWrong.UnregisterListener(OnWrongBingo);
        GEvent_GameEarlyFinishActive.UnregisterListener(OnEarlyFinish);
        GEvent_GameFinished.UnregisterListener(OnGameFinished);
        GEvent_Controller_AbortGameBehaviour.UnregisterListener(OnAbort);
    }

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        var finished = e.Session?.isGameFinished ?? false;
        FinishButton.SetActive(finished);
        BackButton.SetActive(!finished);
        BoosterButton.SetActive(!finished);
        backOK = BackButton.ActiveSelf;
        EndGameDaubsGO.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllRoutines();
        finishing = null;
    }

    void OnBingo(GEvent_CardBoardPlayerBingoCalled e) => CheckEarlyFinish();

    void OnWrongBingo(GEvent_CardBoardPlayerBingoCalled_HCWrong e) => CheckEarlyFinish();

    void CheckEarlyFinish()
    {
        if (ls is { NewSession: false, IsAnyCardboardActive: false } s) s.EarlyFinish();
    }

    void OnEarlyFinish(GEvent_GameEarlyFinishActive e)
    {
        if (finishedOnce) return;
        FinishButton.SetActive(true);
        if (Banner.WhenEarlyFinish) FireAnimation(1);
        FinishCountDownGO.SetActive(false);
        BackButton.SetActive(false);
        BoosterButton.SetActive(false);
        backOK = false;
    }

    void OnGameFinished(GEvent_GameFinished e)
    {
        if (finishedOnce) return;
        finishedOnce = true;
        var finished = ls?.isGameFinished ?? false;
        if (finished)
        {
            FinishButton.SetActive(true);
            FinishCountDownGO.SetActive(true);
            if (Banner.WhenGameFinishes) FireAnimation(0);
            BackButton.SetActive(false);
            BoosterButton.SetActive(false);
        }
        backOK = BackButton.ActiveSelf;
        finishing = StartRoutine(FinishRoutine());
    }

    // Leaving through the exit dialog: the game is already settled, so nothing more may be offered.
    void OnAbort(GEvent_Controller_AbortGameBehaviour e)
    {
        finishing?.Stop();
        finishing = null;
        finishedOnce = true;
    }

    void FireAnimation(float delay)
    {
        if (_animationFired) return;
        _animationFired = true;
        finishAnimation.FireAnimation(delay);
    }

    /// <summary>Seconds shown for a remaining time: rounded up, never below 0, with the language's mark of seconds ("7 s").</summary>
    public static string CountdownText(TimeSpan left) =>
        Localization.Localization.Translate("<FINISH_SECONDS>", [Math.Max(0, (int)Math.Ceiling(left.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    IEnumerator FinishRoutine()
    {
        yield return null;
        while (ls is { } s && WallClock.LocalNow < PackedDate.Unpack(s.FutureTimefinishedGame))
        {
            yield return null;
            if (ls is { } now) timerText.text = CountdownText(PackedDate.Unpack(now.FutureTimefinishedGame) - WallClock.LocalNow);
        }
        yield return null;
        // A clock set back leaves the match waiting on the finish button.
        if (ls is { } later && WallClock.LocalNow < PackedDate.Unpack(later.FutureTimefinishedGame)) yield break;
        finishing = null;
        BoosterButton.SetActive(false);
        FinishButton.SetActive(false);
        Endgame();
    }

    public void FinishNowButton()
    {
        finishing?.Stop();
        finishing = null;
        FinishButton.SetActive(false);
        BoosterButton.SetActive(false);
        Endgame();
    }

    bool ended;

    void Endgame()
    {
        if (ended) return;
        ended = true;
        finishedOnce = true;
        FinishCountDownGO.SetActive(false);
        if (ls is not { } session)
        {
            LevelFinished();
            return;
        }
        EndGameDaubs.EndGameDaubsRoutine(session, () => EndGameDaubsGO.SetActive(true), LevelFinished);
    }
}
