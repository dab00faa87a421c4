using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Roulette;

/// <summary>
/// The free daily spin (a timer on the trusted clock over the profile's last-given time) and the day's allowance of
/// rewarded videos that pay roulette tickets. The allowance figures are read once per run.
/// </summary>
public static class RouletteTimeManager
{
    static TimedActivity? timedActivity;
    static bool copied;
    static int amountOfDailyRewardeds, ticketsPerRewarded = 2;
    static bool showRewardedCounter;

    /// <summary>Raised, with the broken-streak flag, when the free spin becomes available.</summary>
    public static event Action<bool>? OnRouletteIsAvalaible;

    static Profile? profile => Profile.instance;

    public static int AmountOfDailyRewardeds { get { CopySettings(); return amountOfDailyRewardeds; } }
    public static int TicketsPerRewarded { get { CopySettings(); return ticketsPerRewarded; } }
    public static bool ShowRewardedCounter { get { CopySettings(); return showRewardedCounter; } }

    static void CopySettings()
    {
        if (copied) return;
        var data = RemoteConfigManager.Roulette;
        if (data == null) return;
        copied = true;
        amountOfDailyRewardeds = data.AmountOfDailyRewardeds;
        ticketsPerRewarded = data.TicketsPerRewarded;
        showRewardedCounter = data.ShowRewardedCounter;
    }

    static bool initializing;
    static bool? resetWhileStarting;

    /// <summary>
    /// Starts the free-spin clock. The clock's first check may find the free spin back; its listeners read the clock,
    /// so they are told once the clock is in place (told at once, they would start another clock, without end).
    /// </summary>
    public static void Init()
    {
        if (initializing) return;
        initializing = true;
        try
        {
            CopySettings();
            timedActivity?.Dispose();
            timedActivity = null;
            var started = new TimedActivity(() => RemoteConfigManager.Roulette?.resetTime, () => profile?.LastGivenRouletteTime,
                t => { if (profile != null) profile.LastGivenRouletteTime = t; }, profile?.NewProfile ?? false, true, timedActivityReseted);
            started.OnActivityIsAvalaible -= timedActivityReseted;
            started.OnActivityIsAvalaible += timedActivityReseted;
            timedActivity = started;
        }
        finally
        {
            initializing = false;
        }
        if (resetWhileStarting is { } consecutive)
        {
            resetWhileStarting = null;
            timedActivityReseted(consecutive);
        }
    }

    public static bool isAvalaible
    {
        get
        {
            if (timedActivity == null) Init();
            return timedActivity?.IsActivityAvalaible ?? false;
        }
    }

    public static (bool available, bool consecutiveBroken) CheckRouletteAvalability(bool avoidEvent)
    {
        if (timedActivity == null) Init();
        return timedActivity?.CheckActivityAvalability(avoidEvent) ?? (false, false);
    }

    /// <summary>Marks the free spin taken now.</summary>
    public static void UpdateLastGivenTime()
    {
        if (timedActivity == null) Init();
        timedActivity?.UpdateLastGivenTime();
    }

    public static int RewardedsWatchedToday
    {
        get => profile?.rewardedsWatchedToday ?? 0;
        set { if (profile != null) profile.rewardedsWatchedToday = value; }
    }

    public static int RemainingRewardeds => AmountOfDailyRewardeds - RewardedsWatchedToday;

    public static bool CanWatchRewarded => RemainingRewardeds > 0;

    /// <summary>Counts one paid video and pays its tickets, while the day's allowance lasts.</summary>
    public static void RewardedWatched()
    {
        if (!CanWatchRewarded) return;
        RewardedsWatchedToday++;
        CurrencyManager_Template.i?.AddCurrency_UpdateUIAnimate(CurrencyManager.ROULETTES, TicketsPerRewarded, false, null, null, true, 0.5f, null, null, null);
    }

    static void timedActivityReseted(bool consecutive)
    {
        if (initializing)
        {
            resetWhileStarting = consecutive;
            return;
        }
        RewardedsWatchedToday = 0;
        OnRouletteIsAvalaible?.Invoke(consecutive);
    }

    internal static void ResetForTests()
    {
        timedActivity?.Dispose();
        timedActivity = null;
        resetWhileStarting = null;
        copied = false;
        amountOfDailyRewardeds = 0;
        ticketsPerRewarded = 2;
        showRewardedCounter = false;
        OnRouletteIsAvalaible = null;
    }
}
