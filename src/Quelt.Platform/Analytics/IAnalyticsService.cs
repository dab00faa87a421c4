namespace Quelt.Platform.Analytics;

/// <summary>
/// The cloud analytics service: events with zero or more named parameters, and screen views. Nothing is answered
/// back; a send is never retried.
/// </summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>The screen-view event "screen_view" with "screen_name" and "screen_class".</summary>
    void LogScreenView(string screenName, string screenClass);
}
