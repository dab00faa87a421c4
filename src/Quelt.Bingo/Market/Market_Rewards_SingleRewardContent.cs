namespace Quelt.Bingo.Market;

/// <summary>One reward's look on an offer: the object of its key among several, and its amount.</summary>
public sealed class Market_Rewards_SingleRewardContent : Component
{
    // Optional: a picture-only look (an offer of one reward) writes its amount elsewhere.
    public Label? myAmountText;
    public Dictionary<string, Element> NormalRewards = [];

    /// <summary>Shows only the object of <paramref name="key"/>; an amount, when given, goes in the text.</summary>
    public void Show(string? key, string? amount = null)
    {
        foreach (var (k, obj) in NormalRewards) obj.SetActive(k == key);
        if (amount != null && myAmountText != null) myAmountText.Text = amount;
    }
}
