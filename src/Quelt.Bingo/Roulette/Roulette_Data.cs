using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Roulette;

/// <summary>The roulette's prize tables, which apply from which level, and its daily allowances: "ROULETTE".</summary>
public sealed class Roulette_Data : RemoteConfigModel
{
    public const string RC_KEY = "ROULETTE";

    public List<Roulette_Loot_Table>? tables;
    public List<Roulette_Progression>? progression;
    public string? resetTime;
    public string? rouletteIAP;
    public int amountOfDailyRewardeds;
    public int ticketsPerRewarded = 2;
    public int showRewardedCounter;

    public override string key => RC_KEY;

    public List<Roulette_Loot_Table>? Tables { get => tables; set => tables = value; }
    public List<Roulette_Progression>? Progression { get => progression; set => progression = value; }
    public string? ResetTime => resetTime;
    public string? RouletteIAP => rouletteIAP;
    public int AmountOfDailyRewardeds => amountOfDailyRewardeds;
    public int TicketsPerRewarded => ticketsPerRewarded;
    public bool ShowRewardedCounter => showRewardedCounter > 0;
}

public sealed class Roulette_Loot_Table
{
    public int id;
    public List<Roulette_Loot> loots = [];

    /// <summary>Each slice's share of the table's summed weight; all weights 0 gives shares that are not numbers.</summary>
    public void FixChances()
    {
        var sum = loots.Sum(l => l.chances);
        foreach (var loot in loots) loot.Chances_float = loot.chances / (float)sum;
    }
}

/// <summary>One slice of the wheel.</summary>
public sealed class Roulette_Loot
{
    public RouletteSliceId id = new();
    public string reward_string = "";
    public int chances;

    RewardData? reward;

    /// <summary>The parsed prize, or null (logged) when the text holds none; a failed read is tried again next time.</summary>
    public RewardData? Reward
    {
        get
        {
            if (reward != null) return reward;
            reward = RewardData.Deserialize_Rewards(reward_string).FirstOrDefault();
            if (reward == null) Trace.LogError("Roulette_Loot.Reward: Reward Deserialization Failed");
            return reward;
        }
    }
    public int Chances => chances;
    public float Chances_float { get; set; }
}

/// <summary>A slice's two-number id, carried as configured.</summary>
public sealed class RouletteSliceId
{
    public int X;
    public int Y;
}

public sealed class Roulette_Progression
{
    public int min_level;
    public int roulette_id;

    public int MinLevel => min_level;
    public int Roulette_ID => roulette_id;
}
