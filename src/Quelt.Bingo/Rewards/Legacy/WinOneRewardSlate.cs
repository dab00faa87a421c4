using System.Globalization;
using Quelt.Bingo.Player;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Legacy;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>One currency of a reward slate: amount, picture and the booster multiplier it carried.</summary>
public sealed class WinOneRewardSlate : Component
{
    public required MultiText amountText;
    public required Image rewardImage;
    public required MultiText extraMultText;

    public void Initialize(RewardData reward, float extra)
    {
        UpdateReward(reward);
        rewardImage.Sprite = ImageDictionary.GetImage(reward.Sprite_Key);
        ShowMultiplier(extraMultText, extra);
    }

    public void UpdateReward(RewardData reward) => amountText.text = reward.Amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>"x2" or "x1.5" ("x1,5" where the language writes it so), shown only above 1.</summary>
    public static void ShowMultiplier(MultiText text, float multiplier)
    {
        text.gameObject.SetActive(multiplier > 1);
        text.text = "x" + Quelt.Bingo.Localization.Localization.Decimal(multiplier, multiplier % 1 == 0 ? "0" : "0.0");
    }

    public static float ExtraOf(List<RewardMultiplerData> multipliers, string currency) =>
        multipliers.LastOrDefault(m => m.Currency_Key == currency)?.Multiplier ?? 1;
}
