namespace Quelt.Bingo.Bingo.Bets;

/// <summary>
/// What the road from the bets pop-up into a game asks of the services around it: the ad policy's checks, the
/// rating request, analytics, the rewarded-gems offer and the game music. Each answers as the game does while
/// that service is absent (no ad shown, the rating request answers at once, no video left); the service sets its
/// own answer when it starts.
/// </summary>
public static class BetServices
{
    // Every default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<string, bool> AdCheck_SetScene = _ => false;
        public Action<string> AdScene_NoShow = _ => { };
        public Func<bool> MinimizedForAd = () => false;
        public Action<Action> RateCheck = answer => answer();
        public Action<string> LaunchCustomEvent = name => Foundation.Trace.Report("Analytics: " + name);
        public Action<Match.FirstGamePopUpAnswerEnum> LaunchFirstGamePopUpAnalytic = answer => Foundation.Trace.Report("Analytics: FirstGamePopUp " + answer);
        public Func<bool> RewardedVideosLeft = () => false;
        public Action<bool> SetMarketDefaultWindowHardCoins = _ => { };
        public Action<float> PlayGameMusic = PlayRoomThemeMusic;
        public Action<float> StopMusic = fade => Sound.SoundSystem.i?.StopMusic(fade, null);
    }

    static Hooks hooks = new();

    /// <summary>The ad policy's interstitial check for a move to the scene key; true when an ad was shown.</summary>
    public static Func<string, bool> AdCheck_SetScene { get => hooks.AdCheck_SetScene; set => hooks.AdCheck_SetScene = value; }

    /// <summary>Tells the ad policy of a move to the scene key without showing an ad for it.</summary>
    public static Action<string> AdScene_NoShow { get => hooks.AdScene_NoShow; set => hooks.AdScene_NoShow = value; }

    /// <summary>True while the app is minimised for a full-screen ad.</summary>
    public static Func<bool> MinimizedForAd { get => hooks.MinimizedForAd; set => hooks.MinimizedForAd = value; }

    /// <summary>The rating request after the opening; it must always call back.</summary>
    public static Action<Action> RateCheck { get => hooks.RateCheck; set => hooks.RateCheck = value; }

    /// <summary>Sends an analytics event of this name without parameters.</summary>
    public static Action<string> LaunchCustomEvent { get => hooks.LaunchCustomEvent; set => hooks.LaunchCustomEvent = value; }

    /// <summary>Sends the player's answer to the first-game question.</summary>
    public static Action<Match.FirstGamePopUpAnswerEnum> LaunchFirstGamePopUpAnalytic { get => hooks.LaunchFirstGamePopUpAnalytic; set => hooks.LaunchFirstGamePopUpAnalytic = value; }

    /// <summary>Whether the daily allowance of gem-paying videos has one left (unlimited, or a count above 0).</summary>
    public static Func<bool> RewardedVideosLeft { get => hooks.RewardedVideosLeft; set => hooks.RewardedVideosLeft = value; }

    /// <summary>Which shop tab opens first: the soft or the hard currency.</summary>
    public static Action<bool> SetMarketDefaultWindowHardCoins { get => hooks.SetMarketDefaultWindowHardCoins; set => hooks.SetMarketDefaultWindowHardCoins = value; }

    /// <summary>Starts the current theme's game music with a fade of the given seconds.</summary>
    public static Action<float> PlayGameMusic { get => hooks.PlayGameMusic; set => hooks.PlayGameMusic = value; }

    /// <summary>Stops the music with a fade of the given seconds.</summary>
    public static Action<float> StopMusic { get => hooks.StopMusic; set => hooks.StopMusic = value; }

    // The music alias of a room's theme is the theme id itself.
    static void PlayRoomThemeMusic(float fade)
    {
        if (Match.BingoManager.CurrentRoom is { } room) Sound.SoundSystem.i?.PlayMusicAlias(room.ThemeID, false, fade);
    }

    internal static void ResetForTests() => hooks = new();
}
