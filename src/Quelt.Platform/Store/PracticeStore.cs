using System.Globalization;

namespace Quelt.Platform.Store;

/// <summary>
/// The desktop's store: it sells every product the game asks for, at the game's placeholder price, and takes no
/// money. A purchase opens a sheet that says so, with Buy and Cancel; Buy completes the purchase once, Cancel (or
/// Escape) fails it. One purchase at a time.
/// </summary>
public sealed class PracticeStore : IStoreService
{
    readonly Dictionary<string, StoreProduct> products = [];
    string? pending;

    public StoreSheetTexts Texts { get; set; } = new();

    public bool IsReady { get; private set; }

    public event Action<PurchaseStatus>? PurchaseStatusChanged;

    /// <summary>Answers on the next frame, as a store that asks a server would.</summary>
    public void Initialize(IReadOnlyList<ProductDefinition> definitions, Action<bool> done)
    {
        foreach (var d in definitions)
            products[d.Id] = new StoreProduct(d.Id, d.Type, d.PlaceholderPrice, d.PlaceholderCurrencyCode, d.Title);
        MainLoop.Post(() =>
        {
            IsReady = true;
            done(true);
        });
    }

    public StoreProduct? GetProduct(string productId) => products.GetValueOrDefault(productId);

    /// <summary>The product being bought, while its sheet is open.</summary>
    public string? Pending => pending;

    public void Purchase(string productId)
    {
        var product = GetProduct(productId);
        if (!IsReady || product == null || pending != null)
        {
            var reason = !IsReady ? PurchaseFailureReason.NotReady : product == null ? PurchaseFailureReason.ProductUnavailable : PurchaseFailureReason.PurchaseInProgress;
            Raise(new PurchaseStatus(PurchaseState.Failed, productId, product, reason));
            return;
        }
        pending = productId;
        Raise(new PurchaseStatus(PurchaseState.Started, productId, product));
        var texts = Texts;
        StoreSheet.Show(texts, () => texts.ProductTitle(product.Id) ?? product.Title, PriceText(product), bought => Answer(product, bought));
    }

    /// <summary>The price as the sheet shows it, written as the shop writes it: "1.99€", "4.99CHF".</summary>
    public static string PriceText(StoreProduct product) =>
        product.Price.ToString(CultureInfo.CurrentCulture) + product.IsoCurrencyCode.Replace("EUR", "€").Replace("USD", "$").Replace("GBP", "£");

    void Answer(StoreProduct product, bool bought)
    {
        if (pending != product.Id) return;
        pending = null;
        Raise(bought
            ? new PurchaseStatus(PurchaseState.Completed, product.Id, product)
            : new PurchaseStatus(PurchaseState.Failed, product.Id, product, PurchaseFailureReason.UserCancelled));
    }

    void Raise(PurchaseStatus status) => PurchaseStatusChanged?.Invoke(status);
}
