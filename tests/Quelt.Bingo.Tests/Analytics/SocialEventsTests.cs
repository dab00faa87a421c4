/*
 * Checks what the social SDK controller logs and when, against a fake SDK that writes each call to
 * a list. The fake keeps the start callback until a test calls Complete, so a test chooses whether
 * the SDK is ready before or after the controller is added. Events then come from the game loop,
 * ad impressions and purchases. The constructor installs the fake after the state reset and before
 * any controller exists.
 */
using Quelt.Bingo.Analytics;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Analytics;

namespace Quelt.Bingo.Tests.Analytics;

[Collection("engine")]
public sealed class SocialEventsTests : IDisposable
{
    readonly FakeSdk sdk = new();

    public SocialEventsTests()
    {
        GameState.ResetForTests();
        AnalyticsServices.Social = sdk;
        Scenes.Register("S", s => s.Add(new Element("Startup")));
        Scenes.Load("S");
        Frames.One();
    }

    public void Dispose()
    {
        AnalyticsServices.Reset();
        GameState.ResetForTests();
    }

    [Fact]
    public void Nothing_is_logged_before_the_first_start_then_resumes_activate_and_impressions_are_heard()
    {
        // A level logged now is dropped and not kept for later: the final list holds one level
        // entry, from the call made after the start.
        SocialSDKController.LogAchieveLevelEvent(3);
        Scenes.Active!.Roots[0].Add(new SocialSDKController());
        GameLoop.SendPause(false);
        Frames.One();
        Assert.Empty(sdk.Log);
        sdk.Complete();
        GameLoop.SendPause(true);
        GameLoop.SendPause(false);
        SocialSDKController.LogAchieveLevelEvent(3);
        AdImpressions.Raise("unit", new AdImpression("REWARDED", "House", "Booster", 0.25));
        // The first activation comes from the completed start and the second from the resume; the
        // pause before it logs nothing.
        Assert.Equal(["activate", "activate", "fb_mobile_level_achieved=3 fb_level=3", "AdImpression=0.25 EVENT_PARAM_AD_TYPE=REWARDED"], sdk.Log);
    }

    [Fact]
    public void An_sdk_already_started_is_activated_but_hears_no_impressions()
    {
        // No callback is pending yet, so this merely marks the SDK as started, and the controller
        // finds it ready.
        sdk.Complete();
        Scenes.Active!.Roots[0].Add(new SocialSDKController());
        Frames.One();
        AdImpressions.Raise("unit", new AdImpression("INTER", "House", "Game", 0.1));
        Assert.Equal(["activate"], sdk.Log);
        Assert.True(SocialSDKController.firstInit);
    }

    [Fact]
    public void A_finished_purchase_is_logged_with_its_price_and_other_steps_are_not()
    {
        Scenes.Active!.Roots[0].Add(new SocialSDKController());
        Frames.One();
        sdk.Complete();
        var product = new global::Quelt.Platform.Store.StoreProduct("coins_1", global::Quelt.Platform.Store.StoreProductType.Consumable, 1.99m, "EUR", "Coins");
        // Started and Completed carry the same product, so the single purchase entry shows that
        // the state decides.
        foreach (var state in new[] { global::Quelt.Bingo.Market.PurchaseStatusEnum.Started, global::Quelt.Bingo.Market.PurchaseStatusEnum.Completed })
            new global::Quelt.Bingo.Market.GEvent_IAPS_PurchaseStatus { State = state, Product = product.Id, ProductObject = product }.FireEvent();
        Assert.Equal(["activate", "purchase 1.99 EUR coins_1"], sdk.Log);
    }

    sealed class FakeSdk : ISocialSdk
    {
        Action? pending;

        public List<string> Log { get; } = [];

        public bool IsInitialized { get; private set; }

        public void Init(Action onInitComplete) => pending = onInitComplete;

        public void Complete()
        {
            IsInitialized = true;
            pending?.Invoke();
        }

        public void ActivateApp() => Log.Add("activate");

        /// <summary>
        /// Records the first parameter alone, so an event without parameters throws here. The
        /// invariant culture keeps the decimal point on every machine.
        /// </summary>
        public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
            Log.Add(name + "=" + valueToSum?.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + parameters.First().Key + "=" + parameters.First().Value);

        public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) => Log.Add("purchase " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + currency + " " + parameters["fb_content_id"]);
    }
}
