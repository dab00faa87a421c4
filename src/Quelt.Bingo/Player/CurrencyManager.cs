namespace Quelt.Bingo.Player;

/// <summary>The game's currency manager, over the game flow's profile.</summary>
public sealed class CurrencyManager : CurrencyManager_Template
{
    public const string COINS = "Coins";
    public const string GEMS = "Gems";
    public const string BOOSTER = "Booster";
    public const string TICKETS = "Tickets";
    public const string ROULETTES = "Roulettes";

    public override SerializedCurrencyDictionary? currentCurrency => Profile.instance?.Currency;

    /// <summary>A currency alias ("c", "gems", "Booster"...) in any case, as its key.</summary>
    public static string ResolveCurrency(string s) => s.ToLowerInvariant() switch
    {
        "c" or "coin" or "coins" => COINS,
        "g" or "gem" or "gems" => GEMS,
        "b" or "booster" or "boosters" => BOOSTER,
        "t" or "ticket" or "tickets" => TICKETS,
        "r" or "roulette" or "roulettes" => ROULETTES,
        "x" or "experience" => RewardData.EXP_CURR_KEY,
        _ => throw new ArgumentOutOfRangeException(nameof(s), "Cannot resolve Currency: " + s),
    };
}
