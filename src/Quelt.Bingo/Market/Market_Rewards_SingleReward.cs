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
    long amount;

    /// <summary>Names what the amount counts, in the form that follows it: 5 "Roulettes" read "Roulette spins".</summary>
    public void ShowUnit(string currency, long count)
    {
        currencyKey = currency;
        amount = count;
        UnitText.Text = Localization.CountedName(count, currency);
    }

    protected override void OnEnable() => Localization.OnLanguageChange += LanguageChanged;

    protected override void OnDisable() => Localization.OnLanguageChange -= LanguageChanged;

    void LanguageChanged(Language _)
    {
        if (currencyKey.Length > 0) ShowUnit(currencyKey, amount);
    }
}
