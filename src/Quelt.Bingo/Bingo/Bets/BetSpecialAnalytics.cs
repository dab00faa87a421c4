namespace Quelt.Bingo.Bingo.Bets;

/// <summary>Flags set when the player is charged and sent when the game really starts.</summary>
public static class BetSpecialAnalytics
{
    public static bool noBoosterLeft, noSCLeft, noHCLeft;

    public static void Send()
    {
        if (noBoosterLeft) BetServices.LaunchCustomEvent("NoBoostersLeft");
        if (noSCLeft) BetServices.LaunchCustomEvent("NoCoinsLeft");
        if (noHCLeft) BetServices.LaunchCustomEvent("NoHardCoinsLeft");
        noBoosterLeft = noSCLeft = noHCLeft = false;
    }
}
