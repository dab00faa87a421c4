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
    /// <summary>The deep violet veil laid behind the flow's pop-ups, at the pop-up's own opacity.</summary>
    public static readonly Color Veil = new(0.06f, 0.03f, 0.18f);
    /// <summary>A lighter violet veil: behind the info pop-up, and round what a tutorial points at.</summary>
    public static readonly Color VeilLight = new(0.1f, 0.05f, 0.2f);
    /// <summary>The black of the dim laid over the game behind a pop-up, and of shadows, at the opacity each takes.</summary>
    public static readonly Color Dim = Color.Black;
    /// <summary>The violet-black of the flow's soft shadows, at the shadow's own opacity.</summary>
    public static readonly Color ShadowViolet = new(0.05f, 0.02f, 0.15f);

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
    /// <summary>The greys laid over a reward's button and picture while it cannot be taken, light and dark.</summary>
    public static readonly Color Greyed = new(0.62f, 0.6f, 0.66f);
    public static readonly Color GreyedDark = new(0.36f, 0.34f, 0.42f);
    /// <summary>The muted violet that tints a locked room's icon.</summary>
    public static readonly Color Locked = new(0.35f, 0.3f, 0.5f);
    /// <summary>A bulb of the roulette's ring, switched off and lit.</summary>
    public static readonly Color BulbOff = new(0.55f, 0.35f, 0.2f);
    public static readonly Color BulbOn = new(1f, 0.93f, 0.55f);
    /// <summary>The blue of an underlined link in running text.</summary>
    public static readonly Color Link = new(0, 0, 1);

    // Bingo, Rewards
    /// <summary>A pale pink: a card cell daubed wrongly.</summary>
    public static readonly Color PinkPale = Color.Hex("#FFB3C1");
    /// <summary>A pale mint: a card cell that is free.</summary>
    public static readonly Color MintPale = Color.Hex("#D9F7E4");

    // LevelsMenu, DailyTasks, Quests, DailyGift, GameFlow, Tutorial, Themes, Particles, UI, Multiplayer, Localization, Sound
    /// <summary>The dusk behind the splash and the lobby, top to bottom.</summary>
    public static readonly Color DuskTop = Color.Hex("#3A1F7A");
    public static readonly Color DuskBottom = Color.Hex("#B64FA8");
    /// <summary>The darker violets of the game's curtain, top to bottom.</summary>
    public static readonly Color DeepViolet = Color.Hex("#24145A");
    public static readonly Color Plum = Color.Hex("#5B2D8E");
    /// <summary>The game's own backdrop, top to bottom.</summary>
    public static readonly Color NightViolet = Color.Hex("#2A1766");
    public static readonly Color Mulberry = Color.Hex("#8A3F9E");
    /// <summary>A blue-violet for the foot of the splash and for plates laid on the dusk.</summary>
    public static readonly Color Indigo = Color.Hex("#4A2C9B");
    /// <summary>The foot of the loading screen.</summary>
    public static readonly Color Violet = Color.Hex("#7B3FA8");
    /// <summary>The sea behind the levels map, deep to shallow.</summary>
    public static readonly Color SeaDeep = Color.Hex("#1F5A8E");
    public static readonly Color SeaLight = Color.Hex("#5BC0DE");
    /// <summary>The halo round the sun.</summary>
    public static readonly Color SunGlow = Color.Hex("#FFD36B");
    /// <summary>The light top of a gold fill.</summary>
    public static readonly Color GoldLight = Color.Hex("#FFE07A");
    /// <summary>A gem's face and edge.</summary>
    public static readonly Color IceBlue = Color.Hex("#7FD4FF");
    public static readonly Color BlueDeep = Color.Hex("#1F6FC2");
    /// <summary>A star's face, light at the top and deep at the foot; its edge is <see cref="Amber"/>.</summary>
    public static readonly Color StarLight = Color.Hex("#FFE066");
    public static readonly Color StarDeep = Color.Hex("#FFA800");
    /// <summary>A bolt's face and edge.</summary>
    public static readonly Color Lemon = Color.Hex("#FFF3A6");
    public static readonly Color Amber = Color.Hex("#C77800");
    /// <summary>An experience star's face and edge.</summary>
    public static readonly Color Lilac = Color.Hex("#D9B8FF");
    public static readonly Color VioletDeep = Color.Hex("#5B2DA8");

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
