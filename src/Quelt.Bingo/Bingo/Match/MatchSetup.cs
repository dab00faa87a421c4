namespace Quelt.Bingo.Bingo.Match;

/// <summary>Adds the pop-ups of the road from the lobby into a game: bets, the match search and the wait.</summary>
public static class MatchSetup
{
    public static void RegisterPopUps()
    {
        Bets.BetsPopUpLayout.Register();
        MatchPopUpsLayout.Register();
    }
}
