/*
 * Gives the game static entry points to matchmaking, so callers need no reference to the facade
 * object. AddTo builds the facade together with the managers it holds, and the static methods then
 * forward to its matchmaking manager through i. When i is null, the search and the count reads
 * report a failure through their callback, while the event calls return null or do nothing.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Multiplayer;

/// <summary>The game's online facade; its matchmaking calls go to the matchmaking manager unchanged.</summary>
public sealed class QueltMultiplayer : QueltMultiplayer_Template<QueltMultiplayer>
{
    /// <summary>The facade on <paramref name="owner"/>, with its users, matchmaking and avatar managers beside it.</summary>
    public static QueltMultiplayer AddTo(Element owner) => owner.Add(new QueltMultiplayer
    {
        queltUsersManager = owner.Add(new QueltUsersManager()),
        matchmakingManager = owner.Add(new MatchmakingManager()),
        downloaderManager = owner.Add(new DownloadImageManager()),
    });

    /// <summary>
    /// A missing facade is reported with the same error code the manager uses for a missing
    /// database.
    /// </summary>
    public static void SearchMatch(string roomID, Action<MatchData> OnCompleted, Action<Exception, MatchmakingManager.SearchMatchError> OnFailed)
    {
        if (i is { } mp) mp.matchmakingManager.SearchMatch(roomID, OnCompleted, OnFailed);
        else OnFailed(new InvalidOperationException("Multiplayer is not running"), MatchmakingManager.SearchMatchError.GettingCurrentMatch);
    }

    /// <summary>
    /// Sets the manager's static flag directly, so no facade is needed. SearchMatch clears the flag
    /// as it begins, so an abort must come after that call. A search that sees the flag by the end
    /// of its first transaction calls neither callback.
    /// </summary>
    public static void AbortSearchMatch() => MatchmakingManager.abortGameSearch = true;

    /// <summary>The humans and cards of the current match, from the room's open game.</summary>
    public static void GetAmountOfPlayersFromCurrentGame(string roomID, Action<int, int> OnFinish, Action<Exception> OnFailed)
    {
        if (i is { } mp && BingoManager.CurrentMatchData is { } own) mp.matchmakingManager.ReadAmountOfPlayers_FromCurrent(roomID, own, OnFinish, OnFailed);
        else OnFailed(new InvalidOperationException("Multiplayer is not running"));
    }

    public static void GetAmountOfPlayersFromMatches(string roomID, string matchID, Action<int, int> OnFinish, Action<Exception> OnFailed)
    {
        if (i is { } mp) mp.matchmakingManager.ReadAmountOfPlayers_FromMatches(roomID, matchID, OnFinish, OnFailed);
        else OnFailed(new InvalidOperationException("Multiplayer is not running"));
    }

    /// <summary>
    /// Null also when the id is not 32 hexadecimal digits or there is no database.
    /// </summary>
    public static DatabaseReference? FetchGameEventsReferences(string roomID, string matchID) =>
        i?.matchmakingManager.FetchGameEventsReference(roomID, matchID);

    /// <summary>
    /// Reports nothing back: a failed write ends as a logged warning.
    /// </summary>
    public static void UpdateGameEvents(EventPlayerCall call, string roomID, string matchID) =>
        i?.matchmakingManager.UpdateGameEvents(call, roomID, matchID);

    public static void UpdateGameMatchData(MatchData match, string roomID, string matchID) =>
        i?.matchmakingManager.UpdateGameMatchData(match, roomID, matchID);
}
