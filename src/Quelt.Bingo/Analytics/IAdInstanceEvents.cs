namespace Quelt.Bingo.Analytics;

/// <summary>The four ad formats, as analytics tells them apart.</summary>
public enum AdInstanceKind
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
}

/// <summary>What analytics hears of one ad instance: its revenue-paid and closed events, with the ad's information.</summary>
public interface IAdInstanceEvents
{
    AdInstanceKind Kind { get; }

    event Action<IAdInstanceEvents, object>? RevenuePaid;

    event Action<IAdInstanceEvents, object>? Closed;
}
