using System.Globalization;

namespace Quelt.Platform.Bidding;

/// <summary>
/// The desktop exchange: no network, but the same shape. Every request ends one frame later in a bid or an error:
/// an error when the service was not started, the slot id or slot group is unknown or empty, or
/// <see cref="FailRequests"/> is set; otherwise a bid at <see cref="PriceUsd"/>. Tests may also throw from start.
/// </summary>
public sealed class LocalBidding : IBiddingSdk
{
    public const int NotInitializedCode = 1;
    public const int UnknownSlotCode = 2;
    public const int NoBidCode = 3;

    readonly Dictionary<string, IReadOnlyList<BidSlot>> slotGroups = [];

    public bool IsInitialized { get; private set; }

    public string AppId { get; private set; } = "";

    public bool GeoLocation { get; private set; } = true;

    public bool ConsentPlatformNotDefined { get; private set; }

    public bool? ConsentStatus { get; private set; }

    public string MediationProvider { get; private set; } = "";

    /// <summary>Every request answers an error ("no bid").</summary>
    public bool FailRequests { get; set; }

    /// <summary>When set, <see cref="Initialize"/> throws it.</summary>
    public Exception? StartFault { get; set; }

    public double PriceUsd { get; set; } = 0.5;

    /// <summary>How many times the service was started.</summary>
    public int Starts { get; private set; }

    /// <summary>Every request made, in order, as "banner:group", "interstitial:slot" or "video:WxH:slot".</summary>
    public List<string> Requests { get; } = [];

    public IReadOnlyDictionary<string, IReadOnlyList<BidSlot>> SlotGroups => slotGroups;

    public void Initialize(string appId)
    {
        if (StartFault != null) throw StartFault;
        Starts++;
        AppId = appId;
        IsInitialized = !string.IsNullOrEmpty(appId);
    }

    public void UseGeoLocation(bool enabled) => GeoLocation = enabled;

    public void SetConsentPlatformNotDefined() => ConsentPlatformNotDefined = true;

    public void SetConsentStatus(bool explicitYes) => ConsentStatus = explicitYes;

    public void SetMediationProvider(string provider) => MediationProvider = provider;

    public void AddSlotGroup(string name, IReadOnlyList<BidSlot> slots) => slotGroups[name] = [.. slots];

    public IBidRequest CreateBannerRequest(string slotGroupName)
    {
        Requests.Add("banner:" + slotGroupName);
        var slot = slotGroups.TryGetValue(slotGroupName, out var slots) && slots.Count > 0 ? slots[0].SlotId : "";
        return new Request(this, slot);
    }

    public IBidRequest CreateInterstitialRequest(string slotId)
    {
        Requests.Add("interstitial:" + slotId);
        return new Request(this, slotId);
    }

    public IBidRequest CreateVideoRequest(int width, int height, string slotId)
    {
        Requests.Add("video:" + width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture) + ":" + slotId);
        return new Request(this, slotId);
    }

    sealed class Request(LocalBidding owner, string slotId) : IBidRequest
    {
        bool destroyed;

        public event Action<BidResponse>? OnSuccess;
        public event Action<BidError>? OnFailure;

        public void LoadAd() => Routines.StartGlobal(Answer());

        System.Collections.IEnumerator Answer()
        {
            yield return Wait.Frames(1);
            if (destroyed) yield break;
            if (!owner.IsInitialized) OnFailure?.Invoke(new BidError(NotInitializedCode, "The exchange was not started"));
            else if (string.IsNullOrEmpty(slotId)) OnFailure?.Invoke(new BidError(UnknownSlotCode, "No slot to bid on"));
            else if (owner.FailRequests) OnFailure?.Invoke(new BidError(NoBidCode, "No bid"));
            else
            {
                var price = owner.PriceUsd.ToString("0.00", CultureInfo.InvariantCulture);
                OnSuccess?.Invoke(new BidResponse(slotId, "local-bid:" + slotId + ":" + price, owner.PriceUsd));
            }
        }

        public void Destroy() => destroyed = true;
    }
}
