using Quelt.Bingo.Player;

namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>The player's currencies as the boosters use them; the currency manager's unless a test replaces it.</summary>
public static class BoosterWallet
{
    public static Func<string, int> Balance { get; set; } = key => CurrencyManager.i?.GetCurrency(key) ?? 0;

    /// <summary>Removes an amount with an instant counter update; false when the player cannot pay.</summary>
    public static Func<string, int, bool> Spend { get; set; } = (key, amount) => CurrencyManager.i?.RemoveCurrency_UpdateUIInstant(key, amount) ?? false;

    /// <summary>Adds an amount, the counters counting up over half a second.</summary>
    public static Action<string, int> Earn { get; set; } = (key, amount) =>
        CurrencyManager.i?.AddCurrency_UpdateUIAnimate(key, amount, false, null, null, true, 0.5f, null, null, null);

    public static void ResetForTests()
    {
        Balance = key => CurrencyManager.i?.GetCurrency(key) ?? 0;
        Spend = (key, amount) => CurrencyManager.i?.RemoveCurrency_UpdateUIInstant(key, amount) ?? false;
        Earn = (key, amount) => CurrencyManager.i?.AddCurrency_UpdateUIAnimate(key, amount, false, null, null, true, 0.5f, null, null, null);
    }
}
