using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// Starts the lobby: clears the replay flag, then initializes every satellite at once (or, when the lobby was
/// started on its own, once the test flow is ready and one frame more).
/// </summary>
public sealed class RoomSceneManager : Component
{
    /// <summary>Set by the results screen's replay, just before it loads the lobby and opens the bets pop-up.</summary>
    public static bool isPlayAgain;

    protected override void Start() => StartLobby(false);

    public void StartLobby(bool avoidInt)
    {
        isPlayAgain = false;
        if (GameFlow_Template.isInstaceNull)
        {
            _ = GameFlow_Template.i;
            StartRoutine(InitializeWhenReady());
        }
        else InitializeSatellites();
        Trace.RegisterCrashReportCustomKey("is_new_user", MenuController.i?.IsNewUser ?? "False");
    }

    System.Collections.IEnumerator InitializeWhenReady()
    {
        yield return Wait.Until(() => !GameFlow_Template.isInstaceNull);
        yield return null;
        InitializeSatellites();
    }

    public void InitializeSatellites() => new GEvent_Room_InitializeSatellites { Description = "Lobby started" }.FireEvent();
}
