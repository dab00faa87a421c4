using Quelt.Bingo.Ads.Core;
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

    /// <summary>For an EU player with a consent answer: whether it was the first button (yes); null otherwise.</summary>
    internal static Func<bool?> EUConsent = DefaultEUConsent;

    static bool? DefaultEUConsent() =>
        QueltCMPManager.IsEUUser() && QueltCMPManager.IsCurrentResponseSet ? QueltCMPManager.CurrentResponse.response == 1 : null;

    /// <summary>Forgets the creation hooks, the kept settings, the banner bids and the exchange of a run.</summary>
    internal static void ResetForTests()
    {
        AdMediationExtraManager.ResetForTests();
        AdSettings_BidExchangeExtras.ResetForTests();
        BidExchangeExtrasBanner.ResetForTests();
        BiddingServices.Reset();
        EUConsent = DefaultEUConsent;
    }

    public static void Run()
    {
        if (AdManager_Template.IsAmazonSetUp || AdManager_Template.wasException) return;
        try
        {
            var exchange = BiddingServices.Exchange;
            exchange.Initialize(AdSettings_BidExchangeExtras.SettingsInstance?.ExchangeAppID_Android ?? "");
            exchange.UseGeoLocation(false);
            if (EUConsent() is { } consent)
            {
                exchange.SetConsentPlatformNotDefined();
                exchange.SetConsentStatus(consent);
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
