using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.UserValue;

/// <summary>The player's revenue sums changed; both in US dollars, read when the event was built.</summary>
public sealed class GEvent_UserValueChanged : GEvent<GEvent_UserValueChanged>
{
    public double UserAdRevenue;
    public double UserIAPRevenue;

    public double UserTotalRevenue => UserAdRevenue + UserIAPRevenue;
}
