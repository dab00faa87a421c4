using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Rewards.Chest;

/// <summary>The reward chest has closed; the rewards it showed were already granted.</summary>
public sealed class GEvent_ChestPopUp_Closed : GEvent<GEvent_ChestPopUp_Closed>
{
    public RewardData? RewardedData;
}
