/*
 * Captures one video offer when it is constructed, with the caller's origin and optional roulette
 * id and the level read from the profile. RewardPanel fires it during set-up.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Ads.Game;

/// <summary>A reward panel offered a video to the player.</summary>
public sealed class GEvent_RewardedOptionGaveToPlayer : GEvent<GEvent_RewardedOptionGaveToPlayer>
{
    public bool ThrowAnalytics = true;
    public string origin;
    public int levelID;
    public int? RouletteID;

    public GEvent_RewardedOptionGaveToPlayer(string origin, int? rouletteID)
    {
        this.origin = origin;
        levelID = Profile.TotalLevelID();
        RouletteID = rouletteID;
    }
}
