using Quelt.Bingo.Foundation;
using Quelt.Bingo.Rewards.Results;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// Starts the lobby: clears the replay flag, then initializes every satellite at once (or, when the lobby was
/// started on its own, once the test flow is ready and one frame more).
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
        if (GameFlow_Template.isInstaceNull)
        {
            _ = GameFlow_Template.i;
            StartRoutine(InitializeWhenReady());
        }
        else InitializeSatellites();
        Trace.RegisterCrashReportCustomKey("is_new_user", MenuController.i?.IsNewUser ?? "False");
    }

    // A lobby opened on its own has no flow to wait for: its satellites start one frame later.
    System.Collections.IEnumerator InitializeWhenReady()
    {
        yield return null;
        InitializeSatellites();
    }

    public void InitializeSatellites() => new GEvent_Room_InitializeSatellites { Description = "Lobby started" }.FireEvent();
}
