/*
 * Supplies the map's concrete actions: leaving for the menu scene and opening the quest pop-up.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.LevelsMenu;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

public sealed class LevelsMenuManager : LevelsMenuManager_Template
{
    /// <summary>
    /// Also reached for a beaten tile under NextLevelForced, so that tap does nothing either.
    /// </summary>
    public override void TileLockedClicked(int Tile) { }

    public override void BackToMenu()
    {
        // Without a flow this does nothing; without flow settings it uses
        // LoadingMode.LoadingScreen.
        if (GameFlow.i is { } flow) flow.ChangeScene(flow.menuSceneName, GameFlow.gameBehaviour?.MenuLevelsToMenu_LoadingScreen ?? LoadingMode.LoadingScreen, null);
    }

    public void LoadQuestUIScene() => PopUp_Template.ShowAdvancedPopUp(PopUp.QUEST_ADV_POPUP);
}
