namespace Quelt.Platform.Analytics;

/// <summary>
/// The social network's app events: initialisation with a completion callback, app activation, named events with
/// an optional value to sum and parameters, and purchases.
/// </summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void Init(Action onInitComplete);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters);
}
