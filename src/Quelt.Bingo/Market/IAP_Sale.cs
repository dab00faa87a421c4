using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Market;

public enum IAP_SaleType
{
    None = 0,
    Sale50percent = 1,
}

/// <summary>The player's timed shop sale, saved in the profile. A new one has no sale and expires now.</summary>
public sealed class IAP_Sale
{
    [SerializeField] IAP_SaleType _typeOfSale;
    [SerializeField] long _expiryDate = WallClock.LocalNow.ToBinary();

    public IAP_SaleType TypeOfSale { get => _typeOfSale; set => _typeOfSale = value; }

    public DateTime SaleExpiryDate
    {
        get => DateTime.FromBinary(_expiryDate);
        set => _expiryDate = value.ToBinary();
    }

    public bool isOnSale => _typeOfSale != IAP_SaleType.None && SaleExpiryDate >= WallClock.LocalNow;

    public void SetSale(IAP_SaleType type, DateTime expiry)
    {
        _typeOfSale = type;
        SaleExpiryDate = expiry;
    }

    public void SetSale(IAP_SaleType type, TimeSpan duration) => SetSale(type, WallClock.LocalNow + duration);
}
