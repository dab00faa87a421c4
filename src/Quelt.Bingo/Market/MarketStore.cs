using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rewards.Chest;
using Quelt.Bingo.Roulette;
using Quelt.Platform.Store;

namespace Quelt.Bingo.Market;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The game's side of the platform store: asks it for the shop's real-money offers, fills their prices, forwards
/// purchase requests, and grants a completed purchase once, through the chest, before anyone hears of it. A
/// purchase of an offer with the no-ads benefit also removes ads for good. The back key waits while the store's
/// sheet is open.
/// </summary>
public static class MarketStore
{
    static bool started;
    static bool backWasBlocked;

    /// <summary>The platform store; the desktop's practice store unless a test puts another.</summary>
    public static IStoreService Service { get; set; } = new PracticeStore();

    /// <summary>The completion notice of a purchase: the product id, after the rewards were granted.</summary>
    public static event Action<string>? OnPurchaseCompleted;

    public static bool IsReady => Service.IsReady;

    /// <summary>Asks the store for the products, and resumes a saved sale's expiry check.</summary>
    public static void Start(Action? ready = null)
    {
        if (!started)
        {
            started = true;
            Service.PurchaseStatusChanged += StatusChanged;
        }
        Profile.instance?.Sale.UpdateSale();
        Service.Initialize(Products(), ok =>
        {
            if (ok) FillPrices();
            ready?.Invoke();
        });
    }

    // Keys, which the sheet shows in the language of the moment; an offer's name is worded afresh each time.
    static StoreSheetTexts SheetTexts() => new()
    {
        Title = "<STORE_SHEET_TITLE>",
        Notice = "<STORE_SHEET_NOTICE>",
        Buy = "<BUY>",
        Cancel = "<CANCEL>",
        ProductTitle = id => IAPIds.IAPs.Values.FirstOrDefault(o => o.id == id) is { } offer ? Title(offer) : null,
    };

    static List<ProductDefinition> Products() =>
        [.. IAPIds.IAPs.Values.Where(o => !o.CurrencyExchange && o.id.Length > 0)
            .Select(o => new ProductDefinition(o.id, (StoreProductType)o.type, o.Debug_Price, "EUR", Title(o)))];

    /// <summary>What the store's sheet calls an offer: its rewards, "5,000 Coins + 100 Gems", each amount written as the
    /// shop's card writes it and each name in the form that follows its count.</summary>
    public static string Title(UnProductedIAP offer)
    {
        var parts = offer.Rewards.Select(r => Localization.Counted(r.Amount, r.Currency_Key)).ToList();
        return parts.Count > 0 ? string.Join(" + ", parts) : Localization.TranslateNoError("<MARKET_NO_ADS>");
    }

    static void FillPrices()
    {
        foreach (var offer in IAPIds.IAPs.Values)
        {
            if (Service.GetProduct(offer.id) is not { } product) continue;
            offer.Initialize_Price(product.Price, product.IsoCurrencyCode);
            offer.hasProduct = true;
        }
    }

    /// <summary>Whether the offer can be bought now: a real-money offer whose price the store told.</summary>
    public static bool CanPurchase(UnProductedIAP offer) => IsReady && offer.initialized && offer.hasProduct && offer.id.Length > 0;

    /// <summary>Asks the store for a product; the practice store's sheet speaks the player's language, and follows it.</summary>
    public static void Purchase(string productId)
    {
        if (Service is PracticeStore practice) practice.Texts = SheetTexts();
        Service.Purchase(productId);
    }

    static void StatusChanged(PurchaseStatus status)
    {
        switch (status.State)
        {
            case PurchaseState.Started:
                backWasBlocked = GameFlow_Template.NoAndroidBack;
                GameFlow_Template.NoAndroidBack = true;
                Fire(status);
                break;
            case PurchaseState.Completed:
                GameFlow_Template.NoAndroidBack = backWasBlocked;
                Grant(status.ProductId);
                Fire(status);
                RoulettePopUp.RaisePurchaseCompleted();
                OnPurchaseCompleted?.Invoke(status.ProductId);
                break;
            case PurchaseState.Failed:
                // Escape may have cancelled the sheet: the back key is given back a frame later, so that the same
                // press does not also close the pop-up under the sheet.
                if (status.Reason is not (PurchaseFailureReason.PurchaseInProgress or PurchaseFailureReason.NotReady or PurchaseFailureReason.ProductUnavailable))
                {
                    var restore = backWasBlocked;
                    MainLoop.Post(() => GameFlow_Template.NoAndroidBack = restore);
                }
                Trace.Log("Store: purchase of " + status.ProductId + " failed: " + status.Reason);
                Fire(status);
                break;
        }
    }

    static void Fire(PurchaseStatus status) => new GEvent_IAPS_PurchaseStatus
    {
        State = (PurchaseStatusEnum)status.State,
        Failed_Reason = status.Reason,
        Product = status.ProductId,
        ProductObject = status.Product,
        Description = "IAPS: " + status.ProductId + " " + status.State,
    }.FireEvent();

    /// <summary>
    /// Pays a completed purchase: its rewards through the chest (none for an offer without rewards or whose only
    /// reward is 0 coins), and the end of ads when the offer carries that benefit. Saved at once.
    /// </summary>
    public static void Grant(string productId)
    {
        if (!IAPIds.IAPs.TryGetValue(productId, out var offer))
        {
            Trace.LogError("Store: completed purchase of an unknown offer: " + productId);
            return;
        }
        var removesAds = IAPIds.ContainsNoAds(offer);
        if (PaysRewards(offer))
            ChestPopUp.SetChest([.. offer.Rewards.Select(r => new RewardData(r))], null, LaunchPopUp: PopUp_Template.AdvSettings?.Has(PopUp.CHEST_ADV_POPUP) == true,
                GiveCurrencyToPlayer: true, handleAndroidBack: true, useRewardedValues: false);
        if (removesAds && Profile.instance is { } profile)
        {
            profile.NOADS = true;
            Ads.Core.AdManager_Template.Banner_Hide();
        }
        Profile.instance?.Save(false);
    }

    static bool PaysRewards(UnProductedIAP offer) =>
        offer.Rewards.Count > 0 && !(offer.Rewards.Count == 1 && offer.Rewards[0].Currency_Key == RewardData.COINS_CURR_KEY && offer.Rewards[0].Amount == 0);

    internal static void ResetForTests()
    {
        if (started) Service.PurchaseStatusChanged -= StatusChanged;
        started = false;
        backWasBlocked = false;
        Service = new PracticeStore();
        OnPurchaseCompleted = null;
    }
}
