using System.Globalization;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Market;

public enum IAP_SaleType
{
    None = 0,
    Sale50percent = 1,
}

/// <summary>
/// The player's timed shop sale, saved in the profile. A new one has no sale and expires now. While a sale runs,
/// the trusted clock's second tick checks its expiry and ends it on the first tick after.
/// </summary>
public sealed class IAP_Sale
{
    [SerializeField] IAP_SaleType _typeOfSale;
    [SerializeField] long _expiryDate = WallClock.LocalNow.ToBinary();

    [NonSerialized] bool subscribed;

    public IAP_SaleType TypeOfSale { get => _typeOfSale; set => _typeOfSale = value; }

    public DateTime SaleExpiryDate
    {
        get => DateTime.FromBinary(_expiryDate);
        set => _expiryDate = value.ToBinary();
    }

    public bool isOnSale => _typeOfSale != IAP_SaleType.None && SaleExpiryDate >= WallClock.LocalNow;

    public void SetSale(IAP_SaleType type, DateTime expiry)
    {
        SaleExpiryDate = expiry;
        _typeOfSale = type;
        new GEvent_IAPS_SaleStarted
        {
            Sale = this,
            Description = "IAPS: Sale '" + type + "' Started. Expiry At: " + expiry.ToString("dd/MM/yyyy H:mm:ss", CultureInfo.InvariantCulture),
        }.FireEvent();
        UpdateSale();
    }

    public void SetSale(IAP_SaleType type, TimeSpan duration) => SetSale(type, WallClock.LocalNow + duration);

    public void CancelSale(bool expired)
    {
        var old = _typeOfSale;
        _typeOfSale = IAP_SaleType.None;
        SaleExpiryDate = WallClock.LocalNow;
        UpdateSale();
        new GEvent_IAPS_SaleIsOver
        {
            Expired = expired,
            OldSaleType = old,
            Description = "IAPS: Sale '" + old + "' " + (expired ? "expired" : "canceled"),
        }.FireEvent();
    }

    /// <summary>Follows the expiry on the clock's tick while on sale, and stops following it otherwise.</summary>
    public void UpdateSale()
    {
        if (subscribed) TimeSystem.UnsubscribeOnTimerUpdate(CheckExpiry);
        subscribed = isOnSale;
        if (subscribed) TimeSystem.SubscribeOnTimerUpdate(CheckExpiry);
    }

    void CheckExpiry(DateTime now)
    {
        if (!isOnSale) CancelSale(true);
    }
}
