/*
 * Turns short configuration texts into prize records, writes them back, adds and subtracts lists
 * of them, and pays them out to the player. Deserialize_Rewards picks one of three forms (list,
 * letter, plain number) and builds records through the factories, which share Make.
 * SerializeRewards and ToString are the way back and depend on the same letters and list
 * positions. GiveRewardsToPlayer finds a multiplier for each record, and GiveRewardToPlayer sends
 * the result to the profile, the collectibles sink or the currency manager. The records are
 * mutable objects, so a change to one is seen through each list that holds it.
 */
using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Player;

/// <summary>How a reward or multiplier text is written.</summary>
public enum TypeOfReward
{
    OnlyCoins = 0,
    Multiple = 1,
    OneReward_Gold = 2,
}

/// <summary>
/// One prize: a currency, its amount and its rewarded-video amount, and the keys of its look. Written in the
/// configuration as short texts: "250" (coins), "5c10" (5 coins, 10 with a video), "1000;1000;20" (by position:
/// coins, gems, boosters, experience, tickets, roulettes).
/// </summary>
public sealed class RewardData
{
    public const string COINS_CURR_KEY = "Coins";
    public const string GEMS_CURR_KEY = "Gems";
    public const string BOOSTER_CURR_KEY = "Booster";
    public const string EXP_CURR_KEY = "Experience";
    public const string TICKETS_CURR_KEY = "Tickets";
    public const string ROULETTES_CURR_KEY = "Roulettes";
    public const string COLLECTIBLES_CURR_KEY = "Collectibles";
    public const string MUTIPLE_REWARD_SEPARATOR = ";";
    public const string SINGLE_DEFAULT_REWARD = "c";
    public const char COINS_GOLD_SEPARATOR = 'c';
    public const char GEMS_GOLD_SEPARATOR = 'g';
    public const char BOOSTER_GOLD_SEPARATOR = 'b';
    public const char EXP_GOLD_SEPARATOR = 'x';
    public const char TICKETS_GOLD_SEPARATOR = 't';
    public const char ROULETTES_GOLD_SEPARATOR = 'r';
    public const char COLLECTIBLES_GOLD_SEPARATOR = 'l';

    public string Sprite_Key;
    public string RewardSprite_Key;
    public int Amount;
    public int VideoRewarded_Amount;
    public string AmountColor_Key;
    public bool HasPlus;
    public bool HasShineAnim;
    public string Currency_Key;

    /// <summary>
    /// Uses one sprite and one amount for both the normal and the video case, so HasRewarded starts
    /// out false.
    /// </summary>
    public RewardData(string currencyKey, string spriteKey, int amount, string colorKey, bool plus, bool shine)
        : this(currencyKey, spriteKey, spriteKey, amount, amount, colorKey, plus, shine) { }

    public RewardData(string currencyKey, string spriteKey, string rewardedSpriteKey, int amount, int rewardedAmount, string colorKey, bool plus, bool shine)
    {
        Currency_Key = currencyKey;
        Sprite_Key = spriteKey;
        RewardSprite_Key = rewardedSpriteKey;
        Amount = amount;
        VideoRewarded_Amount = rewardedAmount;
        AmountColor_Key = colorKey;
        HasPlus = plus;
        HasShineAnim = shine;
    }

    public RewardData(RewardData other)
        : this(other.Currency_Key, other.Sprite_Key, other.RewardSprite_Key, other.Amount, other.VideoRewarded_Amount, other.AmountColor_Key, other.HasPlus, other.HasShineAnim) { }

    /// <summary>
    /// Strictly less: equal amounts mean that a video adds nothing, and ToString then leaves the
    /// second number out.
    /// </summary>
    public bool HasRewarded => Amount < VideoRewarded_Amount;

    public static RewardData GetCoinsRewards(int normal, int reward) => Make(COINS_CURR_KEY, normal, reward);
    public static RewardData GetGemsRewards(int normal, int reward) => Make(GEMS_CURR_KEY, normal, reward);
    public static RewardData GetBoosterRewards(int normal, int reward) => Make(BOOSTER_CURR_KEY, normal, reward);
    public static RewardData GetExpRewards(int normal, int reward) => Make(EXP_CURR_KEY, normal, reward);
    public static RewardData GetTicketsReward(int normal, int reward) => Make(TICKETS_CURR_KEY, normal, reward);
    public static RewardData GetRoulettesReward(int normal, int reward) => Make(ROULETTES_CURR_KEY, normal, reward);
    public static RewardData GetCollectiblesReward(int normal, int reward) => Make(COLLECTIBLES_CURR_KEY, normal, reward);

    /// <summary>
    /// The currency key also serves as both sprite keys and as the colour key. Plus is on for all
    /// currencies made here, shine for gems alone.
    /// </summary>
    static RewardData Make(string currency, int normal, int reward) =>
        new(currency, currency, currency, normal, reward, currency, true, currency == GEMS_CURR_KEY);

    /// <summary>Letter to factory, in the order letters are tested.</summary>
    static List<(char Letter, Func<int, int, RewardData> Factory)> RewardDataGetterDic =>
    [
        (COINS_GOLD_SEPARATOR, GetCoinsRewards), (GEMS_GOLD_SEPARATOR, GetGemsRewards), (BOOSTER_GOLD_SEPARATOR, GetBoosterRewards),
        (EXP_GOLD_SEPARATOR, GetExpRewards), (TICKETS_GOLD_SEPARATOR, GetTicketsReward), (ROULETTES_GOLD_SEPARATOR, GetRoulettesReward),
        (COLLECTIBLES_GOLD_SEPARATOR, GetCollectiblesReward),
    ];

    /// <summary>The six positions of a list text.</summary>
    static List<Func<int, int, RewardData>> MultipleRewardsGetter =>
        [GetCoinsRewards, GetGemsRewards, GetBoosterRewards, GetExpRewards, GetTicketsReward, GetRoulettesReward];

    /// <summary>
    /// The reverse of RewardDataGetterDic. A currency added to one needs the same letter in the
    /// other, or a written text will not read back as the same currency.
    /// </summary>
    static Dictionary<string, char> Serializer_CurToChar => new()
    {
        [COINS_CURR_KEY] = COINS_GOLD_SEPARATOR, [GEMS_CURR_KEY] = GEMS_GOLD_SEPARATOR, [BOOSTER_CURR_KEY] = BOOSTER_GOLD_SEPARATOR,
        [EXP_CURR_KEY] = EXP_GOLD_SEPARATOR, [TICKETS_CURR_KEY] = TICKETS_GOLD_SEPARATOR, [ROULETTES_CURR_KEY] = ROULETTES_GOLD_SEPARATOR,
        [COLLECTIBLES_CURR_KEY] = COLLECTIBLES_GOLD_SEPARATOR,
    };

    /// <summary>
    /// Must keep the order of MultipleRewardsGetter, because in a list text the position alone
    /// tells the currency.
    /// </summary>
    static readonly string[] ListOrder = [COINS_CURR_KEY, GEMS_CURR_KEY, BOOSTER_CURR_KEY, EXP_CURR_KEY, TICKETS_CURR_KEY, ROULETTES_CURR_KEY];

    /// <summary>
    /// The invariant culture makes texts read the same on devices of any language. A leading sign
    /// and surrounding spaces are accepted, a decimal point with digits such as "2.5" is not.
    /// </summary>
    internal static bool TryInt(string s, out int n) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out n);

    /// <summary>Reads a reward text; malformed pieces are logged and count as nothing or 0. Never throws.</summary>
    public static List<RewardData> Deserialize_Rewards(string? reward_string)
    {
        var rewards = new List<RewardData>();
        if (string.IsNullOrEmpty(reward_string)) return rewards;
        // The list form is tested before the letters, so in "5c;3" the piece "5c" is no number and
        // counts as 0, which leaves 3 gems.
        if (reward_string.Contains(MUTIPLE_REWARD_SEPARATOR))
        {
            var pieces = reward_string.Split(MUTIPLE_REWARD_SEPARATOR);
            for (var i = 0; i < pieces.Length; i++)
            {
                // An empty piece is skipped but still uses up its position: "100;;20" gives 100
                // coins and 20 boosters.
                if (pieces[i].Length == 0) continue;
                if (!TryInt(pieces[i], out var value))
                {
                    value = 0;
                    Trace.LogError("UIRewardData: Deserialization Failed on rewad: " + reward_string + " TryParse Failed! (1)");
                }
                // Zero adds no record, and pieces after the sixth have no currency and are
                // dropped. The bound also keeps the index inside MultipleRewardsGetter. Both
                // amounts are the same, as a list has no video amounts.
                if (value != 0 && i < 6) rewards.Add(MultipleRewardsGetter[i](value, value));
            }
            return rewards;
        }
        // The first letter in table order that occurs anywhere in the text decides the currency,
        // and the method returns after that one record.
        foreach (var (letter, factory) in RewardDataGetterDic)
        {
            if (!reward_string.Contains(letter)) continue;
            var pieces = reward_string.Split(letter);
            if (pieces.Length > 2)
                Trace.LogWarning("UIRewardData: Deserialization WARNING on reward: " + reward_string + " too many parameters, will only use the 2 first ones!");
            // A text that starts with its letter has an empty first piece: "c10" logs a warning
            // and gives 0 coins, 10 with a video.
            if (!TryInt(pieces[0], out var amount))
            {
                amount = 0;
                Trace.LogWarning("UIRewardData: Deserialization Failed on reward: " + reward_string + " TryParse Failed! (2)");
            }
            // Without a second number the video amount equals the normal one: "5c" gives 5 and 5,
            // "5c10" gives 5 and 10. The length tests come before TryInt because a failed parse
            // would overwrite this default with 0.
            var video = amount;
            if (pieces.Length > 1 && pieces[1].Length > 0 && !TryInt(pieces[1], out video))
            {
                video = 0;
                Trace.LogWarning("UIRewardData: Deserialization Failed on reward: " + reward_string + " TryParse Failed! (3)");
            }
            rewards.Add(factory(amount, video));
            return rewards;
        }
        // A plain number is coins. Here "0" does add a record with amount 0, unlike a zero inside
        // a list.
        if (TryInt(reward_string, out var coins)) rewards.Add(GetCoinsRewards(coins, coins));
        else Trace.LogError("UIRewardData: Deserialization Failed on rewad: " + reward_string + " TryParse Failed! (4)");
        return rewards;
    }

    /// <summary>
    /// Looks at the separators alone and does not check that the numbers can be read. A semicolon
    /// wins over a letter, and an empty text counts as OnlyCoins. RewardMultiplerData calls it with
    /// its own, shorter set of letters.
    /// </summary>
    public static TypeOfReward Classify(string text, IEnumerable<char> letters) =>
        text.Contains(MUTIPLE_REWARD_SEPARATOR) ? TypeOfReward.Multiple
        : letters.Any(text.Contains) ? TypeOfReward.OneReward_Gold
        : TypeOfReward.OnlyCoins;

    public override string ToString()
    {
        // The null check is needed because a dictionary look-up throws on a null key. A key
        // without a letter is written with the coin letter.
        var letter = Serializer_CurToChar.TryGetValue(Currency_Key ?? "", out var l) ? l : COINS_GOLD_SEPARATOR;
        var text = Amount.ToString(CultureInfo.InvariantCulture) + letter;
        // Amounts 5 and 10 give "5c10". Amounts 5 and 5 give "5c", which Deserialize_Rewards reads
        // back as 5 and 5.
        return HasRewarded ? text + VideoRewarded_Amount.ToString(CultureInfo.InvariantCulture) : text;
    }

    /// <summary>Writes a list: one record as itself, several by position (no video amounts, no collectibles).</summary>
    public static string SerializeRewards(List<RewardData>? list)
    {
        if (list == null || list.Count == 0) return "";
        if (list.Count == 1) return list[0].ToString();
        // Takes the first record of each currency and 0 for a missing one, so that later positions
        // stay right. Trailing amounts of 0 or less are then cut: 100 coins and 20 boosters give
        // "100;0;20", and the zero is skipped when read back.
        var amounts = ListOrder.Select(key => list.FirstOrDefault(r => r.Currency_Key == key)?.Amount ?? 0).ToList();
        while (amounts.Count > 0 && amounts[^1] <= 0) amounts.RemoveAt(amounts.Count - 1);
        return string.Join(MUTIPLE_REWARD_SEPARATOR, amounts.Select(a => a.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Gives the index of the first record with that currency, or -1 when there is none, not a yes
    /// or no.
    /// </summary>
    public static int Contains(List<RewardData> a, string currencyKey) => a.FindIndex(r => r.Currency_Key == currencyKey);

    public static List<RewardData> AddRewardData(List<RewardData> a, List<RewardData> b)
    {
        // Copies the records of a, so that adding to their amounts leaves the caller's list as it
        // was.
        var result = a.Select(r => new RewardData(r)).ToList();
        foreach (var record in b)
        {
            var index = Contains(result, record.Currency_Key);
            if (index >= 0) result[index].Amount += record.Amount;
            else result.Add(record);
        }
        return result;
    }

    /// <summary>
    /// Changes the given original list and its records, and returns that same list. Currencies that
    /// original does not hold are ignored.
    /// </summary>
    public static List<RewardData> SubstractRewardData(List<RewardData> original, List<RewardData> Product, bool removeWhenEmpty)
    {
        foreach (var record in Product)
        {
            var index = Contains(original, record.Currency_Key);
            if (index >= 0) original[index].Amount -= record.Amount;
        }
        // Runs backwards so that a removal does not shift the records still to be visited. It
        // drops each record at 0 or below, even one Product did not touch. Without the flag an
        // amount may stay negative.
        if (removeWhenEmpty)
            for (var i = original.Count - 1; i >= 0; i--)
                if (original[i].Amount <= 0) original.RemoveAt(i);
        return original;
    }

    /// <summary>
    /// Pays the normal amounts: "5c10" gives 5 coins before the multiplier.
    /// </summary>
    public static void GiveRewardsToPlayer(string dataString, List<RewardMultiplerData>? multipliers) =>
        GiveRewardsToPlayer(Deserialize_Rewards(dataString), multipliers, false);

    public static void GiveRewardsToPlayer(List<RewardData>? data, List<RewardMultiplerData>? multipliers, bool areRewarded)
    {
        if (data == null || data.Count == 0) return;
        multipliers ??= RewardMultiplerData.DEFAULT_MULTIPLIERS;
        foreach (var record in data)
        {
            if (string.IsNullOrEmpty(record.Currency_Key)) continue;
            // With several multipliers for one currency the last one counts, and with none the
            // amount stays as it is.
            var multiplier = multipliers.LastOrDefault(m => m.Currency_Key == record.Currency_Key)?.Multiplier ?? 1f;
            GiveRewardToPlayer(record, areRewarded, multiplier);
        }
    }

    public static void GiveRewardToPlayer(RewardData data, bool Rewarded, float multiplier)
    {
        if (string.IsNullOrEmpty(data.Currency_Key)) return;
        // Rounds down after multiplying: 5 at 1.5 is 7.5 and pays 7.
        var amount = (int)MathF.Floor((Rewarded ? data.VideoRewarded_Amount : data.Amount) * multiplier);
        switch (data.Currency_Key)
        {
            case EXP_CURR_KEY:
                // Without a profile the experience is dropped silently. The event comes after the
                // addition, so that listeners who read CurrentExp see the new total.
                if (Profile.instance is { } profile)
                {
                    profile.CurrentExp += amount;
                    ExperienceSystem.FireUpdateExp();
                }
                break;
            case COLLECTIBLES_CURR_KEY:
                // With no sink set, the collectibles go nowhere and nothing is logged.
                CollectiblesSink?.Invoke(amount);
                break;
            default:
                // Currencies without a case of their own go through the manager. If there is none,
                // the reward is logged as failed and not kept for later.
                if (CurrencyManager_Template.i is not { } manager)
                {
                    Trace.LogError("UIRewardData: Give Rewards Failed, couldn't find CurrencyManager Instance");
                    return;
                }
                manager.AddCurrency_UpdateUIAnimate(data.Currency_Key, amount, false, null, null, false, 0.5f, null, null, null);
                break;
        }
    }

    /// <summary>Where granted collectibles go: the room progression sets this when it starts.</summary>
    public static Action<int>? CollectiblesSink { get; set; }
}
