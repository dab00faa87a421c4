/*
 * Drives PracticeStore through its purchase sheet and checks the statuses it reports. The
 * constructor subscribes before anything else happens, so statuses holds each event in order, and
 * Seen cuts them down to state and reason. Ready loads the single product "gems", which a purchase
 * needs first. Tap presses a button of the open sheet by name, and the frames it runs carry the
 * input to the store.
 */
using Quelt.Engine.Ui;
using Quelt.Platform.Store;

namespace Quelt.Platform.Tests.Store;

[Collection("engine")]
public sealed class PracticeStoreTests : IDisposable
{
    readonly SheetRig rig = new();
    readonly PracticeStore store = new();
    readonly List<PurchaseStatus> statuses = [];

    public PracticeStoreTests() => store.PurchaseStatusChanged += statuses.Add;

    public void Dispose() => rig.Dispose();

    void Frame() => rig.Frame();

    void Tap(string name) => Taps.Tap(StoreSheet.Current!.Element.Find("Panel/" + name)!, Frame);

    /// <summary>
    /// Initialize must not finish within its own call: the store is still unready right after it,
    /// and one frame later both the callback and IsReady say yes.
    /// </summary>
    void Ready()
    {
        var answered = false;
        store.Initialize([new ProductDefinition("gems", StoreProductType.Consumable, 4.99m, "EUR", "300 Gems")], ok => answered = ok);
        Assert.False(store.IsReady);
        Frame();
        Assert.True(answered && store.IsReady);
    }

    /// <summary>
    /// Worked out anew at each reading, so it shows the statuses reported up to then.
    /// </summary>
    IEnumerable<(PurchaseState, PurchaseFailureReason)> Seen => statuses.Select(s => (s.State, s.Reason));

    /// <summary>
    /// EUR and USD turn into a sign behind the number, while CHF keeps its code.
    /// </summary>
    [Theory]
    [InlineData("EUR", "1.99€")]
    [InlineData("USD", "1.99$")]
    [InlineData("CHF", "1.99CHF")]
    public void The_sheet_writes_a_price_as_the_shop_does(string currency, string shown)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // The culture decides the decimal sign, so it is pinned here to expect "1.99" on any
        // machine, and given back afterwards.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(shown, PracticeStore.PriceText(new StoreProduct("gems", StoreProductType.Consumable, 1.99m, currency, "Gems")));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_purchase_shows_the_sheet_that_takes_no_money_and_Buy_completes_it_once()
    {
        Ready();
        Assert.Equal(4.99m, store.GetProduct("gems")!.Price);
        store.Purchase("gems");
        Frame();
        var texts = StoreSheet.Current!.Element.GetAllInChildren<Label>(true).Select(l => l.Text).ToList();
        Assert.Contains("300 Gems", texts);
        Assert.Contains(texts, t => t.Contains("No money is taken", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.StartsWith("4.99", StringComparison.Ordinal));

        // A second request while the sheet is open fails with PurchaseInProgress and leaves the
        // first one running.
        store.Purchase("gems");
        // Buy pressed twice: the second tap lands where the first did.
        var buy = Taps.Reachable(StoreSheet.Current!.Element.Find("Panel/Buy")!);
        Tap("Buy");
        // The point was taken before the first tap, since the closed sheet has no button left to
        // find. Neither this tap nor the Escape may add a fourth status.
        Taps.At(buy, Frame);
        Input.Enqueue(new KeyEvent(Key.Escape, true));
        Frame();
        Assert.Equal([(PurchaseState.Started, PurchaseFailureReason.None), (PurchaseState.Failed, PurchaseFailureReason.PurchaseInProgress), (PurchaseState.Completed, PurchaseFailureReason.None)], Seen);
        Assert.Null(StoreSheet.Current);
        Assert.Equal("gems", statuses[^1].ProductId);
    }

    [Fact]
    public void Cancel_or_Escape_fails_the_purchase_and_unknown_or_early_requests_fail_at_once()
    {
        // Comes before Ready on purpose: a store without products must answer NotReady.
        store.Purchase("gems");
        Ready();
        // "vault" was not among the products given to Initialize. The failure opens no sheet, so
        // the next purchase can start.
        store.Purchase("vault");
        store.Purchase("gems");
        Frame();
        Tap("Cancel");
        // A cancelled purchase must leave the store free to sell the same product again.
        store.Purchase("gems");
        Frame();
        Input.Enqueue(new KeyEvent(Key.Escape, true));
        Frame();
        // Two requests fail at once without a Started; the other two each start and then end as
        // UserCancelled, one by the button and one by Escape.
        Assert.Equal(
        [
            (PurchaseState.Failed, PurchaseFailureReason.NotReady), (PurchaseState.Failed, PurchaseFailureReason.ProductUnavailable),
            (PurchaseState.Started, PurchaseFailureReason.None), (PurchaseState.Failed, PurchaseFailureReason.UserCancelled),
            (PurchaseState.Started, PurchaseFailureReason.None), (PurchaseState.Failed, PurchaseFailureReason.UserCancelled),
        ], Seen);
        Assert.Null(StoreSheet.Current);
    }
}
