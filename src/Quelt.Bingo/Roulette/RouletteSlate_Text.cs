namespace Quelt.Bingo.Roulette;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>A slice's prize icon or amount, turned to the middle of its sector.</summary>
public sealed class RouletteSlate_Text : Component
{
    // One of the two: an icon slice shows only its picture, an amount slice only its text.
    public Label? RewardText;
    public Image? RewardImage;
    public required Element ObjectTransform;

    public void Initialize(float rotation, Roulette_Loot data, float size, float scale)
    {
        ObjectTransform.Scale = new(scale, scale);
        var reward = data.Reward;
        if (RewardText != null) RewardText.Text = reward == null ? "" : "+" + reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Element.Rotation = rotation;
        if (RewardImage != null && reward != null && ImageDictionary.GetImage("Roulette_" + reward.Sprite_Key) is { } sprite)
            RewardImage.Sprite = sprite;
    }
}
