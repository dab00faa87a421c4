using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Roulette;

/// <summary>The roulette's prize tables, which apply from which level, and its daily allowances: "ROULETTE".</summary>
public sealed class Roulette_Data : RemoteConfigModel
{
    public const string RC_KEY = "ROULETTE";

    /// <summary>The wheel's prize tables, by id; the first table of an id counts.</summary>
    public List<Roulette_Loot_Table>? tables;
    /// <summary>Which table the wheel uses from which level, sorted by level when read.</summary>
    public List<Roulette_Progression>? progression;
    /// <summary>The local time of day, "HH:mm", at which the day's video allowance renews and the wheel becomes available again.</summary>
    public string? resetTime;
    /// <summary>The product id of the offer that the wheel's shop button buys; empty shows none.</summary>
    public string? rouletteIAP;
    /// <summary>Videos a day that the player may watch for spin tickets.</summary>
    public int amountOfDailyRewardeds;
    /// <summary>Spin tickets one video gives.</summary>
    public int ticketsPerRewarded = 2;
    /// <summary>Whether the wheel shows how many videos are left today: above 0 shown.</summary>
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
    /// <summary>The table's id, which progression entries name.</summary>
    public int id;
    /// <summary>The wheel's slices, in order round the wheel, each with its weight.</summary>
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
    /// <summary>The slice's two-number id, carried as configured.</summary>
    public RouletteSliceId id = new();
    /// <summary>The slice's prize, a reward text (its first reward counts).</summary>
    public string reward_string = "";
    /// <summary>The slice's weight; its chance is its share of the table's summed weights.</summary>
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
    /// <summary>The id's first number; carried, not read by the game.</summary>
    public int X;
    /// <summary>The id's second number; carried, not read by the game.</summary>
    public int Y;
}

public sealed class Roulette_Progression
{
    /// <summary>Games played above which this entry's table applies; a player below every entry gets the first entry's.</summary>
    public int min_level;
    /// <summary>The id of the table that applies.</summary>
    public int roulette_id;

    public int MinLevel => min_level;
    public int Roulette_ID => roulette_id;
}
