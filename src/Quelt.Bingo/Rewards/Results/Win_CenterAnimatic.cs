namespace Quelt.Bingo.Rewards.Results;

/// <summary>The centre of the results screen: where multiplier pieces take off.</summary>
public sealed class Win_CenterAnimatic : Component
{
    public float enterTime = 0.1f, exitTime = 0.2f;
    public Action? Callback, ParticlesCallback;

    /// <summary>The key of a summary row's label; gifts are labelled by their rarity instead.</summary>
    public static string TitleKey(GameRewardTypeEnum type) => type switch
    {
        GameRewardTypeEnum.CardboardsBought => "<REWARDS_CARDBOARDS>",
        GameRewardTypeEnum.NumbersMarked => "<REWARDS_DAUBS>",
        GameRewardTypeEnum.BingosCalled => "<REWARDS_BINGOS>",
        GameRewardTypeEnum.GiftBoxes => "",
        _ => "<REWARD>",
    };

    public void AbortAnimation()
    {
        Callback = null;
        ParticlesCallback = null;
    }
}
