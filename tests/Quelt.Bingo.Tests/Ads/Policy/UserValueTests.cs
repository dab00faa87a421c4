/*
 * Checks how revenue from ad impressions and store purchases is summed on the profile and turned
 * into a user level. Start puts a level table and exchange ratios into the current record and
 * initialises UserValueManager; Impression and Purchase then report revenue the way the game does.
 * The constructor sets up the device bridge and two listeners, so the tests can compare the
 * profile's totals with the change events that arrived.
 */
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Analytics;
using Quelt.Bingo.Ads.UserValue;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Market;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Platform.Ads;
using Quelt.Platform.Store;

namespace Quelt.Bingo.Tests.Ads.Policy;

[Collection("engine")]
public sealed class UserValueTests : IDisposable
{
    readonly Profile profile = new(19);
    readonly List<int> levelsRaised = [];
    readonly List<double> totalsRaised = [];

    public UserValueTests()
    {
        GameState.ResetForTests();
        // Listeners are static, so old ones are cleared before the lists are attached.
        GEvent_UserValueChanged.ClearListeners();
        GEvent_UserValueCVChanged.ClearListeners();
        GEvent_UserValueCVChanged.RegisterListener(e => levelsRaised.Add(e.NewCVLevel));
        GEvent_UserValueChanged.RegisterListener(e => totalsRaised.Add(e.UserTotalRevenue));
        Profile.instance = profile;
        UserValueManager.OutsideSplash = () => true;
        // The device bridge that brings the change events to the main loop.
        var bridge = new QueltDeviceUtils();
        Scenes.Register("Test", s => s.Add(new Element("DeviceUtils") { Components = { bridge } }));
        Scenes.Load("Test");
        Frames.One();
        bridge.Initialize();
    }

    public void Dispose()
    {
        GEvent_UserValueChanged.ClearListeners();
        GEvent_UserValueCVChanged.ClearListeners();
        // Purchases reach the tally through this event, so a listener left on it could count a
        // later test's purchases a second time.
        GEvent_IAPS_PurchaseStatus.ClearListeners();
        Profile.instance = null;
        QueltDeviceUtils.Reset();
        GameState.ResetForTests();
    }

    static void Start(string cv, string exchange)
    {
        // Rows are split by semicolons: level and threshold in the first text, currency and ratio
        // in the second. The record must be in place before Initialize reads it.
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile { RC_UserValueData = new UserValueRCData { cvValues = cv, currencyExchangeRatios = exchange } };
        UserValueManager.Initialize(false);
    }

    static void Impression(double revenue, string precision = "exact") =>
        AdsInternalAnalytics.AdImpresion("unit", new AdInfo { Revenue = revenue, RevenuePrecision = precision });

    static void Purchase(decimal price, string currency, PurchaseStatusEnum state = PurchaseStatusEnum.Completed) =>
        new GEvent_IAPS_PurchaseStatus { State = state, Product = "gems_1", ProductObject = new StoreProduct("gems_1", StoreProductType.Consumable, price, currency, "Gems") }.FireEvent();

    /// <summary>
    /// With thresholds 0.5 and 1.0, a total of exactly 0.5 is still level 0, 0.75 gives 1, and 1.2
    /// passes both rows and takes the last, 2.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.5, 0)]
    [InlineData(0.75, 1)]
    [InlineData(1.2, 2)]
    public void The_level_is_that_of_the_last_row_the_total_is_strictly_above(double total, int level)
    {
        Start("1,0.5;2,1.0", "USD,1");
        Assert.Equal(level, UserValueManager.CalculateCVLevel(total));
    }

    [Fact]
    public void Levels_beyond_the_range_are_clamped()
    {
        // A total of 0.15 passes only the first row, whose -3 becomes 0; 9 passes both, and 70
        // becomes 63.
        Start("-3,0.1;70,0.2", "USD,1");
        Assert.Equal((0, 63), (UserValueManager.CalculateCVLevel(0.15), UserValueManager.CalculateCVLevel(9)));
    }

    /// <summary>
    /// The bad rows are, in turn, an empty one after the last semicolon, one without a threshold,
    /// one with a level that is no number and one with such a threshold. Without a table,
    /// impressions are not summed either.
    /// </summary>
    [Theory]
    [InlineData("1,0.5;2,1.0;")]
    [InlineData("1,0.5;2")]
    [InlineData("1,0.5;x,1.0")]
    [InlineData("1,half")]
    public void A_bad_row_drops_the_whole_table(string cv)
    {
        Start(cv, "USD,1");
        Assert.Null(UserValueManager.CVTable);
        Impression(1);
        Assert.Equal(0, profile.UserValue_AcumulatedAdRevenue);
    }

    [Fact]
    public void Paid_impressions_add_up_and_a_rising_level_is_announced_on_the_main_loop()
    {
        Start("1,0.5;2,1.0", "USD,1");
        Impression(0.75);
        // An impression of undefined precision adds nothing and raises no event, so the total
        // stays 0.75, just above the 0.5 of level 1.
        Impression(0.1, "undefined");
        Assert.Equal(0.75, profile.UserValue_AcumulatedAdRevenue, 6);
        Assert.Equal(1, profile.UserValue_CurrentCLevel);
        Assert.Equal([1], levelsRaised);
        Assert.Equal([0.75], totalsRaised);
    }

    [Fact]
    public void Impressions_from_other_threads_lose_no_addition()
    {
        Start("1,0.5;2,1.0", "USD,1");
        Parallel.For(0, 400, _ => Impression(0.01));
        // Events raised on worker threads wait for the main loop, so a frame must run before they
        // are counted. The sum is 400 × 0.01 = 4.0, compared to six places because of
        // floating-point rounding.
        Frames.One();
        Assert.Equal(4.0, profile.UserValue_AcumulatedAdRevenue, 6);
        Assert.Equal(400, totalsRaised.Count);
    }

    [Fact]
    public void Completed_purchases_count_in_dollars_by_the_latest_ratio_of_their_currency()
    {
        // EUR appears twice and the later ratio wins: 2 × 1.5 = 3.0, above 1.0 and so level 2. The
        // other purchases add nothing: one is only started, JPY has no ratio, and "eur" does not
        // match because case counts.
        Start("1,0.5;2,1.0", "EUR,2;USD,1;EUR,1.5");
        Purchase(2m, "EUR");
        Purchase(3m, "USD", PurchaseStatusEnum.Started);
        Purchase(3m, "JPY");
        Purchase(3m, "eur");
        Assert.Equal(3.0, profile.UserValue_AcumulatedIAPRevenue, 6);
        Assert.Equal(2, profile.UserValue_CurrentCLevel);
    }

    [Fact]
    public void Purchases_made_during_the_splash_are_not_counted()
    {
        Start("1,0.5", "USD,1");
        UserValueManager.OutsideSplash = () => false;
        Purchase(5m, "USD");
        Assert.Equal(0, profile.UserValue_AcumulatedIAPRevenue);
        UserValueManager.OutsideSplash = () => true;
        // The total is 5 and not 10: the purchase made during the splash is dropped, not held back
        // for later.
        Purchase(5m, "USD");
        Assert.Equal(5, profile.UserValue_AcumulatedIAPRevenue);
    }

    [Fact]
    public void Without_its_configuration_nothing_is_tallied()
    {
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile();
        UserValueManager.Initialize(false);
        Impression(1);
        Purchase(1m, "USD");
        Assert.Equal((0.0, 0.0), (profile.UserValue_AcumulatedAdRevenue, profile.UserValue_AcumulatedIAPRevenue));
    }
}
