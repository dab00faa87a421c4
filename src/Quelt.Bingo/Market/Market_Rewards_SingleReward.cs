using Quelt.Bingo.Localization;

namespace Quelt.Bingo.Market;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The look of an offer of one reward: the offer's picture, plain or shining, the amount, and under it what the amount
/// counts (the currency's name, in the current language), since the picture alone does not say whether five are
/// spins, boosters or gems.
/// </summary>
public sealed class Market_Rewards_SingleReward : Component
{
    public required Label AmountText, UnitText;
    public required Market_Rewards_SingleRewardContent NormalRewards, ShineRewards;

    string currencyKey = "";

    /// <summary>Names the currency that the amount counts: "Roulettes" reads "Roulette spins".</summary>
    public void ShowUnit(string currency)
    {
        currencyKey = currency;
        UnitText.Text = CurrencyName(currency);
    }

    public static string CurrencyName(string currencyKey) => Localization.TranslateNoError("<CURRENCY_" + currencyKey.ToUpperInvariant() + ">");

    protected override void OnEnable() => Localization.OnLanguageChange += LanguageChanged;

    protected override void OnDisable() => Localization.OnLanguageChange -= LanguageChanged;

    void LanguageChanged(Language _)
    {
        if (currencyKey.Length > 0) ShowUnit(currencyKey);
    }
}
