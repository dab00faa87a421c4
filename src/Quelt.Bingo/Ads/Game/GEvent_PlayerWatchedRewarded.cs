/*
 * Captures one paid video when it is constructed: the caller gives the origin and roulette id, and
 * the level is read from the profile at that moment. RewardPanel fires it.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Ads.Game;

/// <summary>A video shown from a reward panel paid its reward.</summary>
public sealed class GEvent_PlayerWatchedRewarded : GEvent<GEvent_PlayerWatchedRewarded>
{
    public bool ThrowAnalytics = true;
    public string origin;
    public int levelID;
    public int? RouletteID;

    public GEvent_PlayerWatchedRewarded(string origin, int? rouletteID)
    {
        this.origin = origin;
        levelID = Profile.TotalLevelID();
        RouletteID = rouletteID;
    }
}
