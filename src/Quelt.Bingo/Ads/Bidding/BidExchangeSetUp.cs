using Quelt.Bingo.CMP;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Bidding;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>
/// Starts the bid exchange once per run, with consent when it applies. A start that throws is logged once and never
/// retried: the extras then let every instance load without a bid.
/// </summary>
public static class BidExchangeSetUp
{
    /// <summary>The mediation service the exchange bids into.</summary>
    public const string MediationProviderName = "QueltMediation";

    public static void Run()
    {
        if (AdManager_Template.IsAmazonSetUp || AdManager_Template.wasException) return;
        try
        {
            var exchange = BiddingServices.Exchange;
            exchange.Initialize(AdSettings_BidExchangeExtras.SettingsInstance?.ExchangeAppID_Android ?? "");
            exchange.UseGeoLocation(false);
            if (QueltCMPManager.IsEUUser() && QueltCMPManager.IsCurrentResponseSet)
            {
                exchange.SetConsentPlatformNotDefined();
                exchange.SetConsentStatus(QueltCMPManager.CurrentResponse.response == 1);
            }
            exchange.SetMediationProvider(MediationProviderName);
            AdManager_Template.IsAmazonSetUp = true;
        }
        catch (Exception e)
        {
            AdManager_Template.wasException = true;
            Trace.LogError("Ads: Bid exchange failed to Init: " + e.Message);
        }
    }
}
