namespace Quelt.Bingo.Ads.UserValue;

/// <summary>How many US dollars one unit of a currency is worth.</summary>
public readonly struct UserCurrencyExchangeItem(string currencyCode, float rationToUSD)
{
    public readonly string currencyCode = currencyCode;
    public readonly float rationToUSD = rationToUSD;

    public string CurrencyCode => currencyCode;
    public float RationToUSD => rationToUSD;
}
