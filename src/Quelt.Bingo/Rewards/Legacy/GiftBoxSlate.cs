/*
 * Shows a gift closed after Initialize and swaps to its open face through SetRevealed, which a tap
 * reaches by way of Clicked.
 */
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Legacy;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>A closed gift box that opens on a tap to show what it held.</summary>
public sealed class GiftBoxSlate : Component
{
    public required Element NoRevealedGO, RevealedGO;
    public required Image rewardImage;
    public required MultiText rewardAmountText;
    public required MultiText extraMultText;
    public Action<GiftBoxSlate>? onClick;
    public bool revealed;

    public void Initialize(GameRewardData gift, Action<GiftBoxSlate> onClick)
    {
        var total = gift.CalculateTotalRewards(false, false);
        if (total.Count == 0) return;
        // Only the first reward is displayed, with its amount already raised by the room and
        // booster multipliers.
        var first = total[0];
        rewardImage.Sprite = ImageDictionary.GetImage(first.Sprite_Key);
        rewardAmountText.text = "x" + first.Amount;
        WinOneRewardSlate.ShowMultiplier(extraMultText, WinOneRewardSlate.ExtraOf(gift.originalExtraMults, first.Currency_Key));
        this.onClick = onClick;
        SetRevealed(false);
    }

    public void Clicked()
    {
        if (revealed) return;
        // The callback runs while the box still counts as closed and may reveal it itself; the
        // check below opens it when the callback didn't.
        onClick?.Invoke(this);
        if (!revealed) SetRevealed(true);
    }

    public void SetRevealed(bool value)
    {
        revealed = value;
        NoRevealedGO.SetActive(!value);
        RevealedGO.SetActive(value);
    }
}
