/*
 * Shows the balances from before the rewards, then moves them to the current ones. PrepareTopBar
 * sets the starting values without animation, AnimateExp fills the experience bar, and
 * AnimateCurrencies counts up to what the currency manager holds. ShowBalancesNow jumps straight
 * to those balances. Counters that are absent are skipped throughout.
 */
using Quelt.Bingo.Player;
using Quelt.Bingo.Progression;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Results;

/// <summary>The results screen's top bar: the experience bar and the coins, gems and booster counters.</summary>
public sealed class Win_TopCurrencies : Component
{
    public required RoomProgressBar ExpBar;
    // The bets pop-up's top bar shows only the experience bar.
    public NumberAnimator? CoinsNumber, GemsNumber, BoosterNumber;

    public void PrepareTopBar((int rank, int exp) experience, int expToNextLevel, int coins, int gems, int booster, Action? callback)
    {
        ExpBar.Initialize(experience, expToNextLevel, -1);
        CoinsNumber?.SetValue_Instant(coins);
        GemsNumber?.SetValue_Instant(gems);
        BoosterNumber?.SetValue_Instant(booster);
        if (callback != null) StartRoutine(After(0.5f, callback));
    }

    public void AnimateExp((int rank, int exp) target, Action? callback)
    {
        ExpBar.AnimateTowards(target, callback);
    }

    /// <summary>Counts each counter below its balance up to it; the callback runs once all have finished.</summary>
    public void AnimateCurrencies(Action? callback)
    {
        var manager = CurrencyManager_Template.i;
        var moving = new List<(NumberAnimator Counter, int Balance)>();
        foreach (var (counter, key) in new[] { (CoinsNumber, RewardData.COINS_CURR_KEY), (GemsNumber, RewardData.GEMS_CURR_KEY), (BoosterNumber, RewardData.BOOSTER_CURR_KEY) })
        {
            if (counter == null || manager == null) continue;
            var balance = manager.GetCurrency(key);
            // Compared with the value the counter is heading for. With coins at 100 of 150 and
            // gems at 5 of 5, only coins join the list; a counter above its balance is left as it
            // is.
            if (counter.GetCurrentTarget() < balance) moving.Add((counter, balance));
        }
        // With nothing to count, no counter would ever report, so the callback has to run here or
        // the caller would wait forever.
        if (moving.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        // Shared by all the completion handlers. The list is complete before the first counter
        // starts, so even one that finishes at once is compared with the final count.
        var done = 0;
        foreach (var (counter, balance) in moving)
            counter.SetValue(balance, () =>
            {
                if (++done == moving.Count) callback?.Invoke();
            });
    }

    public void ShowBalancesNow()
    {
        if (CurrencyManager_Template.i is not { } manager) return;
        CoinsNumber?.SetValue_Instant(manager.GetCurrency(RewardData.COINS_CURR_KEY));
        GemsNumber?.SetValue_Instant(manager.GetCurrency(RewardData.GEMS_CURR_KEY));
        BoosterNumber?.SetValue_Instant(manager.GetCurrency(RewardData.BOOSTER_CURR_KEY));
    }

    static System.Collections.IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
