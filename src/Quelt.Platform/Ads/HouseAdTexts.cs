namespace Quelt.Platform.Ads;

/// <summary>The words on the house-ad frame, or keys of the game's texts that give them; "#1#" stands for the seconds left.</summary>
public sealed record HouseAdTexts(string Badge, string RewardIn, string RewardEarned)
{
    public static readonly HouseAdTexts English = new("AD", "Reward in #1#", "Reward earned!");
}
