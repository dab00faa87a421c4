using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Rewards.Results;

namespace Quelt.Bingo.Rooms;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// Starts the lobby: clears the replay flag, then initializes every satellite at once (or, when the lobby was
/// started on its own, once the testing flow reports ready and one frame more).
/// </summary>
public sealed class RoomSceneManager : Component
{
    protected override void Start() => StartLobby(false);

    /// <summary>The ad policy's check for arriving in the lobby; told whether to skip it. The ads layer sets it.</summary>
    public static Action<bool> LobbyAdCheck { get; set; } = _ => { };

    public void StartLobby(bool avoidInt)
    {
        // A replay from the results screen comes back for the bets pop-up: the day's activities wait for the next lobby.
        if (NewWinPopUp.isPlayAgain) PlayerActivitiesManager.SkipDailies = true;
        LobbyAdCheck(avoidInt || NewWinPopUp.isPlayAgain);
        NewWinPopUp.isPlayAgain = false;
        if (GameFlow_Template.isInstaceNull) StartRoutine(InitializeWhenReady(GameFlow_Template.i));
        else InitializeSatellites();
        Trace.RegisterCrashReportCustomKey("is_new_user", MenuController.i?.IsNewUser ?? "False");
    }

    // A lobby opened on its own asks for the testing flow, whose modules start in later frames; the satellites read
    // its profile, so they wait for it to report ready, and one frame more. Where no testing flow may be made there
    // is nothing to wait for.
    System.Collections.IEnumerator InitializeWhenReady(GameFlow? flow)
    {
        while (flow is { isThisInstanceTest: true, isTestInstanceReady: false } && flow.IsAlive()) yield return null;
        yield return null;
        InitializeSatellites();
    }

    public void InitializeSatellites() => new GEvent_Room_InitializeSatellites { Description = "Lobby started" }.FireEvent();
}
