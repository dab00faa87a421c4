namespace Quelt.Platform.Bidding;

/// <summary>
/// The second ad exchange's bidding service: started once with an app id, told the consent state and which
/// mediation service it bids into, then asked for bids on slot groups (banners) or single slots (full-screen ads).
/// </summary>
public interface IBiddingSdk
{
    bool IsInitialized { get; }

    void Initialize(string appId);

    void UseGeoLocation(bool enabled);

    /// <summary>Consent comes from no consent platform of the exchange's own.</summary>
    void SetConsentPlatformNotDefined();

    void SetConsentStatus(bool explicitYes);

    void SetMediationProvider(string provider);

    /// <summary>Registers a named group of banner slots; a later group of the same name replaces it.</summary>
    void AddSlotGroup(string name, IReadOnlyList<BidSlot> slots);

    IBidRequest CreateBannerRequest(string slotGroupName);

    IBidRequest CreateInterstitialRequest(string slotId);

    IBidRequest CreateVideoRequest(int width, int height, string slotId);
}
