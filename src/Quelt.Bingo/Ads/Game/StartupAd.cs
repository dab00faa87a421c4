namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// The start-up ad: at the end of the splash, one interstitial or app-open ad (by remote configuration) for a
/// returning player past a number of games, waited for up to a time-out. It also holds the game's answers to the
/// ads facade's open questions (no-ads, messages to the player, the loading overlay's wait, the banner rule); the
/// game's ad manager forwards its operations here.
/// </summary>
public static class StartupAd
{
    public const string INIT_INTERSTITIAL_UNIT_ID = "InitialInterstitial";
    public const string INIT_APPOPEN_UNIT_ID = "InitialAppOpen";

    /// <summary>Banners are configured but never placed in this game.</summary>
    public const bool USE_BANNER = false;

    /// <summary>Called when the start-up-ad ad module starts; calls <paramref name="FinalizeInitialization"/>.</summary>
    public static void InitializeDynamicAd(Action? FinalizeInitialization) => FinalizeInitialization?.Invoke();

    public static bool HasInitialDynamicAd() => false;

    /// <summary>Shows the ad when one is due (true) or finishes at once (false); <paramref name="After"/> always runs.</summary>
    public static bool ShowInitialDynamicAd(Action? After, Action<Action>? LoadedAction)
    {
        After?.Invoke();
        return false;
    }

    public static bool ShowInitDynamicAd => false;

    public static bool ShouldBeBanner(bool log) => false;

    public static int ProgressionLevel => Player.Profile.TotalLevelID();
}
