using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Policy;

/// <summary>
/// Fired when the quiet times are set with an event: the four moments as packed dates, in the order first, normal,
/// first high tier, normal high tier, and the first-interstitial flag after the reset.
/// </summary>
public sealed class GEvent_Ads_AdOnIntCheck_TimeReset : GEvent<GEvent_Ads_AdOnIntCheck_TimeReset>
{
    public List<long> Times = [];
    public bool FirstTime;
}
