namespace Quelt.Platform.Ads;

/// <summary>
/// One house ad: a headline, a line of text and a call to action over a scene of the game's own art (content
/// paths of SVG files). The game hands in its own, as keys of its texts that the ad shows in the player's language
/// (<see cref="Share.SheetWords"/>); these English ones stand in until then.
/// </summary>
public sealed record HouseAdCreative(string Headline, string Body, string CallToAction, string Backdrop, string Art, Color Accent)
{
    public static readonly IReadOnlyList<HouseAdCreative> Defaults =
    [
        new("Star Station", "Daub your way to the stars in a brand new room!", "Play now", "art/rooms/space/backdrop.svg", "art/rooms/space/lobby.svg", Color.Hex("#A25BFF")),
        new("A gift every day", "Come back tomorrow for an even bigger gift.", "Claim it", "art/rooms/beach/backdrop.svg", "art/gifts/gift_tier3.svg", Color.Hex("#FF4D6D")),
        new("Spin to win", "Turn the prize wheel for coins, gems and boosters.", "Spin now", "art/rooms/candy/backdrop.svg", "art/roulette/roulette_wheel.svg", Color.Hex("#FF9F1C")),
        new("Power up your cards", "Boosters call bingos faster. Try one in your next game!", "Boost me", "art/rooms/jungle/backdrop.svg", "art/boosters/booster_instant.svg", Color.Hex("#2EC46D")),
    ];
}
