namespace Quelt.Bingo.Bingo.Match;

/// <summary>Adds the pop-ups of the road from the lobby into a game (bets, the match search, the wait) and sign-in's.</summary>
public static class MatchSetup
{
    public static void RegisterPopUps()
    {
        Bets.BetsPopUpLayout.Register();
        MatchPopUpsLayout.Register();
        Multiplayer.LoginPopUpLayout.Register();
    }
}
