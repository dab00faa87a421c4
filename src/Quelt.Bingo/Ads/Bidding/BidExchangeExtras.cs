using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Bidding;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>
/// One bid request for one ad instance. Its answer, a bid or an error, becomes a local extra parameter of the
/// instance's ad unit, so the mediation auction can include the exchange's bid; then the instance's creation goes
/// on. Every path ends by calling the continuation once, so a missing setting or a failed bid never holds an
/// instance back.
/// </summary>
public abstract class BidExchangeExtras
{
    public const string ResponseKey = "bid_exchange_ad_response";
    public const string ErrorKey = "bid_exchange_ad_error";

    public AdConfig? myConfig;
    protected Action? callback;
    bool continued;

    protected abstract Ad_Type Format { get; }

    protected string AdUnitId => myConfig?.AdUnitID_Android ?? "";

    protected void Continue()
    {
        if (continued) return;
        continued = true;
        callback?.Invoke();
    }

    protected void Listen(IBidRequest request)
    {
        request.OnSuccess += response =>
        {
            if (Format == Ad_Type.Banner) Trace.Report("Banner Set bid exchange response");
            SetExtra(ResponseKey, response.BidInfo);
            Continue();
        };
        request.OnFailure += error =>
        {
            SetExtra(ErrorKey, error);
            Continue();
        };
    }

    void SetExtra(string key, object value)
    {
        var sdk = AdManager_Template.Sdk;
        switch (Format)
        {
            case Ad_Type.Banner: sdk.Banners.SetExtraParameter(AdUnitId, key, value); break;
            case Ad_Type.Interstitial: sdk.Interstitials.SetExtraParameter(AdUnitId, key, value); break;
            case Ad_Type.Rewarded: sdk.Rewardeds.SetExtraParameter(AdUnitId, key, value); break;
        }
    }

    /// <summary>
    /// The create hook's common start: an instance of another format goes on at once; otherwise a request of type
    /// <typeparamref name="T"/> is made for it and run.
    /// </summary>
    protected static void Resolve<T>(Ad_Video ad, Action continuation) where T : BidExchangeExtras, new()
    {
        var extras = new T { myConfig = ad.GetAdConfig(), callback = continuation };
        if (ad.GetAdType() != extras.Format)
        {
            continuation();
            return;
        }
        extras.Load();
    }

    /// <summary>Sends this instance's request, or lets the instance go on without one.</summary>
    protected abstract void Load();

    /// <summary>
    /// The steps before a request: the exchange must have started and the slot be read; a failure to read it is
    /// reported under <paramref name="failurePrefix"/>. False when the instance has already gone on without a bid.
    /// </summary>
    protected bool ReadyToRequest(string failurePrefix, Func<bool> readSlot)
    {
        if (!AdManager_Template.IsAmazonSetUp)
        {
            Continue();
            return false;
        }
        bool hasSlot;
        try { hasSlot = readSlot(); }
        catch (Exception e)
        {
            ReportLoadFailure(failurePrefix, e, myConfig);
            Continue();
            return false;
        }
        if (!hasSlot) Continue();
        return hasSlot;
    }

    /// <summary>Sends the request; its answer sets the extra and lets the instance go on.</summary>
    protected void Send(IBidRequest request)
    {
        Listen(request);
        request.LoadAd();
    }

    protected static AdSettings_BidExchangeExtras Settings =>
        AdSettings_BidExchangeExtras.SettingsInstance ?? throw new InvalidOperationException("Ads: Bid exchange settings are null");

    protected static void ReportLoadFailure(string prefix, Exception e, AdConfig? config) =>
        Trace.LogError(prefix + "Could Not load bid exchange ad: " + e.Message + (config != null ? "Alias: " + config.Alias : ""));
}
