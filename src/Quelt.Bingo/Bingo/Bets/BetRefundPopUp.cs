/*
 * Fills the gems and coins lines of a refund pop-up from the current bet's stored payment text,
 * the same text BetsPopUp charges and refunds from; it only displays amounts and moves no
 * currency.
 */
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Bets;

/// <summary>Lists, inside a preset pop-up, what the current bet paid, so a refund can be shown.</summary>
public sealed class BetRefundPopUp : PopUpInitializable
{
    public required Element hardCoinsGO, softCoinsGO;
    public required MultiText hardCoinsText, softCoinsText;

    public override void Initialize()
    {
        var paid = RewardData.Deserialize_Rewards(BingoManager.CurrentBet.PaidAmount_string);
        if (paid.Count == 0)
        {
            Trace.LogWarning("BetRefundPopUp was called when user didnt pay (empty 'paidAmount')");
            return;
        }
        // Both lines are hidden first, so a currency missing from this bet cannot keep showing an
        // earlier opening's amount.
        hardCoinsGO.SetActive(false);
        softCoinsGO.SetActive(false);
        foreach (var reward in paid)
        {
            // BetsPopUp stores a gems entry even when the total is 0; such a line stays hidden
            // instead of showing "0".
            if (reward.Amount == 0) continue;
            var amount = reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (reward.Currency_Key == CurrencyManager.GEMS)
            {
                hardCoinsGO.SetActive(true);
                hardCoinsText.text = amount;
            }
            else if (reward.Currency_Key == CurrencyManager.COINS)
            {
                softCoinsGO.SetActive(true);
                softCoinsText.text = amount;
            }
        }
    }
}
