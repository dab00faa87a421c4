using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Multiplayer;

/// <summary>The game's online facade; its matchmaking calls go to the matchmaking manager unchanged.</summary>
public sealed class QueltMultiplayer : QueltMultiplayer_Template<QueltMultiplayer>
{
    MatchmakingManager Matchmaking => matchmakingManager ??= Element.Get<MatchmakingManager>() ?? Element.Add(new MatchmakingManager());

    public static void SearchMatch(string roomID, Action<MatchData> OnCompleted, Action<Exception, MatchmakingManager.SearchMatchError> OnFailed)
    {
        if (i is { } mp) mp.Matchmaking.SearchMatch(roomID, OnCompleted, OnFailed);
        else OnFailed(new InvalidOperationException("Multiplayer is not running"), MatchmakingManager.SearchMatchError.GettingCurrentMatch);
    }

    public static void AbortSearchMatch() => MatchmakingManager.abortGameSearch = true;

    /// <summary>The humans and cards of the current match, from the room's open game.</summary>
    public static void GetAmountOfPlayersFromCurrentGame(string roomID, Action<int, int> OnFinish, Action<Exception> OnFailed)
    {
        if (i is { } mp && BingoManager.CurrentMatchData is { } own) mp.Matchmaking.ReadAmountOfPlayers_FromCurrent(roomID, own, OnFinish, OnFailed);
        else OnFailed(new InvalidOperationException("Multiplayer is not running"));
    }

    public static void GetAmountOfPlayersFromMatches(string roomID, string matchID, Action<int, int> OnFinish, Action<Exception> OnFailed)
    {
        if (i is { } mp) mp.Matchmaking.ReadAmountOfPlayers_FromMatches(roomID, matchID, OnFinish, OnFailed);
        else OnFailed(new InvalidOperationException("Multiplayer is not running"));
    }

    public static DatabaseReference? FetchGameEventsReferences(string roomID, string matchID) =>
        i?.Matchmaking.FetchGameEventsReference(roomID, matchID);

    public static void UpdateGameEvents(EventPlayerCall call, string roomID, string matchID) =>
        i?.Matchmaking.UpdateGameEvents(call, roomID, matchID);

    public static void UpdateGameMatchData(MatchData match, string roomID, string matchID) =>
        i?.Matchmaking.UpdateGameMatchData(match, roomID, matchID);
}
