using Quelt.Bingo.Analytics;

namespace Quelt.Bingo.Ads.Instances;

/// <summary>What the analytics manager hears of one rewarded instance: its revenue and its close, on the main loop.</summary>
public sealed class AdInstanceAnalyticsEvents : IAdInstanceEvents
{
    public AdInstanceAnalyticsEvents(Ad_Video_Rewarded instance)
    {
        instance.OnRewardedPaidEvent += (_, info) => RevenuePaid?.Invoke(this, info);
        instance.OnRewardedClosed += (_, info) => Closed?.Invoke(this, info);
    }

    public AdInstanceKind Kind => AdInstanceKind.Rewarded;

    public event Action<IAdInstanceEvents, object>? RevenuePaid;

    public event Action<IAdInstanceEvents, object>? Closed;
}
