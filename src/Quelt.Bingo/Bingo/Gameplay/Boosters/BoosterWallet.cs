using Quelt.Bingo.Player;

namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>The player's currencies as the boosters use them; the currency manager's unless a test replaces it.</summary>
public static class BoosterWallet
{
    // Every hook's default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<string, int> Balance = key => CurrencyManager.i?.GetCurrency(key) ?? 0;
        public Func<string, int, bool> Spend = (key, amount) => CurrencyManager.i?.RemoveCurrency_UpdateUIInstant(key, amount) ?? false;
        public Action<string, int> Earn = (key, amount) =>
            CurrencyManager.i?.AddCurrency_UpdateUIAnimate(key, amount, false, null, null, true, 0.5f, null, null, null);
    }

    static Hooks hooks = new();

    public static Func<string, int> Balance { get => hooks.Balance; set => hooks.Balance = value; }

    /// <summary>Removes an amount with an instant counter update; false when the player cannot pay.</summary>
    public static Func<string, int, bool> Spend { get => hooks.Spend; set => hooks.Spend = value; }

    /// <summary>Adds an amount, the counters counting up over half a second.</summary>
    public static Action<string, int> Earn { get => hooks.Earn; set => hooks.Earn = value; }

    internal static void ResetForTests() => hooks = new();
}
