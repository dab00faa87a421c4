/*
 * Loads the shipped JSON settings from the config folder through the manager's own deserialiser
 * and checks that the game can be played with them. Each test reads one settings file by its key
 * and tests the numbers in it, so a change to the shipped data alone can make these tests fail.
 * Where a check compares with an enum, a new enum value also needs a shipped record.
 */
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.Market;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Tests.RemoteConfig;

/// <summary>
/// The shipped economy can be played as configured: every booster works and every kind can be offered, every task kind
/// can be drawn, and the shop turns coins into gems without any round trip that makes currency out of nothing.
/// </summary>
public class ShippedEconomyTests
{
    /// <summary>
    /// Not started in a scene; it serves only for Deserialize_RCModel.
    /// </summary>
    static readonly RemoteConfigManager Hook = new();

    /// <summary>
    /// The file name is the key plus .json. IsType fails on null and on a derived type, so a wrong
    /// or unreadable file stops the test here.
    /// </summary>
    static T Shipped<T>(string key) where T : RemoteConfigModel =>
        Assert.IsType<T>(Hook.Deserialize_RCModel(key, File.ReadAllText(Path.Combine(AppPaths.FindContent(AppContext.BaseDirectory), "config", key + ".json")), "default"));

    /// <summary>
    /// A multiplier for a currency outside this list counts as doing nothing.
    /// </summary>
    static readonly string[] MultipliedCurrencies = ["Coins", "Gems", "Booster", "Experience", "Tickets"];

    [Fact]
    public void Every_booster_record_plays_and_the_normal_list_offers_every_kind()
    {
        var data = Shipped<BoostersRC>(BoostersRC.RC_KEY);
        // A missing list is read as empty, so either one may be absent here.
        foreach (var record in (data.boosters ?? []).Concat(data.boosters_hitier ?? []))
        {
            // A null result means the record has no typed form, so the game would drop it.
            var typed = BoosterCopies.ToTyped(record);
            Assert.True(typed != null, $"booster {record} is dropped");
            Assert.True(record.chances > 0, $"booster {record} is never drawn");
            // One rule per booster class; a multiplier of 1, for instance, changes nothing and
            // fails. The last arm refuses unknown classes, so a new one needs its rule here.
            var works = typed switch
            {
                CurrencyBooster b => b.CurrencyAmount > 0,
                CurrencyMultiplierBooster b => MultipliedCurrencies.Contains(b.CurrencyType) && b.Multiplier > 1,
                QuickBuyBooster b => b.CostAmount > 0 && b.RewardAmount > 0 && b.CurrencyType_Cost != b.CurrencyType_Reward,
                FreeNumberBooster b => b.Amount > 0,
                GiftBooster b => b.Amount > 0,
                InstantBingoBooster b => b.Amount > 0,
                _ => false,
            };
            Assert.True(works, $"booster {record} does nothing");
        }
        // Only the normal list is counted: a kind found solely in the high-tier list still fails.
        Assert.Equal(Enum.GetValues<BoosterTypeEnum>().Order(), (data.boosters ?? []).Select(b => b.type).Distinct().Order());
    }

    [Fact]
    public void Every_task_kind_can_be_drawn()
    {
        var tasks = Shipped<DailyTasks_Data>("DAILY_TASKS");
        // The single tier 1 task counts together with the tier 2 list.
        var kinds = (tasks.tier2_Tasks ?? []).Select(t => t.type).Append(tasks.tier1_Task!.type).Distinct().Order();
        Assert.Equal(Enum.GetValues<DailyTaskTypeEnum>().Order(), kinds);
        Assert.All(tasks.tier2_Tasks!, t => Assert.True(t.parameter > 0, $"task {t.type} is done before it starts"));
    }

    [Fact]
    public void Coins_buy_gems_in_the_shop_and_no_exchange_round_trip_gains()
    {
        // Only offers with one cost and one reward have a plain exchange rate, so others are left
        // out.
        var offers = Shipped<MarketData>(MarketData.RC_KEY).IAPs!.Where(o => o.CurrencyExchange && o.Cost.Count == 1 && o.Rewards.Count == 1).ToList();
        // The cast avoids integer division: 10 gems for 1000 coins is 0.01, not 0. If 10 gems then
        // sell for 900 coins, that rate is 90 and the product 0.9, a loss as required.
        static double Rate(UnProductedIAP o) => o.Rewards[0].Amount / (double)o.Cost[0].Amount;
        var gemsForCoins = offers.Where(o => o.Cost[0].Currency_Key == "Coins" && o.Rewards[0].Currency_Key == "Gems").ToList();
        var coinsForGems = offers.Where(o => o.Cost[0].Currency_Key == "Gems" && o.Rewards[0].Currency_Key == "Coins").ToList();
        // With no such offer the loops below would run zero times and pass unnoticed.
        Assert.NotEmpty(gemsForCoins);
        // Gems bought with coins and sold again must give back fewer coins than they cost.
        foreach (var buy in gemsForCoins)
            foreach (var sell in coinsForGems)
                Assert.True(Rate(buy) * Rate(sell) < 1, $"{buy.Store_id} then {sell.Store_id} makes coins out of nothing");
    }
}
