/*
 * Fills one row with a reward's picture, its count and one slate per currency drawn from a pool,
 * for a single kind or, with total set, for the sum of them.
 */
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Legacy;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>One row of the rewards panel: what one kind of reward (or the total) paid, currency by currency.</summary>
public sealed class WinRewardSlate : Component
{
    public required MultiText quantityText;
    public required Image typeImage;
    public required Element TotalGO, TypeGO;
    public required Template OneRewardPool_Original;
    public required Element OneReward_SpawnRT;
    public readonly SlatePool<WinOneRewardSlate> OneRewardPool;

    public WinRewardSlate() => OneRewardPool = new(() => OneRewardPool_Original, () => OneReward_SpawnRT);

    public WinOneRewardSlate? GiveMeWinOneRewardSlate() => OneRewardPool.Take();

    public void DestroyAllOneRewards() => OneRewardPool.HideAll();

    public void Initialize(GameRewardData data, bool total)
    {
        TypeGO.SetActive(!total);
        TotalGO.SetActive(total);
        quantityText.text = data.originalRepetitions.ToString();
        typeImage.Sprite = ImageDictionary.GetImage(GameRewardData.SpriteStringRewardType(data.type));
        // Hidden first, so that a second Initialize reuses these slates instead of adding to what
        // they showed.
        DestroyAllOneRewards();
        foreach (var reward in data.CalculateTotalRewards(false, false))
        {
            // A zero amount takes no slate; the other slates carry their currency's extra
            // multiplier, 1 if it has none.
            if (reward.Amount == 0) continue;
            GiveMeWinOneRewardSlate()?.Initialize(reward, WinOneRewardSlate.ExtraOf(data.originalExtraMults, reward.Currency_Key));
        }
    }
}
