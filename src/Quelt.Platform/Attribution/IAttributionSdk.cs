namespace Quelt.Platform.Attribution;

/// <summary>
/// The attribution service: started once with a configuration; reports ad revenue, events and partner-sharing
/// choices; follows the app's pause and resume. A start held with <see cref="AttributionConfig.DelayStart"/> sends
/// nothing until <see cref="SendFirstPackages"/>.
/// </summary>
public interface IAttributionSdk
{
    bool IsStarted { get; }

    void Start(AttributionConfig config);

    void SendFirstPackages();

    void TrackThirdPartySharing(PartnerSharing sharing);

    void TrackAdRevenue(AdRevenueRecord revenue);

    void TrackEvent(AttributionEvent attributionEvent);

    void OnPause();

    void OnResume();
}
