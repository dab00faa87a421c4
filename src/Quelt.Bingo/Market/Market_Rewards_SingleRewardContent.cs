namespace Quelt.Bingo.Market;

/// <summary>One reward's look on an offer: the object of its key among several, and its amount.</summary>
public sealed class Market_Rewards_SingleRewardContent : Component
{
    // Set on the several-rewards look's contents; the one-reward look's pictures leave it empty, as that offer writes
    // its amount under them.
    public Label? myAmountText;
    public Dictionary<string, Element> NormalRewards = [];

    /// <summary>Shows only the object of <paramref name="key"/>; an amount, when given, goes in the text.</summary>
    public void Show(string? key, string? amount = null)
    {
        foreach (var (k, obj) in NormalRewards) obj.SetActive(k == key);
        if (amount != null && myAmountText != null) myAmountText.Text = amount;
    }
}
