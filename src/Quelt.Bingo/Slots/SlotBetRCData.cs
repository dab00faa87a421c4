using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Slots;

/// <summary>The price of one spin, in the reward text form; the library never charges it.</summary>
public sealed class SlotBetRCData
{
    public string cost = SlotDataDefaults.BET_COST;

    [NonSerialized] List<RewardData>? costs;

    public string CostString => cost;

    public List<RewardData> Costs => costs ??= RewardData.Deserialize_Rewards(cost);

    public bool IsSingleCost => Costs.Count == 1;

    public RewardData? Cost
    {
        get
        {
            if (Costs.Count == 0) return null;
            if (Costs.Count > 1) Trace.LogWarning("SlotBetData: Single Cost is being called on a bet with more than one cost!");
            return Costs[0];
        }
    }
}
