namespace Quelt.Bingo.Style;

/// <summary>The game's colours. Every view takes its colours from here.</summary>
public static class Palette
{
    public static readonly Color B = Color.Hex("#FF4D6D");
    public static readonly Color I = Color.Hex("#FF9F1C");
    public static readonly Color N = Color.Hex("#2EC46D");
    public static readonly Color G = Color.Hex("#2E9BFF");
    public static readonly Color O = Color.Hex("#A25BFF");

    public static readonly Color Ink = Color.Hex("#2B1B5A");
    public static readonly Color Cream = Color.Hex("#FFF6E3");
    /// <summary>The warmer cream of alternate card cells.</summary>
    public static readonly Color CreamDeep = Color.Hex("#FCE6BF");
    public static readonly Color Gold = Color.Hex("#FFC21A");
    public static readonly Color White = Color.White;

    /// <summary>Card frames and panels.</summary>
    public static readonly Color Purple = Color.Hex("#6B48D8");
    public static readonly Color PurpleLight = Color.Hex("#8C6CF2");
    /// <summary>Trays and pills laid over the scene.</summary>
    public static readonly Color Night = Color.Hex("#2A1A5E");
    public static readonly Color NightDeep = Color.Hex("#1E1247");

    /// <summary>The evening sky behind the scenes, top to bottom.</summary>
    public static readonly Color SkyTop = Color.Hex("#3A2A8F");
    public static readonly Color SkyMiddle = Color.Hex("#7A4BB8");
    public static readonly Color SkyBottom = Color.Hex("#E46F8E");
    public static readonly Color Hills = Color.Hex("#4A2C82");
    public static readonly Color HillsFar = Color.Hex("#6A3C99");
    public static readonly Color Sun = Color.Hex("#FFE3A0");

    // Ads, VideoAd, Market, Roulette, PopUps, CMP, Player, UserImage, Rooms, Progression
    /// <summary>A dimmer cream, for rows laid on a cream panel.</summary>
    public static readonly Color Oat = Color.Hex("#F3E6C8");
    /// <summary>A greyed lilac, for what is switched off.</summary>
    public static readonly Color GreyLilac = Color.Hex("#B9AFC9");

    // Bingo, Rewards
    /// <summary>A pale pink: a card cell daubed wrongly.</summary>
    public static readonly Color PinkPale = Color.Hex("#FFB3C1");
    /// <summary>A pale mint: a card cell that is free.</summary>
    public static readonly Color MintPale = Color.Hex("#D9F7E4");

    /// <summary>The colour of a bingo letter's column.</summary>
    public static Color Letter(char letter) => char.ToUpperInvariant(letter) switch
    {
        'B' => B,
        'I' => I,
        'N' => N,
        'G' => G,
        'O' => O,
        _ => Purple,
    };

    /// <summary>The letter of a 75-ball number: 1-15 B, 16-30 I, 31-45 N, 46-60 G, 61-75 O.</summary>
    public static char LetterOf(int number) => "BINGO"[Math.Clamp((number - 1) / 15, 0, 4)];
}
