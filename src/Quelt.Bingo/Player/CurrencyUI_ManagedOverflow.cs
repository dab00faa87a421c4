using System.Globalization;
using Quelt.Bingo.Market;

namespace Quelt.Bingo.Player;

/// <summary>
/// A counter that keeps long numbers inside their frame, and shows a sale icon and badge while a shop sale runs.
/// The alert badge follows the sale alone: the daily gift's availability event is not shown on it.
/// </summary>
public sealed class CurrencyUI_ManagedOverflow : CurrencyUI
{
    public float MaxChildWidth = 285;
    public int MaxDigits = 5;

    /// <summary>Sizes the number's frame to the number while on; off, the frame keeps <see cref="MaxChildWidth"/>.</summary>
    public bool myContentFitter = true;
    public required Element ChildRT;
    // Set only on a counter with a shop button (the lobby's coins and gems), which shows the sale; the others leave
    // them empty and keep their icon.
    public Element? normalIcon, salesIcon, alertDailyGift;

    int oldDigits = -1;

    public bool FitterEnabled { get; private set; } = true;

    public override void ChangeText(int value)
    {
        var digits = value < 1 ? 1 : value.ToString(CultureInfo.InvariantCulture).Length;
        if (oldDigits != -1 && oldDigits == digits)
        {
            base.ChangeText(value);
            return;
        }
        if (digits > MaxDigits)
        {
            FitterEnabled = false;
            if (!StretchesAcross(ChildRT)) ChildRT.Size = new System.Numerics.Vector2(MaxChildWidth, ChildRT.Size.Y);
        }
        else FitterEnabled = myContentFitter;
        base.ChangeText(value);
        if (FitterEnabled)
            ChildRT.Size = new System.Numerics.Vector2(Math.Min(MaxChildWidth, CurrencyCoin.Layout.Width + 8), ChildRT.Size.Y);
        oldDigits = digits;
    }

    // A frame stretched across its counter already spans the room the counter gives it; a width set on it would be
    // added to that span and run the number out of the pill.
    static bool StretchesAcross(Element frame) => frame.AnchorMin.X != frame.AnchorMax.X;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (normalIcon == null || salesIcon == null || alertDailyGift == null) return;
        GEvent_IAPS_SaleStarted.RegisterListener(SaleStarted);
        GEvent_IAPS_SaleIsOver.RegisterListener(SaleOver);
        if (Profile.instance is { } profile) ShowSale(profile.Sale.isOnSale);
    }

    protected override void OnDisable()
    {
        if (normalIcon != null && salesIcon != null)
        {
            GEvent_IAPS_SaleStarted.UnregisterListener(SaleStarted);
            GEvent_IAPS_SaleIsOver.UnregisterListener(SaleOver);
        }
        base.OnDisable();
    }

    void SaleStarted(GEvent_IAPS_SaleStarted e) => ShowSale(e.Sale?.isOnSale ?? false);

    void SaleOver(GEvent_IAPS_SaleIsOver e) => ShowSale(false);

    void ShowSale(bool onSale)
    {
        normalIcon?.SetActive(!onSale);
        salesIcon?.SetActive(onSale);
        alertDailyGift?.SetActive(onSale);
    }
}
