using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.Progression;

/// <summary>
/// The game screen's room bar: shows the played room's level and opens the room's progression; once the game has
/// finished it opens nothing, and a progression pop-up still open closes by itself.
/// </summary>
public sealed class InGameProgButton : Component
{
    public required RoomProgressBar ProgressBar;
    public bool canshow = true;

    protected override void OnEnable()
    {
        GEvent_GF_PlayerFinishSession.RegisterListener(GameFinished);
        Bingo.Gameplay.Finish.EndGameDaubs.OnEndGameDaubsPopUpShow += GameEnding;
        UpdateProgressBar();
    }

    protected override void OnDisable()
    {
        GEvent_GF_PlayerFinishSession.UnregisterListener(GameFinished);
        Bingo.Gameplay.Finish.EndGameDaubs.OnEndGameDaubsPopUpShow -= GameEnding;
    }

    void GameFinished(GEvent_GF_PlayerFinishSession _) => GameEnding();

    /// <summary>The game finished, or its last free daubs are about to be offered.</summary>
    void GameEnding()
    {
        canshow = false;
        if (PopUp_Template.IsAdvancedPopUpActive(PopUp.ROOMS_PROGRESSION_POPUP))
            (PopUp_Template.GetAdvancedPopUp(PopUp.ROOMS_PROGRESSION_POPUP) as RoomsProgressionPopUp)?.CloseForGameEnd();
    }

    public void UpdateProgressBar()
    {
        if (BingoManager.CurrentRoom is not { } room) return;
        ProgressBar.Initialize(ProgressionManager.GetRoomProgression(room.id).Current, room.cpl, room.l);
    }

    public void OpenInfo()
    {
        if (canshow) PopUp_Template.ShowAdvancedPopUp(PopUp.ROOMS_PROGRESSION_POPUP);
    }
}
