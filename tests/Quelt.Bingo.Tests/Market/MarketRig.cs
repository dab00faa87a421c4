/*
 * Sets up the state a shop test starts from: a player rig, the static no-ads flag cleared, and the
 * given offers written into the current remote configuration record. The player rig is a field
 * initializer, so it is built before the constructor body touches that record. Dispose resets the
 * static game state and the flag before it lets the player rig go.
 */
using Quelt.Bingo.Market;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Tests.Player;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Market;

/// <summary>A player rig with a shop configuration of the given offers, a fresh catalogue and a fresh store.</summary>
sealed class MarketRig : IDisposable
{
    public readonly PlayerRig Player = new((1, 100));

    public MarketRig(MarketData? data = null)
    {
        Profile_Template.NoAdsByConsent = false;
        // A null clears the record's market data, so offers from an earlier rig cannot linger.
        Record.RC_MarketData = data;
    }

    public RemoteConfig_Profile Record => RemoteConfigManager_Template.CurrentRecord!;

    public Profile Profile => Player.Profile;

    public static UnProductedIAP Offer(string id, string rewards = "0;10", string? cost = null, MarketTypeEnum tab = MarketTypeEnum.Harcoins, bool highlighted = false) =>
        new() { id = id, rewards_string = rewards, cost_string = cost, market_type = tab, highlightedIAP = highlighted, sprite = "gems_1" };

    public static MarketData Data(params UnProductedIAP[] offers) => new() { IAPs = [.. offers], discount_identifier = "_sale", excluded_noads = [] };

    public void Dispose()
    {
        GameState.ResetForTests();
        Profile_Template.NoAdsByConsent = false;
        Player.Dispose();
    }
}
