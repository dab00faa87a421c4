namespace Quelt.Bingo.Bingo.Bets;

/// <summary>
/// What the road from the bets pop-up into a game asks of the services around it: the ad policy's checks, the
/// rating request, analytics, the rewarded-gems offer and the game music. Each answers as the game does while
/// that service is absent (no ad shown, the rating request answers at once, no video left); the service sets its
/// own answer when it starts.
/// </summary>
public static class BetServices
{
    /// <summary>The ad policy's interstitial check for a move to the scene key; true when an ad was shown.</summary>
    public static Func<string, bool> AdCheck_SetScene { get; set; } = _ => false;

    /// <summary>Tells the ad policy of a move to the scene key without showing an ad for it.</summary>
    public static Action<string> AdScene_NoShow { get; set; } = _ => { };

    /// <summary>True while the app is minimised for a full-screen ad.</summary>
    public static Func<bool> MinimizedForAd { get; set; } = () => false;

    /// <summary>The rating request after the opening; it must always call back.</summary>
    public static Action<Action> RateCheck { get; set; } = answer => answer();

    /// <summary>Sends an analytics event of this name without parameters.</summary>
    public static Action<string> LaunchCustomEvent { get; set; } = name => Foundation.Trace.Report("Analytics: " + name);

    /// <summary>Sends the player's answer to the first-game question.</summary>
    public static Action<Match.FirstGamePopUpAnswerEnum> LaunchFirstGamePopUpAnalytic { get; set; } = answer => Foundation.Trace.Report("Analytics: FirstGamePopUp " + answer);

    /// <summary>Whether the daily allowance of gem-paying videos has one left (unlimited, or a count above 0).</summary>
    public static Func<bool> RewardedVideosLeft { get; set; } = () => false;

    /// <summary>Which shop tab opens first: the soft or the hard currency.</summary>
    public static Action<bool> SetMarketDefaultWindowHardCoins { get; set; } = _ => { };

    /// <summary>Starts the current theme's game music with a fade of the given seconds.</summary>
    public static Action<float> PlayGameMusic { get; set; } = PlayRoomThemeMusic;

    /// <summary>Stops the music with a fade of the given seconds.</summary>
    public static Action<float> StopMusic { get; set; } = fade => Sound.SoundSystem.i?.StopMusic(fade, null);

    // The music alias of a room's theme is the theme id itself.
    static void PlayRoomThemeMusic(float fade)
    {
        if (Match.BingoManager.CurrentRoom is { } room) Sound.SoundSystem.i?.PlayMusicAlias(room.ThemeID, false, fade);
    }

    public static void ResetForTests()
    {
        AdCheck_SetScene = _ => false;
        AdScene_NoShow = _ => { };
        MinimizedForAd = () => false;
        RateCheck = answer => answer();
        LaunchCustomEvent = name => Foundation.Trace.Report("Analytics: " + name);
        LaunchFirstGamePopUpAnalytic = answer => Foundation.Trace.Report("Analytics: FirstGamePopUp " + answer);
        RewardedVideosLeft = () => false;
        SetMarketDefaultWindowHardCoins = _ => { };
        PlayGameMusic = PlayRoomThemeMusic;
        StopMusic = fade => Sound.SoundSystem.i?.StopMusic(fade, null);
    }
}
