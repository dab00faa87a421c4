using Quelt.Bingo.Style;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Core;

/// <summary>
/// What the desktop's house ads show: the game's own rooms and features, and which interstitial unit is the still
/// one. Their words are keys of the game's texts, which the ad shows in the player's language and again when it
/// changes. Installed when the ads start; with another mediation service in place it does nothing.
/// </summary>
public static class HouseAds
{
    /// <summary>The interstitial alias whose ads are still pictures; the others play as videos.</summary>
    public const string StillAlias = "StaticInterstitial";

    static readonly (string Theme, string RoomKey, Color Accent)[] Rooms =
    [
        ("space", "<ROOM_SPACE>", Palette.O),
        ("candy", "<ROOM_CANDY>", Palette.B),
        ("jungle", "<ROOM_JUNGLE>", Palette.N),
        ("winter", "<ROOM_WINTER>", Palette.G),
        ("city", "<ROOM_CITY>", Palette.O),
        ("desert", "<ROOM_DESERT>", Palette.I),
        ("castle", "<ROOM_CASTLE>", Palette.B),
        ("beach", "<ROOM_BEACH>", Palette.G),
    ];

    public static void Install()
    {
        if (AdMediation.Local is not { } local) return;
        local.Texts = new HouseAdTexts("<HOUSEAD_BADGE>", "<HOUSEAD_REWARD_IN>", "<HOUSEAD_REWARD_EARNED>");
        local.Creatives = Creatives();
    }

    /// <summary>Marks the still interstitial's unit once the configurations are known.</summary>
    public static void MarkStillUnits(IEnumerable<AdConfig> interstitials)
    {
        if (AdMediation.Local is not { } local) return;
        foreach (var config in interstitials)
            if (config.Alias == StillAlias && !string.IsNullOrEmpty(config.AdUnitID_Android)) local.StillUnits.Add(config.AdUnitID_Android);
    }

    /// <summary>A feature between every two rooms, so that a run of ads tours the whole game.</summary>
    public static List<HouseAdCreative> Creatives()
    {
        (string Title, string Body, string Action, string Backdrop, string Art, Color Accent)[] features =
        [
            ("<HOUSEAD_GIFT_TITLE>", "<HOUSEAD_GIFT_BODY>", "<HOUSEAD_CLAIM>", "beach", "art/gifts/gift_tier3.svg", Palette.B),
            ("<HOUSEAD_ROULETTE_TITLE>", "<HOUSEAD_ROULETTE_BODY>", "<HOUSEAD_SPIN>", "candy", "art/roulette/roulette_wheel.svg", Palette.I),
            ("<HOUSEAD_BOOSTER_TITLE>", "<HOUSEAD_BOOSTER_BODY>", "<HOUSEAD_BOOST>", "jungle", "art/boosters/booster_instant.svg", Palette.N),
            ("<HOUSEAD_TASKS_TITLE>", "<HOUSEAD_TASKS_BODY>", "<HOUSEAD_GO>", "winter", "art/lobby/tasks.svg", Palette.G),
        ];
        var list = new List<HouseAdCreative>();
        for (var i = 0; i < Rooms.Length; i++)
        {
            var (theme, roomKey, accent) = Rooms[i];
            list.Add(new HouseAdCreative(roomKey, "<HOUSEAD_ROOM_BODY>", "<HOUSEAD_PLAY>", Backdrop(theme), $"art/rooms/{theme}/lobby.svg", accent));
            var f = features[i % features.Length];
            list.Add(new HouseAdCreative(f.Title, f.Body, f.Action, Backdrop(f.Backdrop), f.Art, f.Accent));
        }
        return list;
    }

    static string Backdrop(string theme) => $"art/rooms/{theme}/backdrop.svg";
}
