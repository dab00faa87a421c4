/*
 * Reads the amount from parameter2 and the currency from parameter1 while copying a source record;
 * an amount that is no integer becomes 0 and is logged.
 */
namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>Pays an amount of a currency at once.</summary>
public sealed class CurrencyBooster : BoosterData
{
    public string currencyType = "";
    public int currencyAmount;

    public CurrencyBooster() { }

    public CurrencyBooster(BoosterData source) : base(source)
    {
        if (!TryParseInteger(parameter2, out currencyAmount))
        {
            currencyAmount = 0;
            BingoLog.Error("Parameter 2 is Not an Integer => CurrencyBooster");
        }
        // A name that ResolveCurrency cannot resolve is kept as configured.
        currencyType = BoosterCopies.ResolveCurrency(parameter1) ?? parameter1;
    }

    public string CurrencyType => currencyType;
    public int CurrencyAmount => currencyAmount;
}
