using Quelt.Bingo.Player;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// What the player bought for one game, including exactly what was paid so that it can be refunded. A value: a copy
/// changes nothing of the original.
/// </summary>
public struct BetParameters
{
    public int amountOfCards;
    public float rewardMultiplier;
    public bool autoMark;
    public int carboardTier;

    /// <summary>What was charged, in the reward text form.</summary>
    public string paidAmount;

    public BetParameters(int cards, float rewardMultiplier, bool autoMark, int cardboardTier, string paidAmount)
    {
        amountOfCards = cards;
        this.rewardMultiplier = rewardMultiplier;
        this.autoMark = autoMark;
        carboardTier = cardboardTier;
        this.paidAmount = paidAmount ?? "";
    }

    public BetParameters(int cards, float rewardMultiplier, bool autoMark, int cardboardTier, List<RewardData>? paid)
        : this(cards, rewardMultiplier, autoMark, cardboardTier, RewardData.SerializeRewards(paid)) { }

    /// <summary>What was charged, as rewards; empty when nothing was.</summary>
    public List<RewardData> PaidAmount
    {
        readonly get => RewardData.Deserialize_Rewards(paidAmount);
        set => paidAmount = RewardData.SerializeRewards(value);
    }

    public readonly int AmountOfCards => amountOfCards;
    public readonly float RewardMultiplier => rewardMultiplier;
    public readonly bool AutoMark => autoMark;
    public readonly int CardboardTier => carboardTier;
    public readonly string PaidAmount_string => paidAmount ?? "";

    public void SetAutoMark() => autoMark = true;

    /// <summary>The cell extra placed on gift cells for this tier.</summary>
    public readonly Gameplay.CardBoardNumberExtrasEnum GiftTierExtra => carboardTier switch
    {
        2 => Gameplay.CardBoardNumberExtrasEnum.Gift2,
        3 => Gameplay.CardBoardNumberExtrasEnum.Gift3,
        _ => Gameplay.CardBoardNumberExtrasEnum.Gift1,
    };

    public override readonly string ToString() => $"Card: {amountOfCards}, multiplier: {rewardMultiplier}, autoMark: {autoMark}";
}
