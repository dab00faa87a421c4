using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Results;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>The centre of the results screen: where multiplier pieces take off.</summary>
public sealed class Win_CenterAnimatic : Component
{
    public float enterTime = 0.1f, exitTime = 0.2f;
    public Action? Callback, ParticlesCallback;

    public static void SetTitle(MultiText text, GameRewardTypeEnum type) => text.text = type switch
    {
        GameRewardTypeEnum.CardboardsBought => Localization.Translate("<REWARDS_CARDBOARDS>"),
        GameRewardTypeEnum.NumbersMarked => Localization.Translate("<REWARDS_DAUBS>"),
        GameRewardTypeEnum.BingosCalled => Localization.Translate("<REWARDS_BINGOS>"),
        GameRewardTypeEnum.GiftBoxes => "",
        _ => Localization.Translate("<REWARD>"),
    };

    public void AbortAnimation()
    {
        Callback = null;
        ParticlesCallback = null;
    }
}
