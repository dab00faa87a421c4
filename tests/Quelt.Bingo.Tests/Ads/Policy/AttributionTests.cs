/*
 * Checks when the attribution service is started and what it is told about consent, ad revenue and
 * purchases. The service is an AttributionLog in a temporary folder, and the tests read its
 * entries back in order through Calls. Region and ConsentSummary are static delegates that a test
 * replaces before Begin, which then decides by country list and consent whether to start. Later
 * reports come from events fired after the start, so the order of set-up, Begin and events
 * matters.
 */
using System.Text.Json;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Analytics;
using Quelt.Bingo.Ads.Attribution;
using Quelt.Bingo.Ads.UserValue;
using Quelt.Bingo.CMP;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Market;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Platform.Ads;
using Quelt.Platform.Attribution;
using Quelt.Platform.Store;

namespace Quelt.Bingo.Tests.Ads.Policy;

[Collection("engine")]
public sealed class AttributionTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("quelt-attribution-").FullName;
    readonly AttributionLog log;
    /// <summary>
    /// Counts the second callback of InitializeAttribution, which comes whether or not the service
    /// starts. The counter below belongs to the first callback, which comes only with a start.
    /// </summary>
    int ready;
    int runtimes;

    public AttributionTests()
    {
        GameState.ResetForTests();
        // The player counts as past the splash by default; the purchase test switches this off for
        // a moment.
        UserValueManager.OutsideSplash = () => true;
        log = new AttributionLog(root);
        AttributionServices.Attribution = log;
    }

    public void Dispose()
    {
        // The service is detached before its folder is deleted, so no later event is written to a
        // folder that is gone.
        AttributionServices.Reset();
        GameState.ResetForTests();
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    /// <summary>
    /// Replaces the whole remote record, so what Countries was given earlier no longer counts.
    /// </summary>
    static void Countries(string list) =>
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile { RC_Adjust = new AttributionRCSettings { avalaibleCountries = list } };

    static RegionData Device(string code) => new(new DeviceCountryCode(code, CountryCodeExtractionMethod.network));

    static RegionData LookUp(string code) => new(new IpApiResponse { countryCode = code, status = "success" });

    void Begin() => AttributionManager.InitializeAttribution(() => runtimes++, () => ready++);

    List<string> Calls => [.. log.ReadEntries().Select(e => e.Call)];

    /// <summary>
    /// A looked-up "fr" matches the list "ES,FR" despite its case, but the word "all" has to be in
    /// lower case. "ES, FR", with a space after the comma, does not start the service for FR. An
    /// empty list, "none" and a region without a country keep it off too.
    /// </summary>
    public static TheoryData<string, RegionData, bool> Gates => new()
    {
        { "ES,FR", LookUp("fr"), true },
        { "ES, FR", Device("FR"), false },
        { "All", Device("FR"), false },
        { "all", Device("FR"), true },
        { "none", Device("FR"), false },
        { "", Device("FR"), false },
        { "FR", new RegionData(), false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Only_players_in_the_listed_countries_are_reported(string countries, RegionData region, bool started)
    {
        Countries(countries);
        AttributionManager.Region = () => region;
        AttributionManager.ConsentSummary = () => new CMP_UniversalResponse("CCPA", true, false, false, false);
        Begin();
        // Ready is reported once in both outcomes, so a caller waiting for it is not held up by a
        // refused country.
        Assert.Equal((1, started, started ? 1 : 0), (ready, AttributionManager.Started, runtimes));
        Assert.Equal(started ? ["start", "sendFirstPackages"] : [], Calls);
        // Finished also holds when the service was refused, so it must not be read as a sign that
        // it runs.
        Assert.True(AttributionManager.Finished);
    }

    [Fact]
    public void Without_a_consent_answer_the_module_is_ready_at_once_and_starts_the_service_once_one_exists()
    {
        Countries("all");
        CMP_UniversalResponse? summary = null;
        AttributionManager.Region = () => Device("ES");
        // The lambda reads the local variable at each call, so assigning summary further down
        // changes what the manager sees.
        AttributionManager.ConsentSummary = () => summary;
        Begin();
        Assert.Equal(1, ready);
        // The frame passes without a consent answer, and the service stays off.
        GameLoop.Frame(1);
        Assert.False(AttributionManager.Started);
        Assert.Empty(Calls);

        summary = new CMP_UniversalResponse("GDPR", true, true, false, true);
        GameLoop.Frame(0.1);
        GameLoop.Frame(0.1);
        Assert.True(AttributionManager.Started);
        // Ready stays at one: the late start calls the runtime callback but does not announce
        // readiness again.
        Assert.Equal((1, 1), (ready, runtimes));
        // The sharing record goes out before the start, so the service knows the consent from its
        // first package on.
        Assert.Equal(["thirdPartySharing", "start", "sendFirstPackages"], Calls);
    }

    /// <summary>
    /// An empty expectation means that no sharing record is sent. The first GDPR row turns a
    /// refusal into eea 1 with both ad values 0, and the CCPA row sends a plain enabled flag.
    /// "Other" sends nothing, nor does the GDPR row whose last flag is false.
    /// </summary>
    public static TheoryData<CMP_UniversalResponse, string> Privacy => new()
    {
        { new CMP_UniversalResponse("GDPR", false, true, false, true), "[{\"partner\":\"dma_partner\",\"key\":\"eea\",\"value\":\"1\"},{\"partner\":\"dma_partner\",\"key\":\"ad_personalization\",\"value\":\"0\"},{\"partner\":\"dma_partner\",\"key\":\"ad_user_data\",\"value\":\"0\"}]" },
        { new CMP_UniversalResponse("CCPA", true, false, true, true), "enabled:True" },
        { new CMP_UniversalResponse("Other", true, false, false, true), "" },
        { new CMP_UniversalResponse("GDPR", true, true, false, false), "" },
    };

    [Theory]
    [MemberData(nameof(Privacy))]
    public void A_new_consent_answer_becomes_the_partner_sharing_record(CMP_UniversalResponse response, string expected)
    {
        // True is also the answer for the rows that send no record; only the null response at the
        // end gives false.
        Assert.True(AttributionManager.SetPrivacy(response));
        var sharing = log.ReadEntries().Where(e => e.Call == "thirdPartySharing").Select(e => e.Data!).ToList();
        // A bool turns into "True" with a capital, hence the spelling in the data. The granular
        // case compares raw JSON text, so the order of its entries counts.
        if (expected == "") Assert.Empty(sharing);
        else if (expected.StartsWith("enabled:")) Assert.Equal(expected["enabled:".Length..], ((JsonElement)Assert.Single(sharing)["enabled"]!).GetBoolean().ToString());
        else Assert.Equal(expected, ((JsonElement)Assert.Single(sharing)["granular"]!).GetRawText());
        Assert.False(AttributionManager.SetPrivacy(null));
    }

    [Fact]
    public void Ad_revenue_and_purchases_made_after_the_splash_are_reported()
    {
        Countries("all");
        AttributionManager.Region = () => Device("ES");
        AttributionManager.ConsentSummary = () => new CMP_UniversalResponse("Other", true, false, false, false);
        Begin();
        AdsInternalAnalytics.AdImpresion("unit-1", new AdInfo { AdUnitIdentifier = "unit-1", NetworkName = "HouseAds", Placement = "Lobby", Revenue = 0.02 });
        var product = new StoreProduct("gems_1", StoreProductType.Consumable, 1.99m, "EUR", "Gems");
        // The first purchase falls into the splash and the second one failed, so of the three
        // events only the last is reported.
        UserValueManager.OutsideSplash = () => false;
        new GEvent_IAPS_PurchaseStatus { State = PurchaseStatusEnum.Completed, Product = "gems_1", ProductObject = product }.FireEvent();
        UserValueManager.OutsideSplash = () => true;
        new GEvent_IAPS_PurchaseStatus { State = PurchaseStatusEnum.Failed, Product = "gems_1", ProductObject = product }.FireEvent();
        new GEvent_IAPS_PurchaseStatus { State = PurchaseStatusEnum.Completed, Product = "gems_1", ProductObject = product }.FireEvent();
        Assert.Equal(["start", "sendFirstPackages", "adRevenue", "event"], Calls);
        // The purchase is the newest entry. Its price and currency come from the store product, as
        // the event itself sets neither.
        var purchase = log.ReadEntries()[^1].Data!;
        Assert.Equal(("purchase", 1.99, "EUR", "gems_1"), (((JsonElement)purchase["token"]!).GetString(), ((JsonElement)purchase["revenue"]!).GetDouble(),
            ((JsonElement)purchase["currency"]!).GetString(), ((JsonElement)purchase["productId"]!).GetString()));
    }

    [Fact]
    public void A_later_consent_change_is_passed_on()
    {
        Countries("all");
        AttributionManager.Region = () => Device("ES");
        AttributionManager.ConsentSummary = () => new CMP_UniversalResponse("Other", true, false, false, false);
        Begin();
        // The consent given at the start produced no sharing record, so the one found last must
        // stem from this update.
        new GEvent_CMP_UniversalUpdate { Response = new CMP_UniversalResponse("CCPA", false, false, true, true) }.FireEvent();
        Assert.Equal("thirdPartySharing", Calls[^1]);
    }
}
