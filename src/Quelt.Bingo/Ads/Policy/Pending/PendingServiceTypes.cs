// TEMPORARY: the cloud analytics service and the mediation service's callbacks, as the ads analytics reads them,
// until the real ones arrive in this branch. Delete this file then, with the "using ...Pending;" lines.
namespace Quelt.Bingo.Ads.Policy.Pending;

public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public static AnalyticsParameter Of(string name, string value) => new(name, value);

    public static AnalyticsParameter Of(string name, double value) => new(name, value);
}

public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

public static class AnalyticsServices
{
    sealed class Nothing : IAnalyticsService
    {
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) { }
    }

    public static IAnalyticsService Analytics { get; set; } = new Nothing();
}

public sealed class Reward
{
    public string Label = "";
    public long Amount;
}

/// <summary>The mediation service's callbacks for every ad unit of a format.</summary>
public static class MediationCallbacks
{
    public static Action<string, AdInfo?>? InterstitialRevenuePaid;
    public static Action<string, AdInfo?>? RewardedRevenuePaid;
    public static Action<string, AdInfo?>? RewardedDisplayed;
    public static Action<string, AdInfo?>? RewardedHidden;
    public static Action<string, Reward, AdInfo?>? RewardedReceivedReward;
    public static Action<string, AdInfo?>? BannerRevenuePaid;
    public static Action<string, AdInfo?>? AppOpenRevenuePaid;

    /// <summary>The service's symbolic name of an error code, or null when it has none.</summary>
    public static string? ErrorCodeName(int code) => code == 204 ? "NoFill" : null;
}
