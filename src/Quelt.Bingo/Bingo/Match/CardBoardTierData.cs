namespace Quelt.Bingo.Bingo.Match;

/// <summary>The cost multipliers of the three card tiers. Starts at 0: the values come from the configuration.</summary>
public sealed class CardBoardTierData : RemoteConfig.RemoteConfigModel
{
    public const string RC_KEY = "CARDBOARD_TIER_DATA";

    /// <summary>What a card's cost is multiplied by at the first bet tier (the result rounded down to whole coins).</summary>
    public float tier1_cost_multiplier;
    /// <summary>What a card's cost is multiplied by at the second bet tier.</summary>
    public float tier2_cost_multiplier;
    /// <summary>What a card's cost is multiplied by at the third (highest) bet tier.</summary>
    public float tier3_cost_multiplier;

    public override string key => RC_KEY;

    public float Tier1_multiplier => tier1_cost_multiplier;
    public float Tier2_multiplier => tier2_cost_multiplier;
    public float Tier3_multiplier => tier3_cost_multiplier;
}
