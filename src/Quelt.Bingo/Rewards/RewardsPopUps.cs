using Quelt.Bingo.PopUps;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Rewards.Chest;

namespace Quelt.Bingo.Rewards;

/// <summary>Adds the reward chest and the results screen to the game's pop-ups.</summary>
public static class RewardsPopUps
{
    public static void Register()
    {
        AdvancedPopUpSettings.Game.Register(PopUp.CHEST_ADV_POPUP, ChestLayout.Template);
        ProgressionManager.Initialize();
    }
}
