/*
 * Reads a room's coefficient text into one multiplier per currency and applies such multipliers to
 * RewardData records. Deserialize_Multipliers starts from a fresh list of ones, lets
 * RewardData.Classify tell the form of the text, and lays the parsed values over the defaults by
 * currency key. The ApplyMultipliers overloads pass from list to record to single multiplier, and
 * the last of them does the arithmetic. They change the records in place, so a second call
 * multiplies again.
 */
using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Player;

/// <summary>A multiplier for one currency, read from a room's coefficient text ("1;2.5;1.5" or "2g").</summary>
public sealed class RewardMultiplerData
{
    public const string COINS_CURR_KEY = RewardData.COINS_CURR_KEY;
    public const string GEMS_CURR_KEY = RewardData.GEMS_CURR_KEY;
    public const string BOOSTER_CURR_KEY = RewardData.BOOSTER_CURR_KEY;
    public const string EXP_CURR_KEY = RewardData.EXP_CURR_KEY;
    public const string TICKETS_CURR_KEY = RewardData.TICKETS_CURR_KEY;
    public const string MUTIPLE_REWARD_SEPARATOR = ";";
    public const string SINGLE_DEFAULT_REWARD = "c";
    public const char COINS_SEPARATOR = 'c';
    public const char GEMS_SEPARATOR = 'g';
    public const char BOOSTER_SEPARATOR = 'b';
    public const char EXP_SEPARATOR = 'x';
    public const char TICKETS_SEPARATOR = 't';

    /// <summary>What the currency's reward is multiplied by; 1 leaves it as it is.</summary>
    public float Multiplier;
    /// <summary>The currency the multiplier applies to ("Coins", "Gems"...); parsed from a room's multiplier text, not configured by name.</summary>
    public string Currency_Key;

    public RewardMultiplerData(string currencyKey, float multiplier)
    {
        Currency_Key = currencyKey;
        Multiplier = multiplier;
    }

    public RewardMultiplerData(RewardMultiplerData other) : this(other.Currency_Key, other.Multiplier) { }

    public static RewardMultiplerData GetCoinsMultiplier(float m) => new(COINS_CURR_KEY, m);
    public static RewardMultiplerData GetGemsMultiplier(float m) => new(GEMS_CURR_KEY, m);
    public static RewardMultiplerData GetBoosterMultiplier(float m) => new(BOOSTER_CURR_KEY, m);
    public static RewardMultiplerData GetExpMultiplier(float m) => new(EXP_CURR_KEY, m);
    public static RewardMultiplerData GetTicketsMultiplier(float m) => new(TICKETS_CURR_KEY, m);

    /// <summary>
    /// Serves two readings: by letter for "2g" and by position for "1;2.5;1.5". The order therefore
    /// fixes both which letter is tested first and which currency a list position means.
    /// </summary>
    static List<(char Letter, Func<float, RewardMultiplerData> Factory)> Getters =>
    [
        (COINS_SEPARATOR, GetCoinsMultiplier), (GEMS_SEPARATOR, GetGemsMultiplier), (BOOSTER_SEPARATOR, GetBoosterMultiplier),
        (EXP_SEPARATOR, GetExpMultiplier), (TICKETS_SEPARATOR, GetTicketsMultiplier),
    ];

    /// <summary>
    /// Builds new objects on each call. Deserialize_Multipliers writes into the list it gets, so a
    /// shared one would carry one room's values into the next.
    /// </summary>
    public static List<RewardMultiplerData> GetDefaultMultipliers() =>
        [GetCoinsMultiplier(1), GetGemsMultiplier(1), GetBoosterMultiplier(1), GetExpMultiplier(1), GetTicketsMultiplier(1)];

    public static List<RewardMultiplerData> DEFAULT_MULTIPLIERS => GetDefaultMultipliers();

    /// <summary>
    /// Decimals need a dot. A comma is taken as a group separator and ignored, so "2,5" reads as
    /// 25.
    /// </summary>
    static bool TryNumber(string s, out float f) =>
        float.TryParse(s, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out f);

    /// <summary>Always five multipliers in the default order; a currency the text does not name keeps 1.</summary>
    public static List<RewardMultiplerData> Deserialize_Multipliers(string multiplier_string)
    {
        var result = GetDefaultMultipliers();
        var parsed = new List<RewardMultiplerData>();
        // The text must not be null, since Classify searches it. An empty text counts as
        // OnlyCoins, fails to parse, is logged and leaves the five multipliers at 1.
        var kind = RewardData.Classify(multiplier_string, Getters.Select(g => g.Letter));
        if (kind == TypeOfReward.Multiple)
        {
            var pieces = multiplier_string.Split(MUTIPLE_REWARD_SEPARATOR);
            for (var i = 0; i < pieces.Length; i++)
            {
                // An empty piece keeps its position and leaves that currency at 1: ";2" sets gems
                // alone.
                if (pieces[i].Length == 0) continue;
                if (!TryNumber(pieces[i], out var value))
                {
                    value = 0;
                    Trace.LogError("UIRewardData: Deserialization Failed on rewad: " + multiplier_string + " TryParse Failed! (1)");
                }
                // A zero, written or from a failed parse, is not taken over, so that currency
                // keeps 1. The bound keeps the index inside the five getters.
                if (value != 0 && i < 5) parsed.Add(Getters[i].Factory(value));
            }
        }
        else if (kind == TypeOfReward.OneReward_Gold)
        {
            // The first letter in table order decides. The number before it is the multiplier and
            // what follows is ignored: "2g" gives gems 2. Unlike in a list, a 0 is taken over
            // here, so "0g" sets gems to 0.
            var (letter, factory) = Getters.First(g => multiplier_string.Contains(g.Letter));
            if (!TryNumber(multiplier_string.Split(letter)[0], out var value))
            {
                value = 0;
                Trace.LogWarning("UIRewardData: Deserialization Failed on reward: " + multiplier_string + " TryParse Failed! (2)");
            }
            parsed.Add(factory(value));
        }
        else if (TryNumber(multiplier_string, out var coins)) parsed.Add(GetCoinsMultiplier(coins));
        else Trace.LogError("UIRewardData: Deserialization Failed on rewad: " + multiplier_string + " TryParse Failed! (4)");

        foreach (var m in result)
            foreach (var p in parsed)
                if (p.Currency_Key == m.Currency_Key) m.Multiplier = p.Multiplier;
        // The defaults set the order and the count, the parsed values just replace numbers:
        // "1;2.5;1.5" returns coins 1, gems 2.5, boosters 1.5, experience 1 and tickets 1.
        return result;
    }

    /// <summary>
    /// Returns the list it was given, with its records changed. GiveRewardsToPlayer multiplies too,
    /// so passing it these records with the same multipliers applies them twice.
    /// </summary>
    public static List<RewardData> ApplyMultipliers(ref List<RewardData> rewards, List<RewardMultiplerData> multipliers)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            // A list element cannot be passed by ref, hence the local. It refers to the same
            // object, so the change shows in the list without writing it back.
            var reward = rewards[i];
            ApplyMultipliers(ref reward, multipliers);
        }
        return rewards;
    }

    public static RewardData ApplyMultipliers(ref RewardData reward, List<RewardMultiplerData> multipliers)
    {
        // Rounds down after each matching multiplier, not once at the end: 5 with 1.5 given twice
        // becomes 7, then 10.
        foreach (var m in multipliers) ApplyMultipliers(ref reward, m);
        return reward;
    }

    public static RewardData ApplyMultipliers(ref RewardData reward, RewardMultiplerData multiplier)
    {
        // A multiplier for another currency leaves the record alone, so whole lists can be passed
        // through.
        if (reward.Currency_Key != multiplier.Currency_Key) return reward;
        // Amount and video amount are rounded down separately: 5 and 10 at 1.5 become 7 and 15.
        reward.Amount = (int)MathF.Floor(multiplier.Multiplier * reward.Amount);
        reward.VideoRewarded_Amount = (int)MathF.Floor(multiplier.Multiplier * reward.VideoRewarded_Amount);
        return reward;
    }
}
