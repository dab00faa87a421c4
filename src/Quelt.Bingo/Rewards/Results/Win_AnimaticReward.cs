using Quelt.Bingo.Player;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Results;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>One reward line of the results screen: the currency's picture and "+amount".</summary>
public sealed class Win_AnimaticReward : Component
{
    public required Image Reward_Image;
    public required MultiText Reward_Text;

    public void SetReward(RewardData reward)
    {
        Reward_Image.Sprite = ImageDictionary.GetImage("WinPopUp_" + reward.Sprite_Key);
        Reward_Text.text = "+" + reward.Amount;
    }
}
