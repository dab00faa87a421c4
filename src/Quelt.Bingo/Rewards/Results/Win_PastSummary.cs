using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Themes;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Results;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// One summary slot of the results screen: what one kind of reward paid, with its count and up to four reward
/// lines; gifts show their rarity in the title and the frame's outline.
/// </summary>
public sealed class Win_PastSummary : Component
{
    public const string TierArt = "Gift_Tier";

    // A slot is built in two parts, the framed slot and its title: the slot's views (the count, the pictures, the
    // tier's gift) stay empty on the title's part, and the title's (its text and key) on the slot's.
    public NumberAnimator? MultiplierNumber;
    public Element? images_Transform;
    public Win_AnimaticReward[] rewardsSlates = [];
    /// <summary>The gift picture of the bet's card tier, from the theme; the drawn box stands in where it has none.</summary>
    public Image? tierImage;
    public Element? tierFallback;
    public List<Shape> outlines = [];
    public Color normalRewardColor = Color.White, rareRewardColor = Color.White, epicRewardColor = Color.White;
    public MultiText? titleText;
    /// <summary>The key behind <see cref="titleText"/>, so that the label follows a change of language.</summary>
    public Title? titleKey;
    public Color normalColor = Color.White, rare_gift_Color = Color.White, epic_gift_Color = Color.White;
    public Dictionary<GameRewardTypeEnum, Element> ObjectTypeDic = [];

    public void SetSummary(GameRewardTypeEnum type, List<RewardData> rewards, int repetitions, bool imageOnRight, int giftRarity)
    {
        foreach (var (kind, picture) in ObjectTypeDic) picture.SetActive(kind == type);
        if (titleText != null) titleText.color = normalColor;
        if (type == GameRewardTypeEnum.GiftBoxes)
        {
            var outline = giftRarity switch { 2 => epicRewardColor, 1 => rareRewardColor, _ => normalRewardColor };
            foreach (var shape in outlines) shape.OutlineColor = outline;
            ShowTier(BingoManager.CurrentBet.carboardTier);
        }
        MultiplierNumber?.SetValue_Instant(repetitions);
        foreach (var line in rewardsSlates) line.Element.SetActive(false);
        for (var i = 0; i < Math.Min(Math.Min(4, rewards.Count), rewardsSlates.Length); i++)
        {
            rewardsSlates[i].Element.SetActive(true);
            rewardsSlates[i].SetReward(rewards[i]);
        }
        if (titleText != null)
        {
            var key = Win_CenterAnimatic.TitleKey(type);
            if (type == GameRewardTypeEnum.GiftBoxes)
            {
                (titleText.color, key) = giftRarity switch
                {
                    2 => (epic_gift_Color, "<REWARDS_GIFT_EPIC>"),
                    1 => (rare_gift_Color, "<REWARDS_GIFT_RARE>"),
                    _ => (titleText.color, "<REWARDS_GIFT_NORMAL>"),
                };
            }
            ShowTitle(key);
        }
        if (images_Transform?.Parent is { } parent)
        {
            if (imageOnRight) images_Transform.SetAsLastSibling();
            else images_Transform.SetAsFirstSibling();
        }
    }

    void ShowTitle(string key)
    {
        if (titleKey != null) titleKey.Show(key);
        else titleText!.text = key.Length == 0 ? "" : Localization.Translate(key);
    }

    void ShowTier(int tier)
    {
        if (tierImage == null) return;
        var art = ThemeManager.GetTheme().GetElementSpriteByName(TierArt + tier.ToString(System.Globalization.CultureInfo.InvariantCulture), ThemeSourceEnum.Rewards);
        if (art != null) tierImage.Sprite = art;
        tierImage.Element.SetActive(art != null);
        tierFallback?.SetActive(art == null);
    }
}
